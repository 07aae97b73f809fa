using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Cloudpeak.Desktop;

/// <summary>
/// Shows rectangles of an OpenGL window's back buffer on the screen and leaves the buffer as it was, where the X server's
/// OpenGL offers that: a frame that changed in a few places is then sent to the screen in those places alone, and the back
/// buffer goes on holding the whole frame for the next one to be drawn over. A swap sends the whole window and leaves its
/// back buffer undefined.
/// </summary>
sealed unsafe partial class SubBufferCopy
{
    const string Extension = "GLX_MESA_copy_sub_buffer";
    const string X11 = "libX11.so.6";

    /// <summary>Whether an X error came while the copies of one frame were being sent; only the main thread sends them.</summary>
    static bool failed;

    readonly nint display;
    readonly nuint drawable;
    readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> copy;

    SubBufferCopy(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
    }

    /// <summary>Null unless the window is an X11 one whose OpenGL names the extension among those of its screen.</summary>
    public static SubBufferCopy? TryCreate(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return null;
        var properties = SDL_GetWindowProperties(window);
        nint display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        long drawable = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        long screen = SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var query = (delegate* unmanaged<nint, int, nint>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        if (display == 0 || drawable == 0 || query is null)
            return null;

        // GLX hands out an address for any name, so only the screen's own list tells whether the copy is there.
        string extensions = Marshal.PtrToStringUTF8(query(display, (int)screen)) ?? "";
        var copy = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        return extensions.Split(' ').Contains(Extension) && copy is not null ? new SubBufferCopy(display, (nuint)drawable, copy) : null;
    }

    /// <summary>
    /// Shows rectangles given from the top left of a window of <paramref name="height"/> pixels (OpenGL counts from the
    /// bottom left), and says whether the server took them. The window's size on the server can change before the program
    /// hears of it, and a copy that then reaches outside the buffer is an error that by default ends the program: such an
    /// error is caught here instead, and the caller shows the next frame whole.
    /// </summary>
    public bool Show(IEnumerable<SKRectI> rects, int height)
    {
        failed = false;
        var before = XSetErrorHandler(&OnError);
        try
        {
            foreach (var rect in rects)
                copy(display, drawable, rect.Left, height - rect.Bottom, rect.Width, rect.Height);
            // Errors come back from the server later; waiting for it to answer brings them in while the handler is ours.
            XSync(display, 0);
        }
        finally
        {
            XSetErrorHandler(before);
        }
        return !failed;
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, nint error)
    {
        failed = true;
        return 0;
    }

    [LibraryImport(X11)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);
}
