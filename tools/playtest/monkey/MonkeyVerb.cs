/*
 * Defines a command that lets a monkey play at random on a stored save and then reports how that
 * went. The action built in Create runs Play inside Session.Guard, and Play opens the session,
 * runs the monkey through session.Try and reads the clear count while the session is still open.
 */
using System.CommandLine;
using Kestrow;
using Truffeline.Platform.Services;

namespace Truffeline.Playtest;

/// <summary>Sets the <see cref="Monkey"/> on a save.</summary>
internal static class MonkeyVerb
{
    private static readonly Option<int> Frames = new("--frames")
    {
        Description = "How long the monkey plays before the last stage.",
        DefaultValueFactory = _ => 10_000,
    };

    public static Command Create()
    {
        var command = new Command("monkey", "Plays at random; the automatic player must then still clear a stage.")
        {
            Frames, CommonOptions.Seed, CommonOptions.DataDir,
        };
        command.SetAction(line => Session.Guard(() => Play(line)));
        return command;
    }

    private static int Play(ParseResult line)
    {
        // This one number settles the ad network's conduct, the session and the monkey's choices:
        // seeds 0, 11 and 22 play with failing ads, 1 to 10 with working ones.
        var seed = line.GetValue(CommonOptions.Seed);

        // One seed in eleven finds the ad network down from the start.
        var network = new LocalMediation { Conduct = seed % 11 == 0 ? Conduct.Fails : Conduct.Succeeds };
        using var session = new Session(line.GetRequiredValue(CommonOptions.DataDir), seed, new() { Mediation = network });
        session.Try(() => new Monkey(session.Runtime, session.Player, seed).Run(line.GetValue(Frames)));
        var clearCount = UserData.Instance.ClearCount;
        return session.Report(new { seed, frames = GameTime.Frame, errors = session.Errors, clearCount });
    }
}
