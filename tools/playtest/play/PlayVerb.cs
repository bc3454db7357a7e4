/*
 * Defines the command that plays stages from a stored save with the automatic player and reports
 * what was seen on the way. Play opens a session and attaches its observers (the optional album,
 * the phase list and the ad counter) before the first stage, since they learn of things only
 * through the player's events and steps. The stages come next, then the screens after them, the
 * check of the save and the report.
 */
using System.CommandLine;

namespace Truffeline.Playtest;

/// <summary>Lets the automatic player play on from a save.</summary>
internal static class PlayVerb
{
    private const string All = "all";

    private static readonly Option<string> Stages = new("--stages")
    {
        Description = "How many stages to play, or \"all\" for the rest of the campaign.",
        DefaultValueFactory = _ => "1",
        Validators =
        {
            result =>
            {
                // Parsing as unsigned turns away "-1" and "1.5" but lets "0" through; "all" must
                // be in lower case.
                if (result.GetValueOrDefault<string>() is not All and var text && !uint.TryParse(text, out _))
                {
                    result.AddError("--stages takes a number or \"all\".");
                }
            },
        },
    };

    private static readonly Option<string?> Shots = new("--shots")
    {
        Description = "Saves a picture of each screen, of each phase's start, middle and end, of each pre-ad dialog, and of "
            + "each hint, for which the player stops now and then.",
        HelpName = "DIR",
    };

    private static readonly Option<int> Height = new("--height")
    {
        Description = "The pictures' height.",
        DefaultValueFactory = _ => 960,
    };

    private static readonly Option<bool> NoAds = new("--no-ads") { Description = "Declines every ad that can be declined." };

    public static Command Create()
    {
        var command = new Command("play", "Plays on from a folder's save.")
        {
            Stages, CommonOptions.Seed, CommonOptions.DataDir, Shots, Height, NoAds,
        };
        command.SetAction(line => Session.Guard(() => Play(line)));
        return command;
    }

    private static int Play(ParseResult line)
    {
        using var session = new Session(line.GetRequiredValue(CommonOptions.DataDir), line.GetValue(CommonOptions.Seed));
        var player = session.Player;
        player.WatchesAds = !line.GetValue(NoAds);
        // Declared after the session and so disposed before it, because the album's last picture
        // is still taken from the session's running game.
        using var album = line.GetValue(Shots) is { } folder ? new Album(session, folder, line.GetValue(Height)) : null;

        List<string> phases = [];
        player.PhaseChanged += phase =>
        {
            if (phase is not null && !phases.Contains($"{phase.ThisPhase}"))
            {
                phases.Add($"{phase.ThisPhase}");
            }
        };

        var ads = new AdWatch();
        player.FramePlayed += ads.Watch;
        var stages = 0;
        // "all" does not parse as a number and so becomes null, which stands for no limit; "3"
        // becomes 3.
        int? wanted = uint.TryParse(line.GetValue(Stages), out var count) ? (int)count : null;
        session.Try(() => player.PlayStages(wanted, () => stages++));
        // The screens after the last stage are played only if no error has been counted so far.
        if (session.Errors == 0)
        {
            session.Try(player.PlayOut);
        }

        session.CheckSaved();

        return session.Report(new
        {
            stages,
            frames = GameTime.Frame,
            errors = session.Errors,
            phases,
            interstitials = ads.Interstitials,
            rewarded = ads.Rewarded,
            preAdDialogs = ads.PreAdDialogs,
        });
    }
}
