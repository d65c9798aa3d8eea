namespace Vantor.Kits.Demos;

/// <summary>
/// Keeps the figures of a level that plays by itself in the picture: the camera on its object keeps its turn and slides
/// over the ground and nearer or further, easing, until every living figure stands inside the frame with a margin
/// round it. A fixed camera watched an empty corner once the fight had moved on, and cut a figure that ran to its edge.
/// It leaves the camera alone while the <see cref="CameraRig"/> beside it is moved by hand, and takes it back a few
/// seconds after.
/// </summary>
public sealed class FramingCamera : Component
{
    /// <summary>
    /// Under which the figures are found: each walker on the navigation mesh below it is one, while it lives where it is
    /// a <see cref="Vantor.War.Character"/>.
    /// </summary>
    public Transform figures = null!;

    /// <summary>
    /// The figure the picture is about, where there is one: then only the figures within <see cref="reach"/> of it are
    /// framed, so that a slime wandering the far side of the meadow does not pull the camera out until all are tiny.
    /// </summary>
    public Transform? hero;

    public float reach = 4.5f;

    /// <summary>How tall a figure is drawn, so that heads and the bars over them stay inside the frame too.</summary>
    public float figureHeight = 2.2f;

    /// <summary>The share of the frame's half-width and half-height kept clear at each side, for the HUD and the stick.</summary>
    public float sideMargin = 0.18f;
    public float topMargin = 0.3f;
    public float bottomMargin = 0.2f;

    /// <summary>
    /// How far past the figures' middle the camera looks, over the ground, so that they stand in the picture's lower
    /// half under the scenery behind them rather than over a bare stretch of grass.
    /// </summary>
    public float lead = 1f;

    /// <summary>
    /// How far over the ground the point looked at may stray from where the camera first looked, so that a figure at
    /// the level's edge is framed from inside it rather than over the drop beyond.
    /// </summary>
    public float roam = 3.5f;

    public float nearest = 10;
    public float furthest = 30;

    /// <summary>How quickly the camera closes on where it would frame the figures, a share each second.</summary>
    public float ease = 2.5f;

    /// <summary>
    /// How far, in degrees either way, the camera may turn about the figures from its first bearing to see their faces
    /// rather than their backs: 0 keeps its turn. A knight who chased a slime away from the window showed only his
    /// helmet's back for as long as the fight lasted.
    /// </summary>
    public float turnToFaces;

    /// <summary>
    /// How quickly it turns, while it turns to faces: slowly, so that the turn reads as the camera drifting round the
    /// fight. At ten times this, turning to each face as the knight turned on each slime, it swung through some 2,000
    /// degrees a minute, dizzying in a window.
    /// </summary>
    public float turnDegreesPerSecond = 6;

    private const float RefreshSeconds = 0.5f;

    /// <summary>Puts one on the main camera, framing the figures under a level that has started.</summary>
    public static FramingCamera Watch(LevelPlayer player, float nearest, float furthest, Transform? hero = null) =>
        Camera.Main!.SceneObject.Add(
            new FramingCamera
            {
                figures = player.Transform,
                nearest = nearest,
                furthest = furthest,
                hero = hero,
            }
        );

    /// <summary>Whether the camera keeps the figure in the picture: it lives and, where there is a hero, is he or near him.</summary>
    public bool Frames(Vantor.War.Character figure) => figure.IsAlive && Near(figure.Transform);

    private bool Frames(NavAgent figure) =>
        figure.SceneObject.Get<Vantor.War.Character>() is not { IsAlive: false } && Near(figure.Transform);

    private bool Near(Transform figure) =>
        hero is null || figure == hero || Vector3.Distance(figure.Position, hero.Position) < reach;

    [Transient]
    private readonly List<NavAgent> _found = [];

    /// <summary>
    /// The buildings under it, framed with the figures while they stand wounded: the tent the winners besieged stood cut
    /// in half at the picture's edge while the camera framed only them.
    /// </summary>
    [Transient]
    private readonly List<Vantor.War.Building> _buildings = [];

    /// <summary>How tall a building is framed.</summary>
    public float buildingHeight = 3;

    /// <summary>The looks of the figures found that turn their faces towards the camera by themselves, where they do.</summary>
    [Transient]
    private readonly List<KeepsFaceToCamera?> _looks = [];

    [Transient]
    private float _refreshAt;

    /// <summary>When the camera may next choose another bearing to turn to.</summary>
    [Transient]
    private float _chooseAt;

    [Transient]
    private bool _placed;

    [Transient]
    private Vector3 _home;

    /// <summary>How far the camera has turned from its first bearing, and how far it is turning to, in degrees.</summary>
    [Transient]
    private float _turned,
        _turning;

