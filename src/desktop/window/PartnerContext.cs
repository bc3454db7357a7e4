using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Truffeline.Desktop;

/// <summary>
/// A second OpenGL context that shares the window's textures, buffers and programs, current on a thread of its own, which
/// runs one job at a time for the window's thread. It draws into its own framebuffers, under a hidden window of its own.
/// </summary>
internal sealed unsafe class PartnerContext : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly Thread thread;
    private readonly SemaphoreSlim started = new(0);
    private readonly SemaphoreSlim finished = new(0);
    private Action? job;
    private Exception? failure;
    private bool isBusy;
    private bool isEnding;

    private PartnerContext(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        thread = new Thread(Serve) { Name = "Partner context", IsBackground = true };
        thread.Start();
        finished.Wait();
    }

    public GL Gl { get; }

    /// <summary>Opens a partner for the context that is current on this thread, or answers null if the driver refuses one.</summary>
    public static PartnerContext? Open(SDL_Window* shown, SDL_GLContextState* shared)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var window = SDL_CreateWindow("", 16, 16, SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 0);
        SDL_GL_MakeCurrent(shown, shared);
        if (context is null)
        {
            SDL_DestroyWindow(window);
            return null;
        }

        var partner = new PartnerContext(window, context);
        if (partner.failure is null)
        {
            return partner;
        }

        partner.Dispose();
        return null;
    }

    /// <summary>Hands the partner a job, which it runs while this thread goes on.</summary>
    public void Start(Action work)
    {
        (job, isBusy) = (work, true);
        started.Release();
    }

    /// <summary>Waits for the job that was started to end.</summary>
    /// <exception cref="InvalidOperationException">The job failed.</exception>
    public void Wait()
    {
        if (!isBusy)
        {
            return;
        }

        finished.Wait();
        isBusy = false;
        if (failure is { } fault)
        {
            failure = null;
            throw new InvalidOperationException("The partner context failed.", fault);
        }
    }

    public void Dispose()
    {
        Wait();
        isEnding = true;
        started.Release();
        thread.Join();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }

    private void Serve()
    {
        if (!SDL_GL_MakeCurrent(window, context))
        {
            failure = new InvalidOperationException(SDL_GetError());
            finished.Release();
            return;
        }

        finished.Release();
        while (true)
        {
            started.Wait();
            if (isEnding)
            {
                break;
            }

            try
            {
                job!();
            }
            catch (Exception fault)
            {
                failure = fault;
            }

            finished.Release();
        }

        SDL_GL_MakeCurrent(window, null);
    }
}
