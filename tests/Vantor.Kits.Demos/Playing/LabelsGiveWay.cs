using Vantor.MobSystem;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Demos;

/// <summary>
/// Fades the bars and pills that the level's canvases hang over its units wherever one would lie across another figure
/// than its own, or hang over a figure mostly out of the picture: drawn over the whole scene, a slime's bar lay across
/// the eyes of the knight behind it, and a pill floated at the screen's foot over a slime cut off by its edge. It comes
/// back as soon as it is clear again.
/// </summary>
public sealed class LabelsGiveWay : Component
{
    /// <summary>Under which the figures and their labels are found.</summary>
    public Transform figures = null!;

    /// <summary>How much of a label's alpha goes or comes back each second.</summary>
    public float fadePerSecond = 6;

    /// <summary>
    /// The share of another figure's breadth and height, at each side, that a label may touch: a bar that grazes a
    /// shield's rim hides no face.
    /// </summary>
    public float graze = 0.15f;

    /// <summary>
    /// How long a purse's label shows after its purse last changed, in seconds; 0 shows it always. Shown for good, the
    /// knights' purses hung over them as pills that nothing explained; shown as a coin comes in, each reads as the
    /// knight's takings.
    /// </summary>
    public float purseSeconds;

    /// <summary>Puts one on the level's root, for its figures' labels.</summary>
    public static LabelsGiveWay Over(LevelPlayer player) =>
        player.SceneObject.Add(new LabelsGiveWay { figures = player.Transform });

    private const float RefreshSeconds = 0.25f;

    [Transient]
    private float _refreshAt;

    [Transient]
    private readonly List<Vantor.War.Character> _figures = [];

    [Transient]
    private readonly List<HealthBarCanvas.Notifier> _bars = [];

    [Transient]
    private readonly List<MobFeatureCanvas.Notifier> _pills = [];

    [Transient]
    private readonly List<WalletManagerCanvas.Notifier> _purses = [];

    [Transient]
    private readonly Dictionary<Component, UIGroup> _groups = [];

    /// <summary>When each purse under the figures last changed, in the unscaled clock's time.</summary>
    [Transient]
    private readonly Dictionary<Vantor.IdleGame.WalletComponent, float> _purseChanged = [];

    [Transient]
    private readonly List<(Vantor.War.Character Figure, Rect Box)> _boxes = [];

    [Transient]
    private Vector3? _cameraWas;

    /// <summary>Each figure's models, found once: a figure keeps its look for its life.</summary>
    [Transient]
    private readonly Dictionary<Vantor.War.Character, List<MeshRenderer>> _models = [];

    [Transient]
    private readonly List<Vantor.War.Character> _gone = [];

    /// <summary>A camera that moves farther than this in a frame has cut to a new view, where labels show at once.</summary>
    private const float CutMetres = 1;

    protected override void LateTick()
    {
        if (Camera.Main is not { } camera)
            return;
        if (Clock.UnscaledTime >= _refreshAt)
        {
            _refreshAt = Clock.UnscaledTime + RefreshSeconds;
            Find();
        }
        _boxes.Clear();
        foreach (var figure in _figures)
        {
            if (figure.IsAlive() && figure.IsAlive && camera.ScreenRect(Drawn(figure)) is { } box)
                _boxes.Add((figure, box));
        }
        var screen = new Rect(Vector2.Zero, camera.PixelSize);
        var cut = _cameraWas is not { } was || Vector3.Distance(was, camera.Transform.Position) > CutMetres;
        _cameraWas = camera.Transform.Position;
        var step = cut ? 1 : fadePerSecond * Clock.UnscaledDelta;
        foreach (var bar in _bars)
            Fade(bar, bar.IsAlive() ? bar.UI : null, screen, step);
        foreach (var pill in _pills)
            Fade(pill, pill.IsAlive() ? pill.UI : null, screen, step);
        foreach (var purse in _purses)
            Fade(purse, purse.IsAlive() ? purse.UI : null, screen, step, Recent(purse));
    }

