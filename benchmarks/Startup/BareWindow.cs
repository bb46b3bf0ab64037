/*
 * Opens a window with a GL context, clears and shows it once, then closes it, as the floor for the
 * start-up figures. StartupBenchmark runs it in a process of its own and times it up to the
 * printed line.
 */
using SDL;
using static SDL.SDL3;

namespace Vamtquist.Benchmarks.Startup;

/// <summary>The least a client must do before it can draw: an SDL window with a GL 3.3 context, cleared and shown once.</summary>
internal static unsafe class BareWindow
{
    public const string Argument = "--bare-window";

    public static int Open()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine("no display: " + SDL_GetError());
            return 1;
        }

        // SDL reads these attributes when it creates the window and context, so they must be set
        // first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL;
        SDL_Window* window = SDL_CreateWindow("bare", 1280, 720, flags);
        // A failed window also leaves the context null, so one check covers both.
        SDL_GLContextState* context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            Console.Error.WriteLine("no GL 3.3: " + SDL_GetError());
            return 1;
        }

        var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
        clear(0x4000);
        SDL_GL_SwapWindow(window);
        // StartupBenchmark waits for exactly this text; it must follow the swap, or the time would
        // leave the swap call out.
        Console.WriteLine("window shown");
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
