using System.Runtime.InteropServices;
using Truffeline.Platform.Services;
using static SDL.SDL3;

namespace Truffeline.Desktop;

internal static class SystemLocale
{
    /// <summary>A device with the language and region that the player prefers, as far as the system names them.</summary>
    public static unsafe LocalDevice CreateDevice()
    {
        var device = new LocalDevice();
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales != null && count > 0)
        {
            device.Language = Marshal.PtrToStringUTF8((nint)locales[0]->language)?.ToLowerInvariant() ?? device.Language;
            device.Region = Marshal.PtrToStringUTF8((nint)locales[0]->country)?.ToUpperInvariant() ?? device.Region;
        }

        SDL_free(locales);
        return device;
    }
}
