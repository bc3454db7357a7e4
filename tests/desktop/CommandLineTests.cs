namespace Truffeline.Tests;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--data-dir saves", 7, "played saves", "")]
    [InlineData("--version", 0, "1.0.0\n", "")]
    [InlineData("--data-dir saves --version", 0, "1.0.0\n", "")]
    [InlineData("--fullscreen --version", 0, "1.0.0\n", "")]
    [InlineData("--version --data-dir saves", 0, "1.0.0\n", "")]
    [InlineData("--help --version", 0, "Usage:", "")]
    [InlineData("--data-dir", 2, "", "truffeline: Required argument missing for option: '--data-dir'. See --help.")]
    [InlineData("--data-dir ''", 2, "", "truffeline: --data-dir needs the path of a folder. See --help.")]
    [InlineData("--bonbons", 2, "", "truffeline: Unrecognized command or argument '--bonbons'. See --help.")]
    public void EachAnswerOrRefusalIsPlain(string line, int exitCode, string said, string refused)
    {
        var (output, error) = (new StringWriter(), new StringWriter());
        // Splitting on spaces knows no quotes, so the word '' is turned into an empty argument
        // here.
        string[] args = [.. line.Split(' ').Select(word => word == "''" ? "" : word)];

        var code = CommandLine.Run(args, folder => { output.Write($"played {folder}"); return 7; }, output, error);

        Assert.Equal(exitCode, code);
        Assert.Contains(said, $"{output}");
        Assert.Equal(refused, $"{error}".TrimEnd('\n'));
    }
}