    /// <summary>Fades a unit's label out while it lies across another figure or its own is mostly out of the picture.</summary>
    private void Fade(Component notifier, Component? shown, Rect screen, float step, bool wanted = true)
    {
        if (shown is not { Transform: RectNode node })
            return;
        var owner = notifier.FindInParents<Vantor.War.Character>();
        var clear = wanted && !Covers(node.ScreenRect(), owner) && (owner is null || MostlyIn(owner, screen));
        if (!_groups.TryGetValue(shown, out var group) || !group.IsAlive())
            _groups[shown] = group = shown.SceneObject.Add<UIGroup>();
        group.Alpha += clear ? step : -step;
    }

    /// <summary>Whether a label's rectangle lies across any figure in view but its owner.</summary>
    public bool Covers(Rect label, Vantor.War.Character? owner)
    {
        foreach (var (figure, box) in _boxes)
        {
            if (figure == owner)
                continue;
            var inset = box.Size * graze;
            var body = Rect.FromMinMax(box.Min + inset, box.Max - inset);
            if (label.Overlaps(body))
                return true;
        }
        return false;
    }

    /// <summary>
    /// What of a figure is drawn: its models together, the ring and the shadow on the grass under it left out, or its
    /// collider where it has none. Its collider alone, a knight's height short of his plume, let a slime's bar and coins
    /// lie across his face and his feet.
    /// </summary>
    private Bounds Drawn(Vantor.War.Character figure)
    {
        if (!_models.TryGetValue(figure, out var models))
        {
            models =
            [
                .. figure
                    .SceneObject.FindAllInChildren<MeshRenderer>()
                    .Where(model =>
                        !model.SceneObject.Name.Contains("ring", StringComparison.OrdinalIgnoreCase)
                        && !model.SceneObject.Name.Contains("shadow", StringComparison.OrdinalIgnoreCase)
                    ),
            ];
            _models[figure] = models;
        }
        Bounds? drawn = null;
        foreach (var model in models)
            if (model.IsAlive() && model.IsActiveAndEnabled)
                drawn = drawn is { } sum ? sum.Including(model.Bounds) : model.Bounds;
        return drawn ?? figure.Collider.Bounds;
    }

    /// <summary>Whether at least half of the figure's box is in the picture.</summary>
    private bool MostlyIn(Vantor.War.Character owner, Rect screen)
    {
        foreach (var (figure, box) in _boxes)
        {
            if (figure != owner)
                continue;
            var inside = Rect.FromMinMax(Vector2.Max(box.Min, screen.Min), Vector2.Min(box.Max, screen.Max));
            return inside.Width > 0 && inside.Height > 0 && inside.Width * inside.Height >= box.Width * box.Height / 2;
        }
        return false;
    }

    /// <summary>Whether the purse's label is wanted now: always, or for a while after its purse changed.</summary>
    private bool Recent(Component notifier) =>
        purseSeconds <= 0
        || (
            notifier.FindInParents<Vantor.IdleGame.WalletComponent>() is { } purse
            && _purseChanged.TryGetValue(purse, out var changed)
            && Clock.UnscaledTime - changed < purseSeconds
        );

    private void Find()
    {
        _figures.Clear();
        figures.FindAllInChildren(results: _figures);
        // Forget the looks of figures gone from the level, so that the table does not grow over a long watch.
        _gone.Clear();
        foreach (var known in _models.Keys)
            if (!known.IsAlive() || !_figures.Contains(known))
                _gone.Add(known);
        foreach (var gone in _gone)
            _models.Remove(gone);
        _bars.Clear();
        figures.FindAllInChildren(results: _bars);
        _pills.Clear();
        figures.FindAllInChildren(results: _pills);
        _purses.Clear();
        figures.FindAllInChildren(results: _purses);
        foreach (var notifier in _purses)
            if (
                notifier.FindInParents<Vantor.IdleGame.WalletComponent>() is { } purse
                && _purseChanged.TryAdd(purse, float.MinValue)
            )
                purse.onChange += changed => _purseChanged[changed] = Clock.UnscaledTime;
    }
}
