namespace Vantor.Velmora.Harness;

/// <summary>
/// Presses whatever can be pressed. After a while without a roll it turns methodical: it makes for the roll button and
/// favours the controls that it has seen close a menu, so that it gets out wherever there is a way out.
/// </summary>
internal sealed partial class Monkey(GameDriver game, RandomGenerator random)
{
    private const int TrailLength = 14;
    private const int TriesOfEachControl = 3;
    private const float LongestTurnSeconds = 900;
    private const float RollChance = 0.6f;
    private const float MeddleDuringWalkChance = 0.05f;
    private const float LessonFollowingChance = 0.8f;

    private readonly Dictionary<string, int> _presses = [];
    private readonly Dictionary<RectNode, int> _pressesThisTurn = [];
    private readonly Queue<string> _trail = [];
    private readonly HashSet<string> _waysOut = [];
    private (BaseMenu? Menu, string Path) _lastTap;
    private IEnumerator<float>? _gesture;
    private float _pause;
    private float _patience;

    public float SecondsSinceRoll { get; private set; }

    /// <summary>For how long there has been no roll, and nothing to press that was not tried in vain already.</summary>
    public float SecondsStuck { get; private set; }

    public string Trail => string.Join("\n    ", _trail);

    private bool IsMethodical => SecondsSinceRoll > _patience;

    private GameComponent.Data? Board =>
        GameComponent.Find(game.Context) is { WorldView: not null } board ? board : null;

    public void BeginSession()
    {
        (_gesture, _pause) = (null, 0);
        Note("(start)");
        OnRoll();
    }

    public void OnRoll()
    {
        SecondsSinceRoll = SecondsStuck = 0;
        _patience = random.AnyMagnitude(4, 60);
        _pressesThisTurn.Clear();
    }

    /// <summary>Posts the input of a frame of that length.</summary>
    public void Act(float seconds)
    {
        SecondsSinceRoll += seconds;
        SecondsStuck += seconds;
        for (_pause -= seconds; _pause < 0; )
        {
            _gesture ??= NextGesture().Append(random.AnyMagnitude(0.05f, 1.5f)).GetEnumerator();
            if (_gesture.MoveNext())
                _pause = _gesture.Current;
            else
                _gesture = null;
        }
    }

    public void Note(string deed)
    {
        _trail.Enqueue($"{Clock.RealTime:F2} s: {deed}");
        if (_trail.Count > TrailLength)
            _trail.Dequeue();
    }

    public static IEnumerable<Target> Targets() => Handlers().Select(Aim).OfType<Target>();

    private static IEnumerable<RectNode> Handlers() =>
        Scene
            .FindAll<Component>()
            .Where(handler => handler is IPointerDownHandler or IPointerClickHandler or IDragHandler)
            .Where(handler => handler is { Enabled: true } and not Control { IsOperable: false })
            .Select(handler => handler.Transform)
            .OfType<RectNode>()
            .Where(node => Canvas.Above(node) is { ReceivesInput: true })
            .Distinct();

    private static Target? Aim(RectNode node) =>
        PointerProbe.FindPoint(node) is { } point ? new Target(node, point, node.SceneObject.Path) : null;

    private IEnumerable<float> NextGesture()
    {
        if (_lastTap.Menu is { CurrentState: not BaseMenu.State.Open })
            _waysOut.Add(_lastTap.Path);
        _lastTap = default;

        if (random.Chance(0.04f))
            return Fidget();
        if (!UIInput.Enabled)
            return [];

        var board = Board;
        // A lesson's hole in its overlay lets through only the press it asks for, which a player mostly makes.
        if (board is not null && Lesson() is { } lesson && random.Chance(LessonFollowingChance))
            return Tap(lesson);
        bool wantsToRoll = random.Chance(IsMethodical ? 0.95f : RollChance);
        if (wantsToRoll && (WayToRoll(board) ?? WayOut()) is { } way)
            return Press(way);
        if (Choose() is not { } target)
            return [];

        // Were it not held back, it would spend every walk on the few buttons that stay awake.
        bool meddles = board is { IsBusy: true } && target.Node.IsChildOf(board.MainMenu.Transform);
        return meddles && !IsMethodical && !random.Chance(MeddleDuringWalkChance) ? [] : Press(target);
    }

    private Target? Lesson()
    {
        if (game.Highlight?.Target?.RectNode is not { } node)
            return null;
        return new Target(node, node.LocalToScreen(node.Rect.Center), node.SceneObject.Path);
    }

    private Target? WayToRoll(GameComponent.Data? board)
    {
        if (board?.MainMenu is not { } main)
            return null;
        var button = main.IsSubMenuOpen && IsMethodical ? main.mainMenuButton : main.rollButton;
        return button.IsOperable && _pressesThisTurn.GetValueOrDefault(button.RectNode) < TriesOfEachControl
            ? Aim(button.RectNode)
            : null;
    }

    private Target? WayOut() =>
        IsMethodical && random.Chance(0.5f)
            ? FirstInReach(
                Handlers().Where(node => _waysOut.Contains(node.SceneObject.Path)).OrderBy(_ => random.Value)
            )
            : null;

    private static Target? FirstInReach(IEnumerable<RectNode> nodes) =>
        nodes.Select(Aim).FirstOrDefault(target => target is not null);

    /// <summary>A long list counts as one control. On a whim, what has rarely been pressed is a little more likely.</summary>
    private Target? Choose() =>
        FirstInReach(
            Handlers()
                .GroupBy(node => node.SceneObject.Path)
                .OrderBy(list =>
                    random.Value * (IsMethodical ? 1 : MathF.Pow(1 + _presses.GetValueOrDefault(list.Key), 0.3f))
                )
                .SelectMany(list => list.OrderBy(node => _pressesThisTurn.GetValueOrDefault(node) + random.Value))
        );

    private void Count(Target target, string gesture)
    {
        Note($"{gesture} {target.Path}");
        _presses[target.Path] = _presses.GetValueOrDefault(target.Path) + 1;
        int tries = _pressesThisTurn[target.Node] = _pressesThisTurn.GetValueOrDefault(target.Node) + 1;
        if (tries <= TriesOfEachControl)
            OnHeadway();
    }

    /// <summary>Something new has happened, though not yet a roll.</summary>
    public void OnHeadway()
    {
        if (SecondsSinceRoll < LongestTurnSeconds)
            SecondsStuck = 0;
    }

    /// <summary>A control, and where a press reaches it. The entries of a list share their path.</summary>
    public sealed record Target(RectNode Node, Vector2 Point, string Path);
}
