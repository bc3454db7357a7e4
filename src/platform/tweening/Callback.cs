namespace Truffeline.Platform;

/// <summary>A step of a sequence that runs an action.</summary>
internal sealed class Callback(Action action) : Motion
{
    private protected override float Advance(float seconds)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }

        return seconds;
    }
}
