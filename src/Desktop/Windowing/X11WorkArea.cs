using System.Runtime.InteropServices;

namespace ShoeAtelier.Desktop.Windowing;

/// <summary>
/// The part of the screen a window manager leaves to windows (the screen less its panels and
/// docks), as X11 window managers publish it in the root window's _NET_WORKAREA property. raylib
/// does not expose GLFW's work area, and its bundled GLFW exports nothing, so the property is read
/// here through Xlib over a short connection of our own. Null when no window manager set it.
/// </summary>
public static partial class X11WorkArea
{
    const string Xlib = "libX11.so.6";
    const nint XaCardinal = 6;

    public static ScreenArea? Read()
    {
        try
        {
            return ReadProperty();
        }
        catch (DllNotFoundException) { return null; }
        catch (EntryPointNotFoundException) { return null; }
    }

    static unsafe ScreenArea? ReadProperty()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return null;
        try
        {
            var root = XDefaultRootWindow(display);
            var workArea = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
            if (workArea == 0) return null;
            // one rectangle per virtual desktop; the current desktop's is the one that matters
            long desktop = ReadCardinals(display, root, XInternAtom(display, "_NET_CURRENT_DESKTOP", 1), 1) is [var d and >= 0 and < 64] ? d : 0;
            var values = ReadCardinals(display, root, workArea, 4 * ((int)desktop + 1));
            if (values.Length < 4 * (desktop + 1)) desktop = 0;
            if (values.Length < 4) return null;
            int at = (int)desktop * 4;
            var rect = new ScreenArea((int)values[at], (int)values[at + 1], (int)values[at + 2], (int)values[at + 3]);
            return rect.Width > 0 && rect.Height > 0 ? rect : null;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>Up to <paramref name="count"/> 32-bit values of a property; Xlib hands them over as C longs.</summary>
    static unsafe long[] ReadCardinals(IntPtr display, IntPtr window, IntPtr property, int count)
    {
        if (property == 0) return [];
        int status = XGetWindowProperty(display, window, property, 0, count, 0, XaCardinal,
            out _, out int format, out nuint items, out _, out IntPtr data);
        if (status != 0 || data == IntPtr.Zero) return [];
        try
        {
            if (format != 32) return [];
            var values = new long[(int)Math.Min((ulong)items, (ulong)count)];
            for (int i = 0; i < values.Length; i++) values[i] = ((nint*)data)[i];
            return values;
        }
        finally
        {
            XFree(data);
        }
    }

    [LibraryImport(Xlib)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        int delete, nint type, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Xlib)]
    private static partial int XFree(IntPtr data);
}
