namespace Vantor.Velmora.Content;

/// <summary>
/// Fades a control of the main screen's side columns, or its doubles meter, while one of the board's figures stands
/// behind it on screen: a fighter, the hero, a thief or one of the land's landmarks. The camera follows the hero, so no
/// one place on the screen stays clear of the board in every world.
/// </summary>
public sealed class ControlsGiveWay : Component
{
    /// <summary>What is left of a control over a figure: enough to find it, little enough to see the figure.</summary>
    public const float FadedAlpha = 0.25f;

    private const float FadeSeconds = 0.15f;

    // Figures come and go with the squares, the walk and the events; looking for them twice a second is soon enough.
    private const float RefreshSeconds = 0.5f;

    /// <summary>The share of a control's size at its edges that a figure may touch without the control giving way.</summary>
    private const float EdgeShare = 0.15f;

    /// <summary>The columns and single controls whose children give way.</summary>
    public Transform[] columns = [];
    public RectNode[] singles = [];

    private readonly List<(RectNode Node, UIGroup Fade)> _controls = [];

    // The drawn meshes of every fighter and of the land's landmarks, in lists that the refreshes fill again rather
    // than make anew.
    private readonly List<SlotRenderer> _characters = [];
    private readonly List<SlotRenderer> _landmarks = [];
    private readonly List<Rect> _seen = [];

    // The squares' props (a chest, a sign), which the controls need not give way to but an overlay leaves in sight.
    private readonly List<SlotRenderer> _props = [];
    private float _nextRefresh;

    /// <summary>The screen rectangles of the figures' parts, as last seen.</summary>
    public IReadOnlyList<Rect> Figures => _seen;

    // The bubbles and hints over the board leave in sight the fighters, the squares' props and the controls, and the
    // landmarks where they can.
    protected override void OnCreate()
    {
        var room = SceneObject.Get<OverlayRoom>() ?? SceneObject.Add(new OverlayRoom());
        room.keepClearOf = () => [.. Seen(_characters, []), .. Seen(_props, []), .. ShownControls()];
        room.ratherClearOf = () => Seen(_landmarks, []);
    }

    protected override void LateTick()
    {
        if (Clock.UnscaledTime >= _nextRefresh)
        {
            _nextRefresh = Clock.UnscaledTime + RefreshSeconds;
            Refresh();
        }
        if (Camera.Main is null)
            return;

        // Part by part, as a figure's own box would take in the empty corners around a staff or a roof.
        _seen.Clear();
        Seen(_landmarks, Seen(_characters, _seen));
        float step = Clock.UnscaledDelta / FadeSeconds;
        foreach (var (node, fade) in _controls)
        {
            float target = node.SceneObject.ActiveInHierarchy && Overlapped(node) ? FadedAlpha : 1;
            fade.Alpha = MathX.MoveTowards(fade.Alpha, target, step);
        }
    }

    /// <summary>The screen rectangles of the watched controls that show now.</summary>
    public IEnumerable<Rect> ShownControls()
    {
        foreach (var (node, _) in _controls)
        {
            if (node.IsAlive() && node.SceneObject.ActiveInHierarchy)
                yield return node.ScreenRect();
        }
    }

    private static List<Rect> Seen(List<SlotRenderer> parts, List<Rect> into)
    {
        if (Camera.Main is not { } camera)
            return into;
        foreach (var part in parts)
        {
            if (part.IsAlive() && part.IsActiveAndEnabled && camera.ScreenRect(part) is { } rect)
                into.Add(rect);
        }
        return into;
    }

    private bool Overlapped(RectNode control)
    {
        var box = control.ScreenRect();
        var edge = box.Size * EdgeShare;
        var inner = Rect.FromMinMax(box.Min + edge, box.Max - edge);
        foreach (var figure in _seen)
        {
            if (figure.Overlaps(inner))
                return true;
        }
        return false;
    }

    private void Refresh()
    {
        foreach (var column in columns)
        {
            foreach (var child in column.Children)
                Watch(child);
        }
        foreach (var single in singles)
            Watch(single);

        _characters.Clear();
        foreach (var character in Scene.FindAll<VelmoraCharacter>())
        {
            if (character.SceneObject.ActiveInHierarchy && character.FindInParents<Canvas>() is null)
                character.FindAllInChildren(results: _characters);
        }
        _landmarks.Clear();
        foreach (var scenery in Scene.FindAll<StandingScenery>())
        {
            foreach (var landmark in scenery.landmarks)
                landmark.FindAllInChildren(results: _landmarks);
        }
        _props.Clear();
        foreach (var prop in Scene.FindAll<RoomForHero>())
        {
            if (prop.SceneObject.ActiveInHierarchy)
                prop.FindAllInChildren(results: _props);
        }
    }

    private void Watch(Transform control)
    {
        if (control is not RectNode node || node.IsInListTemplate() || IsWatched(node))
            return;
        // A group of its own, beside any that the control fades itself with, so that the two never fight.
        _controls.Add((node, node.SceneObject.Add(new UIGroup())));
    }

    private bool IsWatched(RectNode node)
    {
        foreach (var (watched, _) in _controls)
        {
            if (watched == node)
                return true;
        }
        return false;
    }
}
