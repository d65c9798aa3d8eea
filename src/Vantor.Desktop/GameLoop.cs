/*
 * Drives the engine from a window on the calling thread until the window, the game or the token
 * ends it. Each pass first drains the SDL queue, which may change focus, pause or the closed flag,
 * then either idles or steps the engine, presents the picture and sleeps off spare time. One lap
 * timer feeds both branches, so time spent paused goes to Idle and not into the next step.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Runs an engine in a window, in real time.</summary>
public sealed unsafe class GameLoop(GameWindow window, Runtime runtime)
{
    private const int PausedWaitMilliseconds = 100;
    private const int FastestFrameRate = 240;

    private readonly InputTranslator _input = new(window);
    private bool _closed;

    /// <summary>Starts the game and plays until it, the window or the token asks to stop; then delivers quit.</summary>
    public void Run(Action startGame, CancellationToken stop)
    {
        // Comes before DrawAhead, which compares the screen's size with the window's picture.
        FitScreen();
        window.DrawAhead();
        using var sound = SoundDevice.Open();
        startGame();

        var timer = new LapTimer();
        while (!_closed && !window.IsLost && !runtime.QuitRequested && !stop.IsCancellationRequested)
        {
            PumpEvents(sound);
            if (runtime.IsPaused)
            {
                // A null event leaves what arrived in the queue for the next PumpEvents, so a
                // restore or close ends the wait early.
                SDL_WaitEventTimeout(null, PausedWaitMilliseconds);
                runtime.Idle(timer.Lap());
                continue;
            }

            var now = Stopwatch.GetTimestamp();
            FitScreen();
            runtime.Step(timer.Lap());
            _input.FollowKeyboardFocus();
            window.Present();
            Pace(now);
        }
        if (window.IsLost)
            Log.Warning("The window or its display went without a request to close; saving and quitting.");
        runtime.Quit();
    }

    // Not every display waits for its refresh, so the rest of the frame is slept away.
    private static void Pace(long frameStart)
    {
        // At a target of 60 a frame has 16.7 ms; if 10 went by, Present included, it sleeps 6.7. A
        // target of zero or less means 240, about 4.2 ms.
        var rate = App.TargetFrameRate > 0 ? App.TargetFrameRate : FastestFrameRate;
        var spare = TimeSpan.FromSeconds(1.0 / rate) - Stopwatch.GetElapsedTime(frameStart);
        if (spare > TimeSpan.Zero)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
    }

    private void FitScreen()
    {
        var picture = window.Picture;
        Screen.Resize(picture.Width, picture.Height);
        Screen.SetRefreshRate(window.RefreshRate);
    }

    private void PumpEvents(SoundDevice? sound)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    _closed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    runtime.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    runtime.SetPaused(e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
                    // Follows the runtime's own state after the change; sound may be null.
                    sound?.SetPaused(runtime.IsPaused);
                    break;
                default:
                    _input.Post(e);
                    break;
            }
        }
    }
}
