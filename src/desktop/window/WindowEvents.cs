/*
 * Empties SDL's event queue on each call of Read and turns the events it knows into calls on the
 * input queue or changes of the closed and minimised flags. Read gathers the events first, since
 * the times it gives to some depend on how many came, then hands them in order to Apply with a
 * time in nanoseconds. Positions reach the queue as pixels of the letterbox, counted upwards from
 * its lower left.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Truffeline.Desktop;

/// <summary>Reads what happens to the window, and passes the mouse, fingers and keys on to the game with their times.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, InputQueue input)
{
    // SDL never gives a finger this number.
    private const long Mouse = 0;

    private readonly List<SDL_Event> arrived = [];
    private long lastRead;

    /// <summary>
    /// A quit event sets this as well as a request to close the window, so a signal caught by
    /// QuitSignals ends up here too. Nothing sets it back.
    /// </summary>
    public bool IsClosed { get; private set; }

    public bool IsMinimised { get; private set; }

    public void Read()
    {
        // Taken before polling, so that an event stamped only as it is read cannot have a stamp
        // below it, which is how the loop tells such events apart.
        var now = (long)SDL_GetTicksNS();
        arrived.Clear();
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            arrived.Add(next);
        }

        for (var i = 0; i < arrived.Count; i++)
        {
            // On X11 an event is stamped only as it is read. Such events are taken to have come at an even pace.
            var stamp = (long)arrived[i].common.timestamp;
            // With lastRead 100, now 400 and three such events, they get 200, 300 and 400. The
            // last falls on now, so the next call goes on from there.
            Apply(arrived[i], stamp < now ? stamp : lastRead + (now - lastRead) * (i + 1) / arrived.Count);
        }

        lastRead = now;
    }

    private void Apply(in SDL_Event e, long time)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosed = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                input.Cancel(time);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_FINGER_CANCELED:
                input.Cancel(time);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(UnderMouse(e.button.x, e.button.y), Mouse, time);
                break;
            case SDL_EVENT_MOUSE_MOTION when (e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0:
                input.Move(UnderMouse(e.motion.x, e.motion.y), Mouse, time);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(UnderMouse(e.button.x, e.button.y), Mouse, time);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Both axes make one number: y of 1 gives 1, and x of 1 gives -1.
                input.Roll(UnderMouse(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y - e.wheel.x, time);
                break;
            case SDL_EVENT_FINGER_DOWN:
                Press(UnderFinger(e.tfinger), (long)e.tfinger.fingerID, time);
                break;
            case SDL_EVENT_FINGER_MOTION:
                input.Move(UnderFinger(e.tfinger), (long)e.tfinger.fingerID, time);
                break;
            case SDL_EVENT_FINGER_UP:
                input.Release(UnderFinger(e.tfinger), (long)e.tfinger.fingerID, time);
                break;
            case SDL_EVENT_KEY_DOWN:
                PressKey(e.key, time);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "", time);
                break;
        }
    }

    /// <summary>
    /// Only a press has to lie in the picture, edges included. Moves and releases are passed on
    /// from anywhere, so a drag that leaves the picture can still end.
    /// </summary>
    private void Press(Vector2 point, long finger, long time)
    {
        if (window.Letterbox.Holds(point))
        {
            input.Press(point, finger, time);
        }
    }

    private void PressKey(SDL_KeyboardEvent key, long time)
    {
        switch (key.key)
        {
            // A held key repeats, and only its first event may go back.
            case SDL_Keycode.SDLK_ESCAPE when !key.repeat:
                input.Back(time);
                break;
            // Text input events carry no backspace or return, so these go in as control
            // characters, repeats included.
            case SDL_Keycode.SDLK_BACKSPACE:
                input.Type("\b", time);
                break;
            case SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                input.Type("\n", time);
                break;
        }
    }

    /// <summary>
    /// SDL counts y downwards in window units. At density 2 in a window of 540 by 1000 pixels, y of
    /// 100 becomes 1000 - 200 = 800, and 780 above the letterbox's bottom of 20.
    /// </summary>
    private Vector2 UnderMouse(float x, float y) =>
        window.Letterbox.ToDisplay(new Vector2(x * window.PixelDensity, window.PixelSize.Height - y * window.PixelDensity));

    /// <summary>
    /// Finger positions are fractions of the window from 0 to 1, so they are scaled by its size in
    /// pixels, without the density.
    /// </summary>
    private Vector2 UnderFinger(SDL_TouchFingerEvent finger) =>
        window.Letterbox.ToDisplay(new Vector2(finger.x * window.PixelSize.Width, (1 - finger.y) * window.PixelSize.Height));
}
