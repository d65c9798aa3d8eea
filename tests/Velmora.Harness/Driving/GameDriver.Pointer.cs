namespace Vantor.Velmora.Harness;

public sealed partial class GameDriver
{
    private const float PatienceSeconds = 10;

    // The centre first; the others find a control whose middle is covered or scrolled out of view.
    private static readonly Vector2[] AimPoints =
    [
        new(0.5f),
        new(0.5f, 0.85f),
        new(0.5f, 0.15f),
        new(0.15f, 0.5f),
        new(0.85f, 0.5f),
    ];

    /// <summary>The active objects with a name. In "Shop/Buy", the earlier names are those of any ancestors.</summary>
    public List<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        return [.. Scene.FindAll<Transform>().Where(node => Matches(node, names)).Select(node => node.SceneObject)];
    }

    public SceneObject Find(string path) =>
        FindAll(path) is [var first, ..] ? first : throw new HarnessException($"Nothing named '{path}' is active.");

    public bool IsShown(string path) => FindAll(path).Count > 0;

    /// <summary>Whether a press could reach the control now.</summary>
    public bool CanTap(string path) => FirstPressPoint(FindAll(path)) is not null;

    public bool CanTap(Component control) => FirstPressPoint([control.SceneObject]) is not null;

    /// <summary>Waits until the control can be reached, and taps it.</summary>
    public void Tap(string path, float limitSeconds = PatienceSeconds) =>
        TapAt(Reach(path, () => FindAll(path), limitSeconds));

    public void Tap(Component control, float limitSeconds = PatienceSeconds) =>
        TapAt(Reach(control.Name, () => [control.SceneObject], limitSeconds));

    /// <summary>Taps a control that is shown but disabled, as a player who tries it anyway does.</summary>
    public void TapDisabled(string path) =>
        TapAt(
            FindAll(path)
                .SelectMany(target => ScreenPoints(target).Where(point => Lands(point, target)))
                .Cast<Vector2?>()
                .FirstOrDefault()
                ?? throw new HarnessException($"Cannot press '{path}': {Obstacle(FindAll(path))}.")
        );

    /// <summary>Where a tap on the control would land now, for a tap at that point once something covers it.</summary>
    public Vector2 PressPoint(string path) => Reach(path, () => FindAll(path), PatienceSeconds);

    public Vector2 PressPoint(Component control) => Reach(control.Name, () => [control.SceneObject], PatienceSeconds);

    /// <summary>Presses and releases at a screen point, in one frame.</summary>
    public void TapAt(Vector2 point)
    {
        Input.Post(InputEvent.PointerDown(point));
        Input.Post(InputEvent.PointerUp(point));
        Step();
    }

    public void Hold(string path, float seconds) => Drag(path, Vector2.Zero, seconds);

    /// <summary>Drags from a control by a distance in interface units, y up.</summary>
    public void Drag(string path, Vector2 by, float seconds = 0.3f)
    {
        var from = Reach(path, () => FindAll(path), PatienceSeconds);
        Drag(from, from + by * DrawList.ScreenScale, seconds);
    }

    /// <summary>Drags between two screen points.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        Input.Post(InputEvent.PointerDown(from));
        Step();
        var frames = Math.Max(1, MathX.RoundToInt(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }
        Input.Post(InputEvent.PointerUp(to));
        Step();
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        Input.Post(InputEvent.Text(text));
        Step();
    }

    private static bool Matches(Transform node, ReadOnlySpan<string> names)
    {
        if (node.Name != names[^1])
            return false;
        names = names[..^1];
        for (var above = node.Parent; above is not null && !names.IsEmpty; above = above.Parent)
        {
            if (above.Name == names[^1])
                names = names[..^1];
        }
        return names.IsEmpty;
    }

    internal static Vector2? FirstPressPoint(List<SceneObject> candidates) =>
        candidates
            .Where(target => UIInput.Enabled && target.Get<Control>() is not { IsOperable: false })
            .SelectMany(target => ScreenPoints(target).Where(point => Lands(point, target)))
            .Cast<Vector2?>()
            .FirstOrDefault();

    private static IEnumerable<Vector2> ScreenPoints(SceneObject target) =>
        target.Transform is RectNode node && Canvas.Above(node) is { } canvas
            ? AimPoints.Select(aim =>
                canvas.WorldToScreen(node.TransformPoint(new Vector3(node.Rect.Min + node.Rect.Size * aim, 0)))
            )
            : [];

    private static bool Lands(Vector2 point, SceneObject target)
    {
        if (!Screen.SafeArea.Contains(point) || UIInput.TopmostAt(point) is not { } hit)
            return false;
        // A button inside another takes the press for itself.
        return target.Get<Button>() is not null
            ? UIInput.FindHandler<IPointerClickHandler>(hit.SceneObject) == target
            : hit.SceneObject == target || hit.Transform.IsChildOf(target.Transform);
    }

    private static string Obstacle(List<SceneObject> candidates)
    {
        if (candidates is not [{ ActiveInHierarchy: true } target, ..])
            return "no such object is active";
        if (!UIInput.Enabled)
            return "input is switched off";
        if (target.Get<Control>() is { IsOperable: false })
            return "it is disabled";
        return ScreenPoints(target).Select(UIInput.TopmostAt).FirstOrDefault() is { } cover
            ? $"the press lands on '{cover.Transform.Parent?.Name}/{cover.Name}'"
            : "nothing takes a press there";
    }

    private Vector2 Reach(string name, Func<List<SceneObject>> candidates, float limitSeconds)
    {
        Vector2? point = null;
        return TryRunUntil(() => (point = FirstPressPoint(candidates())) is not null, limitSeconds)
            ? point!.Value
            : throw new HarnessException($"Cannot press '{name}': {Obstacle(candidates())}.");
    }
}
