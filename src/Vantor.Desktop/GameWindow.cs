using System.Diagnostics;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>A resizable window with an OpenGL 3.3 context, showing the game's picture in the shape it asks for.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int PreferredHeight = 960;
    private const int SmallestHeight = 400;
    private const float ShareOfDisplay = 0.92f;
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(0.25);

    private readonly SDL_GLContextState* _context;
    private readonly float? _aspect;
    private AheadDrawing? _ahead;
    private long _shownAt;

    /// <exception cref="HostException">There is no display, or it lacks OpenGL 3.3.</exception>
    public GameWindow(string title, bool hidden = false, int? height = null, WindowShape shape = WindowShape.Portrait)
    {
        _aspect = Letterbox.AspectOf(shape);
        // The runtime handles signals, so that they reach the game as an ordinary quit.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) || IsUnseen(hidden))
            throw new HostException("No display was found to open a window on.");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (hidden ? SDL_WindowFlags.SDL_WINDOW_HIDDEN : 0);
        // A window of free shape opens as a landscape one and may then take any shape.
        var opening = _aspect ?? Letterbox.Landscape;
        height ??= HeightForDisplay(opening);
        Handle = SDL_CreateWindow(title, MathX.RoundToInt(height.Value * opening), height.Value, flags);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new HostException($"OpenGL 3.3 is needed, and this display doesn't offer it ({reason}).");
        }

        if (SDL_GetCurrentVideoDriver() == "x11")
            WatchX11Window();
        SDL_SetWindowMinimumSize(Handle, (int)(SmallestHeight * (_aspect ?? 1)), SmallestHeight);
        SDL_GL_SetSwapInterval(1);
        Renderer = new FrameRenderer(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public FrameRenderer Renderer { get; }

    /// <summary>The part of the window that the game is shown in.</summary>
    public Letterbox Picture
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return Letterbox.Fit(width, height, _aspect);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <summary>The refresh rate of the display that the window is on, or 0 when the display does not say.</summary>
    public float RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode is not null
            ? mode->refresh_rate
            : 0f;

    /// <summary>Whether the window was destroyed under the game, or its display went, without a request to close.</summary>
    public bool IsLost => X11WindowLoss.IsLost;

    public static void ShowError(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, MessageText.Wrap(message), null);

    /// <summary>
    /// Has a worker thread draw the states that the first frames use, with the GL context until the first frame,
    /// between frames until it is done, and whenever the game says it will work a while without drawing; see
    /// <see cref="AheadDrawing"/>. Only <see cref="Present"/> may draw from now on.
    /// </summary>
    public void DrawAhead()
    {
        // The window's first picture made the software renderer's first frame 5 ms longer; shown empty now, it is
        // made while the main thread would only wait for the content.
        PresentBlank();
        Renderer.RecordAhead();
        var box = Picture;
        Letterbox? window = box.Width == Screen.Width && box.Height == Screen.Height ? box : null;
        _ahead = new AheadDrawing(Renderer, window, Bind);
        _ahead.Lend();
    }

    /// <summary>
    /// Draws the stage and shows it; or, while the worker that draws ahead still holds the context, leaves the last
    /// frame showing and only paints the pictures that this one shows. On a machine with no shader cache each state
    /// compiles for 35 to 100 ms, more than the content's assembly leaves room for: the first frame waited for the
    /// worker to let go, and the main screen's frame waited for it again and then compiled the rest itself, 130 ms of
    /// its 250. The game goes on meanwhile; the worker is asked to let go at the first frame, and once the picture has
    /// stood for <see cref="LongestHold"/>.
    /// </summary>
    public void Present()
    {
        if (_ahead is { IsDrawing: true } drawing)
        {
            if (_shownAt == 0 || Stopwatch.GetElapsedTime(_shownAt) >= LongestHold)
                drawing.AskBack();
            Renderer.PaintOnly();
            return;
        }
        _ahead?.TakeBack();
        int width,
            height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var picture = Letterbox.Fit(width, height, _aspect);
        Renderer.DrawToWindow(picture, fillsWindow: picture.Width == width && picture.Height == height);
        SDL_GL_SwapWindow(Handle);
        _shownAt = Stopwatch.GetTimestamp();
        if (_ahead is { IsFinished: true } finished)
            EndDrawingAhead(finished);
        else if (_ahead is not null)
        {
            // Offered once the game has started, for until then the run's state is the content worker's.
            Stage.Current.LendDevice ??= _ahead.Lend;
            _ahead.Lend();
        }
    }

    /// <summary>Shows an empty frame, for which no engine is needed.</summary>
    public void PresentBlank()
    {
        _ahead?.TakeBack();
        Renderer.ClearWindow();
        SDL_GL_SwapWindow(Handle);
    }

    public void Dispose()
    {
        if (_ahead is { } ahead)
            EndDrawingAhead(ahead);
        if (_context is not null)
            SDL_GL_DestroyContext(_context);
        if (Handle is not null)
            SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>Turns a mouse position into the engine's screen pixels.</summary>
    internal Vector2 ToScreen(float x, float y)
    {
        var (box, pixel) = (Picture, new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));
        return new Vector2(pixel.X - box.X, box.Y + box.Height - pixel.Y);
    }

    private void WatchX11Window()
    {
        var properties = SDL_GetWindowProperties(Handle);
        X11WindowLoss.Watch(
            SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0),
            (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0)
        );
    }

    private bool Bind(bool here) => SDL_GL_MakeCurrent(Handle, here ? _context : null);

    private void EndDrawingAhead(AheadDrawing ahead)
    {
        if (Runtime.Active is not null && Stage.Current.LendDevice == ahead.Lend)
            Stage.Current.LendDevice = null;
        ahead.Dispose();
        _ahead = null;
    }

    // With no display SDL falls back on a driver that shows nothing, which only serves a hidden window.
    private static bool IsUnseen(bool hidden) => !hidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy";

    private static int HeightForDisplay(float aspect)
    {
        var display = SDL_GetPrimaryDisplay();
        var preferred = PreferredHeight * MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
            return (int)preferred;
        var fits = MathF.Min(usable.h, usable.w / aspect) * ShareOfDisplay;
        return (int)MathF.Min(preferred, fits);
    }
}
