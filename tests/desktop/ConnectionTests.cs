/*
 * Looks through the direct references of the assemblies that hold five chosen types, and fails if
 * a library's name starts with System.Net., as .NET's socket and HTTP libraries do.
 */
using DavodEdiraz;
using Truffeline.Content;

namespace Truffeline.Tests;

public class ConnectionTests
{
    [Fact]
    public void NoPartOfTheGameHasTheMeansToOpenAConnection()
    {
        Type[] parts = [typeof(Node), typeof(RuntimeInitializer), typeof(Loading), typeof(Game), typeof(Photographer)];
        Assert.DoesNotContain(
            parts.SelectMany(part => part.Assembly.GetReferencedAssemblies()),
            library => library.Name!.StartsWith("System.Net."));
    }
}
