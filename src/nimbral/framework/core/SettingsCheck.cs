namespace DavodEdiraz;

/// <summary>Checks of what a designer has entered. Each logs its problem as an error, and is true when there is none.</summary>
internal static class SettingsCheck
{
    public static bool Passes(string? problem)
    {
        if (problem != null)
        {
            Log.Error(problem);
        }

        return problem == null;
    }

    public static bool Holds(bool condition, string problem) => Passes(condition ? null : problem);
}
