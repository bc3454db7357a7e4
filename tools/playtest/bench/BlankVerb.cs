using System.CommandLine;
using Truffeline.Desktop;

namespace Truffeline.Playtest;

/// <summary>Opens the game's window with nothing in it, whose launch the benchmark times beside the game's.</summary>
internal static class BlankVerb
{
    public const string Name = "blank";

    /// <summary>What the verb prints once its picture is shown.</summary>
    public const string Shown = "Shown.";

    public static Command Create()
    {
        var command = new Command(Name, "Opens the game's window, shows a black picture and waits for a line on standard input.")
        {
            Hidden = true,
        };
        command.SetAction(_ =>
        {
            BlankWindow.Show(() =>
            {
                Console.WriteLine(Shown);
                Console.In.ReadLine();
            });
            return 0;
        });
        return command;
    }
}
