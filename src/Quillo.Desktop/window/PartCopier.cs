using System.Runtime.InteropServices;

namespace Quillo.Desktop;

/// <summary>
/// Shows a frame by copying to the window only the parts of the back buffer that changed, where the processor draws every pixel.
/// The back buffer is then never swapped and keeps the last frame, so that the next one needs drawing only where it differs.
/// Found only in an OpenGL window on X11 whose renderer says that it has no graphics hardware.
/// </summary>
internal sealed unsafe class PartCopier
{
    private const int RendererAccelerated = 0x8186;
    private const byte PutImageOfSharedMemory = 3;

    private static int sharedMemoryRequests = -1;
    private static delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> earlierHandler;
    private static volatile bool copyRefused;

    private readonly nint display;
    private readonly ulong drawable;
    private readonly delegate* unmanaged[Cdecl]<nint, ulong, int, int, int, int, void> copySubBuffer;

    private PartCopier(nint display, ulong drawable, delegate* unmanaged[Cdecl]<nint, ulong, int, int, int, int, void> copySubBuffer)
    {
        this.display = display;
        this.drawable = drawable;
        this.copySubBuffer = copySubBuffer;
    }

    /// <summary>A copier for the window, or null where its picture is best swapped in whole, as with graphics hardware.</summary>
    /// <remarks>Call it straight after the renderer is made, while its context is current.</remarks>
    public static PartCopier? Find(SDL_Window* window, SDL_Renderer* renderer)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || SDL_GetRendererName(renderer) != "opengl")
            return null;
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var drawable = (ulong)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var extensionsOf = (delegate* unmanaged[Cdecl]<nint, int, byte*>)Function("glXQueryExtensionsString");
        var currentDrawable = (delegate* unmanaged[Cdecl]<ulong>)Function("glXGetCurrentDrawable");
        var rendererInteger = (delegate* unmanaged[Cdecl]<int, uint*, int>)Function("glXQueryCurrentRendererIntegerMESA");
        var copySubBuffer = (delegate* unmanaged[Cdecl]<nint, ulong, int, int, int, int, void>)Function("glXCopySubBufferMESA");
        if (display == 0 || drawable == 0 || extensionsOf is null || currentDrawable is null || rendererInteger is null || copySubBuffer is null)
            return null;

        // The functions are only worth calling where the extensions are named, and the context drawn with is the window's own.
        var extensions = (Marshal.PtrToStringUTF8((nint)extensionsOf(display, screen)) ?? "").Split(' ');
        if (!extensions.Contains("GLX_MESA_copy_sub_buffer") || !extensions.Contains("GLX_MESA_query_renderer") || currentDrawable() != drawable)
            return null;
        uint accelerated;
        if (rendererInteger(RendererAccelerated, &accelerated) == 0 || accelerated != 0 || !HandleRefusedCopies(display))
            return null;
        return new PartCopier(display, drawable, copySubBuffer);
    }

    /// <summary>
    /// Whether a copy was refused since the last call. A window that has just grown can have a back buffer of its old size until
    /// the next swap, and a copy beyond it is refused: the frame is then to be drawn whole and swapped in.
    /// </summary>
    public bool TakeRefusal()
    {
        var refused = copyRefused;
        copyRefused = false;
        return refused;
    }

    /// <summary>Copies the parts, in pixels from the top left of a window <paramref name="height"/> pixels high, from the back buffer.</summary>
    public void Copy(ReadOnlySpan<SDL_Rect> parts, int height)
    {
        foreach (var part in parts)
            copySubBuffer(display, drawable, part.x, height - part.y - part.h, part.w, part.h);
    }

    /// <summary>
    /// Has the display's refusals of copies from shared memory, which the copies are made with, reported to us; any other error
    /// goes on to the handler there was, which by default ends the program.
    /// </summary>
    private static bool HandleRefusedCopies(nint display)
    {
        if (sharedMemoryRequests >= 0)
            return true;
        int requests, events, errors;
        fixed (byte* name = "MIT-SHM\0"u8)
        {
            if (XQueryExtension(display, name, &requests, &events, &errors) == 0)
                return false;
        }
        sharedMemoryRequests = requests;
        earlierHandler = XSetErrorHandler(&OnError);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->RequestCode == sharedMemoryRequests && error->MinorCode == PutImageOfSharedMemory)
        {
            copyRefused = true;
            return 0;
        }
        return earlierHandler is null ? 0 : earlierHandler(display, error);
    }

    [DllImport("libX11.so.6")]
    private static extern int XQueryExtension(nint display, byte* name, int* majorOpcode, int* firstEvent, int* firstError);

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct XErrorEvent
    {
        public readonly int Type;
        public readonly nint Display;
        public readonly nuint ResourceId;
        public readonly nuint Serial;
        public readonly byte ErrorCode;
        public readonly byte RequestCode;
        public readonly byte MinorCode;
    }

    private static nint Function(string name)
    {
        fixed (byte* text = System.Text.Encoding.UTF8.GetBytes(name + "\0"))
            return (nint)SDL_GL_GetProcAddress(text);
    }
}
