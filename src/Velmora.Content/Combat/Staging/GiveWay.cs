namespace Vantor.Velmora.Content;

/// <summary>
/// Steps a waiting or beaten enemy off its square where its figure would be drawn into the hero's, into what stands
/// on a square or into another enemy's figure, to the nearest spot of ground where it is drawn clear of them. The
/// bigger figures are placed first, then those on earlier squares: each steps clear of those placed before it where
/// they go, and of those placed after it where they stand at home. A boss that took no heed of the boar beside it,
/// which could not step far enough clear of the boss alone, was drawn into it.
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

    // The side of the frame a figure stays inside, and the height of its top bar.
    private const float Margin = 0.02f;

    // A close shot's measure of a figure, taken from the board's view, is rougher: a fallen bee kept inside this one
    // still had its wing past the edge.
    private const float CloseShotMargin = 0.08f;
    private const float TopBar = 0.86f;

    // Scenery seen lower than this lies flat; of the rest, this share of its box is trimmed from each side and its top.
    private const float LowScenery = 0.3f;
    private const float SceneryInset = 0.15f;

    public VelmoraCharacter enemy = null!;

    /// <summary>How far it may go, at most, from its square.</summary>
    public float room;

    /// <summary>The size of its figure, by which it is placed before smaller ones.</summary>
    public float size = 1;

    /// <summary>
    /// Where its figure is drawn across the view, in world units, while it stands off its own square; null at home. A
    /// prop on the square it stands on makes room for it there.
    /// </summary>
    public Rect? SeenAside(Quaternion view) =>
        _wanted == Vector3.Zero || !enemy.IsActiveAndEnabled ? null : FigureRoom.Seen(Parts(this), view);

    // Filled again at each weighing rather than made anew: a dozen enemies weighing five times a second made most of
    // what the board allocated a frame.
    private readonly List<Rect> _heroSeen = [];
    private readonly List<Rect> _others = [];
    private readonly List<Rect> _all = [];
    private readonly List<Renderer> _parts = [];
    private readonly List<SlotRenderer> _meshes = [];
    private readonly List<StandingFigure> _standing = [];
    private readonly List<GiveWay> _giving = [];
    private readonly List<StandingScenery> _scenery = [];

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
        var hero = Hero(view);
        var others = Others(view);
        var all = _all;
        all.Clear();
        all.AddRange(hero);
        all.AddRange(others);

        // Where it stands is kept while that stays clear and in the frame: only the way home is always taken. Out of a
        // close shot's picture, home and all, it is kept too, until the board's camera is back: no spot there is in the
        // picture. One whose home is in the picture is not: a fallen bee kept there lay cut by its side.
        bool walking = hero.Count > 1;
        if (
            !walking
            && BoardCamera.InCloseShot
            && !InFrame(home + _wanted, atHome, home, view)
            && !InFrame(home, atHome, home, view)
        )
            return _wanted;
        bool keep =
            _wanted != Vector3.Zero
            && FigureRoom.Clear(FigureRoom.Moved(atHome, FigureRoom.Shift(_wanted, view)), all)
            && !FigureRoom.Clear(atHome, all)
            && (walking || InFrame(home + _wanted, atHome, home, view));
        if (keep)
            return _wanted;
        var ground = Scene.Find<IslandGround>();
        var spot = FigureRoom.Nearest(
            atHome,
            home,
            others,
            view,
            point => (ground == null || OnGround(ground, point)) && (walking || InFrame(point, atHome, home, view)),
            SpotStep,
            Math.Max(1, (int)(room / SpotStep)),
            Prefer(),
            firm: hero
        );
        // A crowded spot is kept against one little less crowded, so that it does not shuffle with an idle pose; the way
        // home, once that is clear, is always taken.
        if (_wanted != Vector3.Zero && spot != home + _wanted && !FigureRoom.Clear(atHome, all))
        {
            float crowdKept = FigureRoom.Crowded(
                FigureRoom.Moved(atHome, FigureRoom.Shift(_wanted, view)),
                others,
                hero
            );
            float crowdSpot = FigureRoom.Crowded(
                FigureRoom.Moved(atHome, FigureRoom.Shift(spot - home, view)),
                others,
                hero
            );
            if (!FigureRoom.WorthMoving(crowdSpot, crowdKept))
                return _wanted;
        }
        return spot - home;
    }

    // Whole in the live picture and below its top bar: a figure stepped past the edge was cut by it, and one stepped up
    // under the side buttons faded them; in a fight's close shot, a beaten enemy making room for the hero's way back
    // went off the side. While the hero walks, the camera follows him, and what is off its edge now is in view at his
    // stop.
    private static bool InFrame(Vector3 point, Rect atHome, Vector3 home, Quaternion view)
    {
        var camera = Camera.Main;
        if (camera == null)
            return true;
        // The figure as drawn there, not as wide about its foot: an axe held out to one side went past the edge.
        var seen = FigureRoom.Moved(atHome, FigureRoom.Shift(point - home, view));
        var (right, up, forward) = (view * Vector3.Right, view * Vector3.Up, view * Vector3.Forward);
        var depth = forward * Vector3.Dot(point, forward);
        foreach (
            var corner in (ReadOnlySpan<Vector2>)
                [seen.Min, seen.Max, new(seen.XMin, seen.YMax), new(seen.XMax, seen.YMin)]
        )
        {
            var at = camera.WorldToViewport(right * corner.X + up * corner.Y + depth);
            float margin = BoardCamera.InCloseShot ? CloseShotMargin : Margin;
            if (at.X < margin || at.X > 1 - margin || at.Y > TopBar)
                return false;
        }
        return true;
    }

    private static bool OnGround(IslandGround ground, Vector3 point)
    {
        float depth = ground.shape.Depth(point.XZ);
        return depth >= LeastDepth && depth <= MostDepth;
    }

    // The hero's figure where he stands and where his walk takes him next.
    private List<Rect> Hero(Quaternion view)
    {
        var hero = _heroSeen;
        hero.Clear();
        if (FigureRoom.Seen(Parts(_hero!), view) is { } seen)
        {
            hero.Add(seen);
            // Stepped aside only as he came, it was still in his way when he got there.
            if (GameComponent.Find(enemy.Context!)?.NextStand is { } next)
                hero.Add(FigureRoom.Moved(seen, FigureRoom.Shift(next - _hero!.Transform.Position, view)));
        }
        return hero;
    }

    // Those that keep their places on the squares, the enemies placed before this one where they go, and those placed
    // after it at home: a big one stepping clear of a small one's square leaves that one room to step clear of it.
    private List<Rect> Others(Quaternion view)
    {
        var others = _others;
        others.Clear();
        var tiles = FindInParents<VelmoraMap>()?.tiles ?? [];
        _standing.Clear();
        _giving.Clear();
        foreach (var tile in tiles)
        {
            tile.FindAllInChildren(results: _standing);
            tile.FindAllInChildren(results: _giving);
        }
        foreach (var figure in _standing)
        {
            if (FigureRoom.Seen(Drawn(figure), view) is { } seen)
                others.Add(seen);
        }
        // A chained square's padlock stands up off it like a prop: a bee beside one had its wing through it.
        foreach (var tile in tiles)
        {
            if (
                tile.chainLockObject is { } padlock
                && padlock.SceneObject.ActiveInHierarchy
                && FigureRoom.Seen(Drawn(padlock), view) is { } seen
            )
                others.Add(seen);
        }
        // A thief stands where its run ends as a figure does: its cart stopped in a bee's square, the cap over the bee's
        // mouth.
        if (enemy.Context != null && GameComponent.Find(enemy.Context) is { } board)
        {
            foreach (var thief in ThiefManager.Get(enemy.Context).GetActiveThieves())
            {
                if (
                    thief.isAlive
                    && thief.Character is { } figure
                    && figure.IsAlive()
                    && FigureRoom.Seen(Parts(figure), view) is { } seen
                )
                {
                    var end = board.GetTilePosition(thief.destinationTileIndex) - figure.Transform.Position;
                    others.Add(FigureRoom.Moved(seen, FigureRoom.Shift(end with { Y = 0 }, view)));
                }
            }
        }
        AddSceneryInFront(others, view);
        bool earlier = true;
        foreach (var other in _giving)
        {
            if (other == this)
                earlier = false;
            else if (FigureRoom.Seen(Parts(other), view) is { } seen)
            {
                var at = PlacedBefore(other.size, earlier, size) ? other._wanted : Vector3.Zero;
                others.Add(FigureRoom.Moved(seen, FigureRoom.Shift(at - other._aside, view)));
            }
        }
        return others;
    }

    // The land's standing scenery nearer the camera than this one's square hides what it stands over: the Frost Queen
    // stood behind two pines with a roof over her skirt. What stands behind it is only a backdrop, and what lies flat,
    // a pond, hides nothing. A tree's or a roof's outline is narrower than its box, most of all at the top.
    private void AddSceneryInFront(List<Rect> others, Quaternion view)
    {
        var forward = view * Vector3.Forward;
        var home = enemy.Transform.Position;
        _scenery.Clear();
        Scene.Find<IslandGround>()?.FindAllInChildren(results: _scenery);
        foreach (var scenery in _scenery)
        {
            foreach (var piece in scenery.pieces)
            {
                if (Vector3.Dot(piece.Position - home, forward) >= 0)
                    continue;
                if (FigureRoom.Seen(Drawn(piece), view) is not { } seen || seen.Height < LowScenery)
                    continue;
                float side = seen.Width * SceneryInset;
                others.Add(
                    Rect.FromMinMax(
                        seen.Min + new Vector2(side, 0),
                        seen.Max - new Vector2(side, seen.Height * SceneryInset)
                    )
                );
            }
        }
    }

    /// <summary>Whether a figure of <paramref name="size"/> is placed before one of <paramref name="than"/>: the
    /// bigger first, and of two alike the one on the earlier square.</summary>
    public static bool PlacedBefore(float size, bool onEarlierSquare, float than) =>
        size > than || (size == than && onEarlierSquare);

    // What is drawn of one, in the one list that each weighing fills again: of a figure its meshes, of what stands on
    // a square all of it.
    private List<SlotRenderer> Parts(Component figure)
    {
        _meshes.Clear();
        return figure.FindAllInChildren(results: _meshes);
    }

    private List<Renderer> Drawn(Component prop)
    {
        _parts.Clear();
        return prop.FindAllInChildren(results: _parts);
    }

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
