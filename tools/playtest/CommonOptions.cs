/*
 * Declares the seed, which falls back to 1 when left out, and the data folder, which has no
 * fallback and must be given.
 */
using System.CommandLine;

namespace Truffeline.Playtest;

internal static class CommonOptions
{
    public static readonly Option<int> Seed = new("--seed")
    {
        Description = "The same seed plays the same game.",
        DefaultValueFactory = _ => 1,
    };

    public static readonly Option<string> DataDir = new("--data-dir")
    {
        Description = "The folder whose save is played on.",
        HelpName = "DIR",
        Required = true,
    };
}
