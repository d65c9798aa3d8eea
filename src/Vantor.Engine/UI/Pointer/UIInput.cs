namespace Vantor.Engine;

/// <summary>The interface's side of input: the global switch, keyboard focus, and what lies under a point.</summary>
public static class UIInput
{
    private static readonly PerRun<PointerDispatcher> Current = new(() => new PointerDispatcher());

    /// <summary>While clear, no new gesture reaches the interface; one under way is let go without a click.</summary>
    public static bool Enabled
    {
        get => Current.Value.Enabled;
        set => Current.Value.Enabled = value;
    }

    /// <summary>Who gets typed text. A press anywhere else takes it away.</summary>
    public static IKeyboardHandler? KeyboardFocus
    {
        get => Current.Value.KeyboardFocus;
        set => Current.Value.SetKeyboardFocus(value);
    }

    /// <summary>
    /// Whether the latest press landed on the interface, as it stood at the press: a click that closes what it landed
    /// on within the same frame leaves nothing under the point by the time the scene reads the press.
    /// </summary>
    public static bool LastPressTaken => Current.Value.LastPressTaken;

    /// <summary>The graphic that a press at the screen point would land on.</summary>
    public static Graphic? TopmostAt(Vector2 screenPoint) => Current.Value.TopmostAt(screenPoint);

    /// <summary>Fills the list with every graphic that takes pointers at the screen point, topmost first.</summary>
    public static void HitTest(Vector2 screenPoint, List<Graphic> hits) => PointerHitTest.Collect(screenPoint, hits);

    /// <summary>The nearest object at or above the given one with an enabled handler of the kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var node = start?.Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject.FirstEnabled<T>() is not null)
                return node.SceneObject;
        }
        return null;
    }

    internal static void EnsureListening() => _ = Current.Value;
}
