namespace Vantor.Velmora.Content;

/// <summary>
/// Steps a waiting or beaten enemy off its square where its figure would be drawn into the hero's or into that of a
/// figure on an earlier square, to the nearest spot of ground where it is drawn clear of them.
/// </summary>
public sealed class GiveWay : Component
{
    private const float StepShare = 0.25f;

    // Where it stands is weighed again this often: each time would let it shuffle with every bob of an idle pose.
    private const float WeighSeconds = 0.2f;

    private const float SpotStep = 0.3f;

    // On the turf beyond the path but short of its edge, and short of the houses in the middle.
    private const float LeastDepth = -1.0f;
    private const float MostDepth = 2.2f;

    public VelmoraCharacter enemy = null!;

    /// <summary>How far it may go, at most, from its square.</summary>
    public float room;

    private Transform _path = null!;
    private VelmoraCharacter? _hero;
    private Vector3 _aside;
    private Vector3 _wanted;
    private float _untilWeighed;

    protected override void OnBegin()
    {
        _path = enemy.Transform.Parent!;
        _hero = enemy.Context == null ? null : GameComponent.Find(enemy.Context)?.Character;
    }

    protected override void Tick()
    {
        _hero ??= enemy.Context == null ? null : GameComponent.Find(enemy.Context)?.Character;
        if (_hero == null)
            return;

        if (enemy.InCombat)
            (_wanted, _untilWeighed) = (Vector3.Zero, 0);
        else if ((_untilWeighed -= Clock.Delta) <= 0)
            (_wanted, _untilWeighed) = (Weigh(), WeighSeconds);

        if (_aside == _wanted)
            return;
        _aside = Vector3.Lerp(_aside, _wanted, MathExtensions.CalculateLerpAmount(StepShare, Clock.Delta));
        if ((_aside - _wanted).Length() < 0.01f)
            _aside = _wanted;
        Transform.Position = enemy.Transform.Position + _aside;
    }

    private Vector3 Weigh()
    {
        var view = BoardCamera.Rotation;
        if (FigureRoom.Seen(Parts(this), view) is not { } seen)
            return _wanted;
        var home = enemy.Transform.Position;
        var atHome = FigureRoom.Moved(seen, -FigureRoom.Shift(_aside, view));
        var others = Others(view);

        // Where it stands is kept while that stays clear: only the way home is always taken.
        bool keep =
            _wanted != Vector3.Zero
            && FigureRoom.Clear(FigureRoom.Moved(atHome, FigureRoom.Shift(_wanted, view)), others)
            && !FigureRoom.Clear(atHome, others);
        if (keep)
            return _wanted;
        var ground = Scene.Find<IslandGround>();
        var spot = FigureRoom.Nearest(
            atHome,
            home,
            others,
            view,
            point => ground == null || OnGround(ground, point),
            SpotStep,
            Math.Max(1, (int)(room / SpotStep)),
            Prefer()
        );
        return spot is { } found ? found - home : _wanted;
    }

    private static bool OnGround(IslandGround ground, Vector3 point)
    {
        float depth = ground.shape.Depth(point.XZ);
        return depth >= LeastDepth && depth <= MostDepth;
    }

    // The hero's figure, those that keep their places and the enemies' on earlier squares, which stay for this one.
    private List<Rect> Others(Quaternion view)
    {
        List<Rect> others = [];
        if (FigureRoom.Seen(_hero!.FindAllInChildren<SlotRenderer>(), view) is { } hero)
            others.Add(hero);
        var tiles = FindInParents<VelmoraMap>()?.tiles ?? [];
        foreach (var figure in tiles.SelectMany(tile => tile.FindAllInChildren<StandingFigure>()))
        {
            if (FigureRoom.Seen(figure.FindAllInChildren<SlotRenderer>(), view) is { } seen)
                others.Add(seen);
        }
        foreach (var tile in tiles)
        {
            foreach (var other in tile.FindAllInChildren<GiveWay>())
            {
                if (other == this)
                    return others;
                if (FigureRoom.Seen(Parts(other), view) is { } seen)
                    others.Add(FigureRoom.Moved(seen, FigureRoom.Shift(other._wanted - other._aside, view)));
            }
        }
        return others;
    }

    private static List<SlotRenderer> Parts(GiveWay figure) => figure.FindAllInChildren<SlotRenderer>();

    private Vector3 Prefer()
    {
        // A standing one goes to the far side, so that it never hides the hero; a fallen one towards the board's
        // middle, since on the far side of the board the far side is the sea.
        var towards = enemy.Alive
            ? BoardCamera.Rotation * Vector3.Forward
            : new Vector3(-_path.Position.X, 0, -_path.Position.Z);
        return _path.Right * MathF.Sign(Vector3.Dot(_path.Right, towards));
    }
}
