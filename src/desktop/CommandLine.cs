using System.CommandLine;
using System.CommandLine.Help;
using System.Reflection;

namespace Truffeline.Desktop;

/// <summary>Reads the executable's options, and plays or answers, or says in one line why it will not.</summary>
internal static class CommandLine
{
    public const int BadUsage = 2;

    /// <summary>The game's version, which the library would take from whichever program hosts it.</summary>
    public static string Version =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    /// <param name="play">Plays on the data folder given, and returns the exit code.</param>
    public static int Run(string[] args, Func<string, int> play, TextWriter output, TextWriter error)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder that holds your progress and the log.",
            HelpName = "DIR",
            DefaultValueFactory = _ => Path.Join(
                Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                "Truffeline"),
        };
        dataFolder.Validators.Add(given =>
        {
            if (!given.Implicit && given.Tokens is [{ Value: "" }])
            {
                given.AddError("--data-dir needs the path of a folder.");
            }
        });
        var command = new RootCommand("Truffeline, a game about making chocolates.") { dataFolder };
        command.SetAction(given => play(given.GetRequiredValue(dataFolder)));

        var parsed = command.Parse(args);
        var answer = new InvocationConfiguration { Output = output, Error = error };

        // Help, and then the version, are given whatever else is on the line.
        if (parsed.GetResult(command.Options.OfType<HelpOption>().Single()) is not null)
        {
            return command.Parse(["--help"]).Invoke(answer);
        }

        if (parsed.GetResult(command.Options.OfType<VersionOption>().Single()) is not null)
        {
            output.WriteLine(Version);
            return 0;
        }

        return parsed.Errors is [var first, ..] ? Refuse(error, $"{first.Message} See --help.", BadUsage) : parsed.Invoke(answer);
    }

    /// <summary>Says why the game stops, in a line of its own, and returns the exit code.</summary>
    public static int Refuse(TextWriter error, string reason, int exitCode)
    {
        error.WriteLine($"truffeline: {reason}");
        return exitCode;
    }
}
