using System.Diagnostics;
using Vantor.Desktop;

namespace Vantor.Velmora.Harness;

/// <summary>Follows a game frame by frame, and draws and times the frames in which a menu opens for the first time.</summary>
internal sealed class OpeningWatch(GameWindow window)
{
    /// <summary>A menu may be built a few frames before its turn to open comes.</summary>
    private const int FramesBefore = 3;
    private const int FramesAfter = 32;

    private readonly Queue<double> _recent = [];
    private readonly Dictionary<string, int> _opening = [];

    /// <summary>The longest frame, in milliseconds, of each menu met so far.</summary>
    public Dictionary<string, double> Longest { get; } = [];

    public bool IsTiming => _opening.Count > 0;

    /// <summary>Follows the game for the length of a visit. What is on screen already has been drawn by then.</summary>
    public void During(GameDriver game, Action visit)
    {
        window.Present();
        _recent.Clear();
        game.Stepped = OnStepped;
        visit();
        game.RunUntil(() => !IsTiming);
        game.Stepped = null;
    }

    // Skipped frames save the benchmark time, and only add their first-time work to the next frame that is drawn.
    private static bool IsDrawn(int age) => BitOperations.IsPow2(age) || age == 0;

    private void OnStepped(TimeSpan update)
    {
        _recent.Enqueue(update.TotalMilliseconds);
        if (_recent.Count > FramesBefore)
            _recent.Dequeue();
        foreach (var menu in Scene.FindAll<BaseMenu>())
        {
            if (menu is not VelmoraMainMenu && Longest.TryAdd(menu.Name, _recent.Max()))
                _opening[menu.Name] = 0;
        }

        long start = Stopwatch.GetTimestamp();
        if (_opening.Values.Any(IsDrawn))
            window.Present();
        double frame = (update + Stopwatch.GetElapsedTime(start)).TotalMilliseconds;
        foreach (var (name, age) in _opening.ToArray())
        {
            Longest[name] = Math.Max(Longest[name], frame);
            if (age < FramesAfter)
                _opening[name]++;
            else
                _opening.Remove(name);
        }
    }
}