    protected override void LateTick()
    {
        if (Get<CameraRig>() is { InHand: true } || Get<Camera>() is not { } camera)
            return;
        var refreshed = Clock.UnscaledTime >= _refreshAt;
        if (refreshed)
        {
            _refreshAt = Clock.UnscaledTime + RefreshSeconds;
            _found.Clear();
            figures.FindAllInChildren(results: _found);
            _buildings.Clear();
            figures.FindAllInChildren(results: _buildings);
            _looks.Clear();
            foreach (var figure in _found)
                _looks.Add(figure.SceneObject.FindInChildren<KeepsFaceToCamera>());
        }
        if (!_placed)
            _home = Transform.Position - (Transform.Forward * (Transform.Position.Y / Transform.Forward.Y));
        if (turnToFaces > 0)
            TurnToFaces(choose: refreshed && Clock.UnscaledTime >= _chooseAt);
        if (Aim(camera) is not var (spot, _) || float.IsNaN(spot.X))
            return;
        var share = _placed ? 1 - MathF.Exp(-ease * Hurry(camera) * Clock.UnscaledDelta) : 1;
        Transform.Position = Vector3.Lerp(Transform.Position, spot, share);
        _placed = true;
    }

    /// <summary>
    /// Chooses, at each refresh, the bearing within <see cref="turnToFaces"/> of the first from which the framed figures
    /// (the hero as several) show the most of their faces, a back turned costing more than a face seen gains, and
    /// stand apart in the picture rather than one before another; a new one only where it is clearly better, so that
    /// the camera does not sway with each swing. Then turns toward it.
    /// </summary>
    private void TurnToFaces(bool choose)
    {
        if (choose)
        {
            var best = (Turn: _turning, Score: Weighed(_turning) + Steadiness);
            for (var turn = -turnToFaces; turn <= turnToFaces + 1e-3f; turn += TurnStep)
            {
                if (Weighed(turn) is var seen && seen > best.Score)
                    best = (turn, seen);
            }
            if (best.Turn != _turning)
                _chooseAt = Clock.UnscaledTime + HoldSeconds;
            _turning = best.Turn;
        }
        var by =
            Math.Min(MathF.Abs(_turning - _turned), turnDegreesPerSecond * Clock.UnscaledDelta)
            * Math.Sign(_turning - _turned);
        if (by == 0)
            return;
        _turned += by;
        // About the spot on the ground it looks at, so that the figures stay in the picture while it turns.
        var spin = Quaternion.AngleAxis(by, Vector3.Up);
        var pivot = Transform.Position - (Transform.Forward * (Transform.Position.Y / Transform.Forward.Y));
        Transform.Position = pivot + (spin * (Transform.Position - pivot));
        Transform.Rotation = spin * Transform.Rotation;
    }

    private const float TurnStep = 15;

    /// <summary>
    /// How long a bearing chosen is held before another may be, so that the camera drifts one way at a time rather
    /// than swaying after each turn of the fight.
    /// </summary>
    private const float HoldSeconds = 3;

    /// <summary>
    /// The faces seen from a bearing, less a little for each degree it lies from the first, so that the camera goes
    /// back to where it was set once the faces no longer need it turned: after the knight turned to it at the post, it
    /// stayed turned to the sky behind the far fence.
    /// </summary>
    private float Weighed(float turn) => FacesSeen(turn) - (MathF.Abs(turn) * CostPerDegree);

    private const float CostPerDegree = 0.01f;

    /// <summary>
    /// How many figures the hero counts for: the slimes he chases show their backs to whoever sees his face, and at two
    /// the camera stayed behind his helmet as long as two fled before him.
    /// </summary>
    private const float HeroWeight = 4;

    /// <summary>How much better another bearing must show the faces before the camera turns to it.</summary>
    private const float Steadiness = 0.6f;

    /// <summary>
    /// How much of their faces the framed figures show a camera turned so far from its first bearing, less what is
    /// hidden where one stands before another along the line of sight: seen along it, the knight struck a slime that
    /// stood over his face.
    /// </summary>
    private float FacesSeen(float turn)
    {
        var back = Quaternion.AngleAxis(turn - _turned, Vector3.Up) * -Transform.Forward;
        var toCamera = (back with { Y = 0 }).Normalized;
        var seen = 0f;
        for (var i = 0; i < _found.Count; i++)
        {
            var figure = _found[i];
            if (!Frames(figure))
                continue;
            var weight = figure.Transform == hero ? HeroWeight : 1;
            if (Facing(i, toCamera) is { } faces)
                seen += weight * (faces < 0 ? 2 * faces : Math.Min(faces, 0.5f));
            for (var j = i + 1; j < _found.Count; j++)
            {
                if (!Frames(_found[j]))
                    continue;
                var apart = (_found[j].Transform.Position - figure.Transform.Position) with { Y = 0 };
                var across = (apart - (toCamera * Vector3.Dot(apart, toCamera))).Length();
                seen -= Math.Max(0, 1 - (across / OverlapWidth)) * (weight + (_found[j].Transform == hero ? 3 : 0));
            }
        }
        return seen;
    }

