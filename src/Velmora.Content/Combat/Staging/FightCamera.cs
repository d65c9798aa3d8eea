namespace Vantor.Velmora.Content;

/// <summary>
/// A close shot of two fighters from one side. While it is on, what stands in its way makes room, and it keeps both
/// fighters whole across the screen, whatever its shape: it draws back from the stage as far as they need, a
/// fallen one lying wider, and closes in again slowly.
/// </summary>
public sealed class FightCamera : Component
{
    private const float Pitch = 31;
    private const float FieldOfView = 30;

    /// <summary>How far the shot turns from square-on to the board's own view, which gives it some depth.</summary>
    private const float LeanToBoard = 0.25f;
    private const float ClearedRadius = 4.2f;
    private const float ShakeSeconds = 0.22f;

    /// <summary>The share of the screen's width, about its middle, that the fighters may take.</summary>
    public const float FightersShare = 0.86f;

    /// <summary>How quickly the shot closes in on fighters that need less room: a hundredth is left after 3 seconds.</summary>
    private const float CloseInRate = 1.5f;

    /// <summary>
    /// How far from a fighter's body, over the ground and for its size, the middle of a part of its figure may lie: a
    /// hand's sword lies within it, a thrown flame or a sword flying back to a hero set down on a square outside.
    /// </summary>
    private const float FigureReach = 1.6f;

    // A shadow laid flat on the ground is no part of a figure.
    private const float FlatShadow = 0.02f;

    public VirtualCamera shot = null!;

    /// <summary>Midway between the fighters, with +z along the line between them.</summary>
    public Transform stage = null!;

    /// <summary>1 looks along the stage's +x, -1 the other way.</summary>
    public float side;
    public float viewHeight;

    /// <summary>The hero's opponent, framed with him; none frames the stage alone.</summary>
    public VelmoraCharacter? enemy;

    private Vector3 _framed;
    private Vector3 _shaken;
    private VelmoraCharacter? _hero;
    private bool _placed;

    /// <summary>A switched-off shot of the stage.</summary>
    public static FightCamera Build(Transform stage, float side, float viewHeight, VelmoraCharacter? enemy = null)
    {
        var root = new SceneObject("Fight camera", stage.SceneObject).Hidden();
        var shot = root.Add(new VirtualCamera { FieldOfView = FieldOfView, BlendSeconds = 0.55f });
        root.Transform.LocalEulerAngles = new Vector3(Pitch, 90 * side, 0);
        var camera = root.Add(
            new FightCamera
            {
                shot = shot,
                stage = stage,
                side = side,
                viewHeight = viewHeight,
                enemy = enemy,
            }
        );
        // After the camera, which takes its pose as it comes on.
        root.Add(new ClearedShot { subject = stage, radius = ClearedRadius });
        return camera;
    }

    public void Shake(float strength)
    {
        if (!IsActiveAndEnabled)
            return;
        var direction = Transform.Rotation * Rng.Cosmetic.InsideUnitCircle.Normalized.ToVector3(0);
        Tween
            .Value(
                1,
                0,
                ShakeSeconds,
                left =>
                {
                    _shaken = direction * (strength * left * MathF.Cos(left * 14));
                    Transform.Position = _framed + _shaken;
                }
            )
            .OwnedBy(this);
    }

    private float Distance => viewHeight / 2 / MathF.Tan(FieldOfView / 2 * MathX.Deg2Rad);

    private Vector3 Aim => stage.Position + Vector3.Up * 0.6f;

    protected override void OnActivate()
    {
        var squareOn = stage.Rotation * Quaternion.Euler(0, 90 * side, 0);
        Transform.Rotation =
            Quaternion.Slerp(squareOn, Quaternion.Euler(0, BoardCamera.Yaw, 0), LeanToBoard)
            * Quaternion.Euler(Pitch, 0, 0);
        (_shaken, _placed) = (Vector3.Zero, false);
        _framed = Aim - Transform.Forward * Distance;
        if (Framing() is { } framing)
            _framed = framing;
        Transform.Position = _framed;
    }

    protected override void Tick()
    {
        if (Framing() is not { } wanted)
            return;
        // The first frame takes the fighters where they have just been placed. After it the shot draws back at once
        // for a figure that comes wider, as one falls, and closes in again slowly, so as not to pump with every swing.
        var forward = Transform.Forward;
        float nearer = _placed ? MathF.Min(0, Vector3.Dot(_framed - wanted, forward)) : 0;
        _framed = wanted + forward * (nearer * MathF.Exp(-CloseInRate * Clock.Delta));
        _placed = true;
        Transform.Position = _framed + _shaken;
    }

    /// <summary>
    /// Where the shot stands to hold both fighters whole across the screen, and at least as far back as the stage's
    /// view height asks. Null while either is missing.
    /// </summary>
    private Vector3? Framing()
    {
        if (enemy == null || !enemy.IsAlive())
            return null;
        _hero ??= enemy.Context == null ? null : GameComponent.Find(enemy.Context)?.Character;
        if (_hero == null || !_hero.IsAlive() || Screen.Height <= 0)
            return null;

        var (right, forward) = (Transform.Right, Transform.Forward);
        var corners = new List<Vector3>();
        foreach (var part in OwnParts(_hero).Concat(OwnParts(enemy)))
        {
            if (part.Bounds.Size.Y < FlatShadow)
                continue;
            // The corners of its own box, turned with it: the world's box around that was half as wide again as a
            // helmet. Measured where its figure stands, which may still be on the way there.
            var (box, toWorld) = (part.LocalBounds, part.Transform.LocalToWorld);
            var toGo = part.FindInParents<VelmoraCharacter>()?.StillToGo ?? Vector3.Zero;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3(
                    (corner & 1) == 0 ? box.Min.X : box.Max.X,
                    (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                    (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                );
                corners.Add(toGo + Vector3.Transform(local, toWorld));
            }
        }
        if (corners.Count == 0)
            return null;

        var aim = Aim;
        float halfWidth = MathF.Tan(FieldOfView / 2 * MathX.Deg2Rad) * Screen.Width / Screen.Height * FightersShare;
        float distance = Distance;
        foreach (var point in corners)
        {
            var seen = point - aim;
            float needed = MathF.Abs(Vector3.Dot(seen, right)) / halfWidth - Vector3.Dot(seen, forward);
            distance = MathF.Max(distance, needed);
        }
        return aim - forward * distance;
    }

    // The pets a hero leads keep inside the shot by their own rule, which reads this one's pose.
    // What it throws is no part of its figure once it has flown off: the fire spirit's flame, shot past the hero, drew the
    // shot back over the whole board.
    private static IEnumerable<SlotRenderer> OwnParts(VelmoraCharacter fighter) =>
        fighter
            .FindAllInChildren<SlotRenderer>()
            .Where(part =>
                part.FindInParents<VelmoraCharacter>() == fighter
                && part.FindInParents<Canvas>() is null
                && ((part.Bounds.Center - fighter.BodyPosition) with { Y = 0 }).Length()
                    < FigureReach * fighter.Transform.WorldScale.X
            );
}
