using static SDL.SDL3;

namespace Truffeline.Desktop;

internal static class SystemLinks
{
    /// <summary>Opens an address in the player's browser or mail program. No shell sees it.</summary>
    public static void Open(string url)
    {
        if (!SDL_OpenURL(url))
        {
            Log.Warning($"Cannot open {url}: {SDL_GetError()}");
        }
    }
}
