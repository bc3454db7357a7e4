using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Truffeline.Desktop;

/// <summary>A window with an OpenGL 3.3 context, which is current on the thread that opened it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Truffeline";
    private const int PreferredHeight = 960;
    private const int LeastHeight = 320;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;
    private bool? waitsForMonitor;
    private WindowCopy? copy;

    private GameWindow(int width, int height, SDL_WindowFlags flags)
    {
        NativeHeap.KeepFreedMemory();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        handle = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new StartupException($"OpenGL 3.3 is not available ({reason?.ReplaceLineEndings(" ")}).");
        }

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return (width, height);
        }
    }

    public Letterbox Letterbox => Letterbox.In(PixelSize.Width, PixelSize.Height);

    /// <summary>Whether the window has gone from under the game, which can then only save and end.</summary>
    public static bool IsLost => X11Errors.First is not null;

    /// <summary>Pixels per unit of the coordinates that mouse events come in.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(handle);

    private static bool IsUnseen => SDL_GetCurrentVideoDriver() is "offscreen" or "dummy";

    /// <summary>Opens a 9:16 window that fits the screen.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public static GameWindow Open()
    {
        // Fingers and the mouse are read separately, and the click that gives the window focus counts.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");

        // Through XInput2 a quick click arrives twice under a window manager that looks at clicks before passing them on.
        // Without it, X11 reports the first finger as the mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        // Looking for Wayland outside a desktop session prints a complaint.
        if (OperatingSystem.IsLinux()
            && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11"u8, SDL_HintPriority.SDL_HINT_DEFAULT);
        }

        // With no display SDL settles for a driver that shows nothing, which will do only if it was asked for.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || (IsUnseen && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
        {
            throw new StartupException("There is no display to open a window on.");
        }

        var height = IsUnseen ? PreferredHeight : FittingHeight();
        var window = new GameWindow(
            height * 9 / 16, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(window.handle, LeastHeight * 9 / 16, LeastHeight);
        SDL_StartTextInput(window.handle);
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            X11Errors.Catch();
        }

        return window;
    }

    /// <summary>Opens a window that nobody sees, for the sake of its context. It needs no display.</summary>
    /// <exception cref="StartupException">There is no OpenGL 3.3.</exception>
    public static GameWindow OpenUnseen()
    {
        if (OperatingSystem.IsLinux())
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        }

        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            ? new GameWindow(16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN)
            : throw new StartupException($"Cannot draw off screen ({SDL_GetError()}).");
    }

    /// <summary>Shows a texture of the area's size in the area, between black bars if need be.</summary>
    public void Present(uint picture, Letterbox area, bool waitForMonitor)
    {
        if (waitsForMonitor != waitForMonitor)
        {
            waitsForMonitor = waitForMonitor;
            SDL_GL_SetSwapInterval(waitForMonitor ? 1 : 0);
        }

        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, 0);
        Gl.Viewport(0, 0, (uint)PixelSize.Width, (uint)PixelSize.Height);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
        (copy ??= new WindowCopy(Gl)).Draw(picture, area);
        SDL_GL_SwapWindow(handle);
    }

    /// <summary>Shows a black picture, and nothing else.</summary>
    public void ShowBlank()
    {
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, 0);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(ClearBufferMask.ColorBufferBit);
        SDL_GL_SwapWindow(handle);
    }

    public void Dispose()
    {
        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
        }

        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static int FittingHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var height = PreferredHeight * Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
        {
            const int titleBar = 48;
            height = Math.Min(height, Math.Min(usable.h - titleBar, usable.w * 16 / 9));
        }

        return Math.Max(LeastHeight, (int)height / 16 * 16);
    }
}
