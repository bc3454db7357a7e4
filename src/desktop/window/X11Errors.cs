using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// On X11, catches the errors that would otherwise end the process on the spot, as a window destroyed under the game
/// causes at its next drawing, and keeps the first of them, so that the game can save and end as it would on a close.
/// </summary>
internal static unsafe partial class X11Errors
{
    private static volatile int firstError;

    /// <summary>The first error since <see cref="Catch"/>, as its code and the request that failed, or null.</summary>
    public static (int Code, int Request)? First => firstError == 0 ? null : (firstError & 0xff, firstError >> 8 & 0xff);

    /// <summary>Takes over from the handler in place, which ends the process. Call it once the display is open.</summary>
    public static void Catch() => XSetErrorHandler(&OnError);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);

    // Errors come on the thread that made the request that failed, and nothing may be thrown back into the library.
    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (firstError == 0)
        {
            firstError = error->Code | error->Request << 8 | 1 << 16;
        }

        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte Code;
        public byte Request;
        public byte MinorCode;
    }
}
