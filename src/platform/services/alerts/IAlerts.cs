namespace Truffeline.Platform.Services;

/// <summary>The system's own alerts.</summary>
public interface IAlerts
{
    /// <summary>False when the alert is refused, as it is while another is open; it is then never answered.</summary>
    /// <param name="buttons">Up to three captions. With none the alert has the system's own single button.</param>
    /// <param name="pressed">Gets the index of the button, on the main thread.</param>
    bool TryShow(string title, string message, IReadOnlyList<string> buttons, Action<int> pressed);
}
