namespace Truffeline.Desktop;

/// <summary>
/// The game's window with nothing in it: the least that any launch costs, with which the game's own launch is compared.
/// </summary>
public static class BlankWindow
{
    /// <summary>Opens the window, shows one black picture in it, and keeps it open until the action returns.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static void Show(Action whileShown)
    {
        using var window = GameWindow.Open();
        window.ShowBlank();
        whileShown();
    }
}