    /// <summary>How far across the line of sight two figures stand before they no longer hide one another.</summary>
    private const float OverlapWidth = 1.1f;

    /// <summary>
    /// How squarely the figure's face is turned to a camera that way, as a cosine: its look's own turn where it turns
    /// towards the camera, its heading otherwise; none where it has no heading.
    /// </summary>
    private float? Facing(int index, Vector3 toCamera)
    {
        var body = _found[index].Transform;
        var heading = (body.Rotation * Vector3.Forward) with { Y = 0 };
        if (heading.Length() < 1e-3f)
            return null;
        var degrees = _looks[index] is { } look
            ? look.TurnFrom(toCamera, body)
            : Vector3.Angle(heading.Normalized, toCamera);
        return MathF.Cos(degrees * MathF.PI / 180);
    }

    /// <summary>
    /// Where the camera, turned as it is, stands to frame every living figure: over the middle of their ground and as
    /// near as the farthest out of them allows, within <see cref="nearest"/> and <see cref="furthest"/>.
    /// </summary>
    private (Vector3 Spot, float Distance)? Aim(Camera camera)
    {
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var alive = 0;
        foreach (var figure in _found)
        {
            if (!Frames(figure))
                continue;
            var at = figure.Transform.Position;
            (low, high) = (Vector3.Min(low, at), Vector3.Max(high, at));
            alive++;
        }
        if (alive == 0)
            return null;
        foreach (var building in _buildings)
            if (Besieged(building))
                (low, high) = (Vector3.Min(low, building.Position), Vector3.Max(high, building.Position));
        var (right, up, forward) = (Transform.Right, Transform.Up, Transform.Forward);
        var centre = ((low + high) / 2) with { Y = 0 };
        centre += (forward with { Y = 0 }).Normalized * lead;
        var stray = (centre - _home) with { Y = 0 };
        if (stray.Length() > roam)
            centre = _home + (stray.Normalized * roam);
        // Never so far to the hero's side, though, that he runs out of the picture at the level's edge.
        var aside = hero is null ? 0 : Vector3.Dot(centre - hero.Position, right);
        if (MathF.Abs(aside) > HeroSlack)
            centre -= right * (aside - (MathF.Sign(aside) * HeroSlack));
        var tanHigh = MathF.Tan(camera.FieldOfView * MathF.PI / 360);
        var tanWide = tanHigh * camera.Aspect;
        var distance = nearest;
        foreach (var figure in _found)
            if (Frames(figure))
                distance = Math.Max(distance, Needed(figure.Transform.Position, figureHeight));
        foreach (var building in _buildings)
            if (Besieged(building))
                distance = Math.Max(distance, Needed(building.Position, buildingHeight));
        distance = Math.Min(distance, furthest);
        return (centre - (forward * distance), distance);

        // How far back the camera stands to take in something so tall standing there.
        float Needed(Vector3 at, float height)
        {
            var foot = at - centre;
            var needed = 0f;
            foreach (var point in (ReadOnlySpan<Vector3>)[foot, foot + new Vector3(0, height, 0)])
            {
                var (x, y, z) = (Vector3.Dot(point, right), Vector3.Dot(point, up), Vector3.Dot(point, forward));
                var wide = MathF.Abs(x) / (tanWide * (1 - sideMargin));
                var tall = y / (tanHigh * (1 - (y > 0 ? topMargin : bottomMargin)));
                needed = Math.Max(needed, Math.Max(wide, MathF.Abs(tall)) - z);
            }
            return needed;
        }
    }

    /// <summary>
    /// How many times quicker than <see cref="ease"/> the camera closes: up to four times, as the hero nears a side of
    /// the picture, so that one who sprints across it stays in it; eased at one pace, the knight running for the post
    /// left the picture at its side.
    /// </summary>
    private float Hurry(Camera camera)
    {
        if (hero is null)
            return 1;
        var seen = camera.WorldToViewport(hero.Position);
        var off = Math.Max(MathF.Abs(seen.X - 0.5f), MathF.Abs(seen.Y - 0.5f));
        return 1 + (3 * Math.Clamp((off - 0.25f) / 0.15f, 0, 1));
    }

    /// <summary>How far to the hero's side, across the picture, the point looked at may lie.</summary>
    private const float HeroSlack = 1.5f;

    private static bool Besieged(Vantor.War.Building building) => building.IsAlive && !building.health.Full;
}
