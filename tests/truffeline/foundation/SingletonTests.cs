/*
 * Covers two kinds of singleton: a plain object that lives until a restart, and a scene behaviour
 * that is replaced whenever its scene is loaded again. The nested classes count or record their
 * Init calls so that the tests can see when and how often they ran.
 */
using Kestrow;

namespace Truffeline.Tests;

public sealed class SingletonTests : Sandbox
{
    [Fact]
    public void APlainSingletonIsInitialisedOnceAndLivesUntilARestart()
    {
        var first = Counter.Instance;
        Assert.Same(first, Counter.Instance);
        Assert.Equal(1, first.Inits);

        Restart();
        Assert.NotSame(first, Counter.Instance);
    }

    [Fact]
    public void EachLifeOfASceneBringsANewInstanceWhoseInitMayReadIt()
    {
        Scenes.Define("Main", scene => scene.Add("Manager").Add(new SpecialManager()));
        Scenes.Load("Main");
        Step();
        var first = Manager.Instance;
        Scenes.Reload();
        Step();

        Assert.NotSame(first, Manager.Instance);
        // Init found its own object through Instance and ran once per life; a late registration
        // would record null.
        Assert.All([first, Manager.Instance], manager => Assert.Same(manager, Assert.Single(manager.SeenByInit)));
    }

    [Fact]
    public void AMissingInstanceIsReportedAtEveryReadAndASecondOneOnce()
    {
        var node = Node();
        // An inactive node keeps the manager from registering, so both reads return null and
        // report an error.
        node.Active = false;
        var first = node.Add(new Manager());
        Assert.Null(Manager.Instance);
        Assert.Null(Manager.Instance);
        Assert.Equal(2, ExpectError($"{typeof(Manager).FullName} is nothing"));

        node.Active = true;
        var second = Node().Add(new Manager());
        Assert.Equal(1, ExpectError($"{typeof(Manager).FullName} is duplicated"));
        Assert.Same(first, Manager.Instance);
        // The duplicate is reported but not stopped; only Instance keeps pointing to the first.
        Assert.True(second.IsRunning);
    }

    private sealed class Counter : Singleton<Counter>
    {
        public int Inits;

        protected override void Init() => Inits++;
    }

    internal class Manager : SingletonBehaviour<Manager>
    {
        public List<Manager> SeenByInit { get; } = [];

        protected override void Init() => SeenByInit.Add(Instance);
    }

    /// <summary>
    /// Registered under its base type, so Manager.Instance must find the subclass.
    /// </summary>
    internal sealed class SpecialManager : Manager;
}
