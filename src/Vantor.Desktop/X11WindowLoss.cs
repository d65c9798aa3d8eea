using System.Runtime.InteropServices;

namespace Vantor.Desktop;

/// <summary>
/// Notices that the X server has destroyed the window under the game, as a window manager or a tool may do without a
/// close request, or has cut the game's connection. The server answers the next drawing call on a destroyed window with
/// an error, and a lost connection is an error too; Xlib's default handlers end the process on the spot for either,
/// before the game can save. Errors about the lost window are taken as the notice and go no further; every other
/// error goes on to the handler that was there before, as it always did. A lost connection leaves Xlib's calls doing
/// nothing, where its library is new enough (1.7) to let a program go on.
/// </summary>
internal static unsafe partial class X11WindowLoss
{
    private const string Library = "libX11.so.6";

    private static delegate* unmanaged<nint, XErrorEvent*, int> _previous;
    private static bool _installed;
    private static nuint _window;
    private static volatile bool _lost;

    /// <summary>Whether the watched window has been destroyed from outside, or its display has gone.</summary>
    public static bool IsLost => _lost;

    /// <summary>Watches the X window with this id on this display; without Xlib it does nothing.</summary>
    public static void Watch(nint display, nuint window)
    {
        if (window == 0 || !NativeLibrary.TryLoad(Library, out var library))
            return;
        // The default handler for a lost connection exits itself; ours returns, and then the exit handler may too.
        if (NativeLibrary.TryGetExport(library, "XSetIOErrorExitHandler", out var setExitHandler))
        {
            XSetIOErrorHandler(&OnConnectionError);
            ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExitHandler)(
                display,
                &OnConnectionLost,
                0
            );
        }
        _window = window;
        _lost = false;
        // Watching a second window keeps the handler that was there before the first.
        if (!_installed)
            _previous = XSetErrorHandler(&OnError);
        _installed = true;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (_window != 0 && error->ResourceId == _window)
        {
            _lost = true;
            return 0;
        }
        return _previous is null ? 0 : _previous(display, error);
    }

    [UnmanagedCallersOnly]
    private static void OnConnectionLost(nint display, nint state) => _lost = true;

    [UnmanagedCallersOnly]
    private static int OnConnectionError(nint display)
    {
        _lost = true;
        return 0;
    }

    [LibraryImport(Library)]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, XErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged<nint, XErrorEvent*, int> handler
    );

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
