using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.Kits.Demos;

/// <summary>
/// Takes the platforms demo's hero up the level, one part after another: over the bridge as it sways under him, onto
/// the square as it comes down and up with it, across to the rope as it swings, down into the cart on the rail, off
/// under the vine and up it onto the ledge with the gem. Each leg carries him from where it found him to a point on a
/// live part, so that he rides what moves; a leg that waits holds him there until its part is where the next needs it.
/// </summary>
public sealed class Climber : Component
{
    /// <summary>
    /// The level's ids of the parts he uses: the bridge's planks, the square, the rope and its tyre, the cart and the mover that walks
    /// it along the rail, and the vine.
    /// </summary>
    public int[] planks = [];
    public int square;
    public int rope;
    public int tyre;
    public int cart;
    public int cartMover;
    public int vine;

    /// <summary>Where he stands at the start, and the ledge's top where the gem waits.</summary>
    public Vector2 start;
    public Vector2 gem;

    /// <summary>How long he waits on the hill for the crate to bring the bridge down behind him.</summary>
    public float crateTime;

    /// <summary>Half his height: his body's middle stands this far over his feet.</summary>
    public const float HalfHeight = 0.6f;

    /// <summary>How far under his hands his middle hangs.</summary>
    private const float Reach = 0.55f;

    /// <summary>In front of the scenery that stands on the grounds; in the cart, before its gold and behind its front.</summary>
    private const float FrontZ = -0.15f;
    private const float CartZ = 1.0f;

    /// <summary>Which rope piece, counted from the post, he takes hold of.</summary>
    private const float Grip = 0.7f;

    [Transient]
    private Leg[] _legs = [];

    [Transient]
    private int _leg = -1;

    [Transient]
    private float _began;

    [Transient]
    private Vector3 _from;

    /// <summary>The part he is on or making for: "cliff", "step", "bridge", "hill", "square", "rope", "rail", "vine", "ledge", "top".</summary>
    public string Part => _leg < 0 ? "cliff" : _legs[_leg].Part;

    /// <summary>
    /// One leg: in a pose, it carries him over <c>Seconds</c> (with a hop's height) from where it found him to the point
    /// <c>Hold</c> gives on its part, then keeps him there for <c>Stay</c> more and until <c>Until</c> answers; on the
    /// way his weight bears on <c>Weighs</c>, and as it starts <c>Push</c> is given to <c>Pushes</c>. Where <c>Along</c>
    /// gives a direction, he hangs turned along it, his feet that way from his hands.
    /// </summary>
    private sealed record Leg(
        string Part,
        Sprite Pose,
        float Seconds,
        Func<Vector3> Hold,
        float Hop = 0,
        Func<bool>? Until = null,
        float Stay = 0,
        Func<Body2D?>? Weighs = null,
        Func<Body2D?>? Pushes = null,
        Vector2 Push = default,
        Func<Vector2>? Along = null
    );

    protected override void PhysicsTick()
    {
        if (_legs.Length == 0 && !TryPlan())
            return;
        var body = Get<Body2D>()!;
        var now = Clock.Time;
        if (_leg < 0)
            Next(0, now);
        var leg = _legs[_leg];
        var share = leg.Seconds > 0 ? Math.Clamp((now - _began) / leg.Seconds, 0, 1) : 1;
        var stayed = now - _began >= leg.Seconds + leg.Stay;
        if (stayed && (leg.Until?.Invoke() ?? true) && _leg < _legs.Length - 1)
        {
            Next(_leg + 1, now);
            leg = _legs[_leg];
            share = leg.Seconds > 0 ? 0 : 1;
        }
        var eased = share * share * (3 - 2 * share);
        var at = Vector3.Lerp(_from, leg.Hold(), eased) + new Vector3(0, leg.Hop * MathF.Sin(share * MathF.PI), 0);
        body.MoveTo(at.XY);
        Look.LocalPosition = new Vector3(0, 0, at.Z);
        var along = leg.Along?.Invoke() ?? new Vector2(0, -1);
        Look.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(along.X, -along.Y) * MathX.Rad2Deg);
        // His weight on what he stands or hangs on, so that the bridge dips and the rope swings with him.
        leg.Weighs?.Invoke()?.ApplyForce(new Vector2(0, -Weight));
    }

    private const float Weight = 3;

    private Transform Look => Transform.Children[0];

    private void Next(int leg, float now)
    {
        _from = _leg < 0 ? new Vector3(start + new Vector2(0, HalfHeight), FrontZ) : _legs[_leg].Hold();
        // Out of the cart and up to the vine he comes forward at once: brought forward on the way, from behind the
        // cart's front, he passed behind the vine, and its flower hid his face.
        if (_legs[leg].Part == "vine")
            _from.Z = FrontZ;
        (_leg, _began) = (leg, now);
        Look.SceneObject.Get<SpriteRenderer>()!.Sprite = _legs[leg].Pose;
        _legs[leg].Pushes?.Invoke()?.ApplyImpulse(_legs[leg].Push);
    }

    /// <summary>Lays out the climb once the level has spawned its parts.</summary>
    private bool TryPlan()
    {
        if (SceneObject.FindInParents<LevelPlayer>() is not { IsLevelStarted: true } player)
            return false;
        var parts = player.RootComponents;
        Transform Spawned(int id) => ((TemplateSpawnerComponent.Data)parts[id]).Instance!;
        var bridge = planks.Select(id => Spawned(id).SceneObject.Get<Body2D>()!).ToArray();
        var block = ((PolygonComponent.Data)parts[square]).Rigidbody!;
        var cord = (Rope2DComponent.Data)parts[rope];
        var grip = (int)(cord.Instance!.PieceCount * Grip);
        // His hands on the piece as it is drawn, his weight on its body.
        var hands = cord.Instance.GetPiece(grip);
        // The rope's way down from his hands: hanging straight down while it slanted, he held it with his hands either
        // side of it, and it ran behind his body to the tyre.
        var below = cord.Instance.GetPiece(Math.Min(grip + 1, cord.Instance.PieceCount - 1));
        Vector2 DownTheRope() =>
            (below.Position - hands.Position).XY is var way && way.Length() > 1e-3f
                ? way.Normalized
                : new Vector2(0, -1);
        var held = cord.Bodies[Math.Min(grip, cord.Bodies.Length - 1)].body;
        var swing = Spawned(tyre).SceneObject.Get<Body2D>()!;
        var wagon = Spawned(cart);
        var mover = (Movement3DComponent.Data)parts[cartMover];
        bool CartGoesLeft() => mover.Bodies.array[0].loopingDirection < 0;
        var strip = Spawned(vine).SceneObject.Get<LineRendererPlus>()!;

        Vector3 Feet(Vector2 at) => new(at.X, at.Y + HalfHeight, FrontZ);
        Vector3 Hanging(Vector3 hands) => new(hands.X, hands.Y - Reach, FrontZ);
        Vector3 OnRope() => new Vector3(hands.Position.XY + (DownTheRope() * Reach), FrontZ);
        // The plank's far end along its length, and a board's thickness over it.
        Vector3 PlankEnd(Body2D plank)
        {
            var (sin, cos) = MathF.SinCos(plank.Angle * MathX.Deg2Rad);
            return Feet(plank.Position + new Vector2(cos * 0.5f - sin * 0.12f, sin * 0.5f + cos * 0.12f));
        }
        Vector3 OnSquare() => Feet(block.Position + new Vector2(0, 0.7f));
        // Up to his belt in it, in front of the gold heaped behind him and behind its front, which hides his legs:
        // behind the lumps, they covered his chin.
        Vector3 InCart() => new(wagon.Position.X, wagon.Position.Y + 0.6f, CartZ);
        Vector3 VineAt(int piece) => Hanging(strip.GetPiece(piece).Position);
        var low = block.Position.Y;
        var high = low + PlatformsDemo.SquareTravel;
        var vineX = Spawned(vine).Position.X;
        var walk = PlatformsArt.HeroWalking;
        var cheer = PlatformsArt.Hero;
        var hang = PlatformsArt.HeroHanging;
        var climb = PlatformsArt.HeroClimbing;
        var hill = new Vector2(3.45f, -3.25f);
        var ledge = new Vector2(gem.X + 1.2f, gem.Y);

        List<Leg> legs =
        [
            new("cliff", walk, 0.7f, () => Feet(new(-2.85f, start.Y))),
            new("step", cheer, 0.5f, () => Feet(new(-2.1f, -3.5f)), Hop: 0.5f),
            new("step", walk, 0.7f, () => Feet(PlatformsDemo.BridgeStart + new Vector2(0.05f, 0))),
        ];
        foreach (var plank in bridge)
            legs.Add(new("bridge", walk, 0.6f, () => PlankEnd(plank), Weighs: () => plank));
        legs.AddRange([
            new("hill", walk, 0.5f, () => Feet(hill)),
            // Waits for the crate to break the bridge behind him and for the square to come down to him.
            new(
                "hill",
                cheer,
                0,
                () => Feet(hill),
                Until: () => Clock.Time > crateTime + 0.8f && block.Position.Y < low + 0.1f
            ),
            new("square", cheer, 0.5f, OnSquare, Hop: 0.6f),
            new("square", walk, 0, OnSquare, Until: () => block.Position.Y > high - 0.05f),
            new("rope", hang, 0.45f, OnRope, Hop: 0.4f, Along: DownTheRope),
            // Hangs on while the rope swings and until the cart comes back along the rail under him.
            new(
                "rope",
                hang,
                0,
                OnRope,
                Stay: 1.2f,
                Until: () => wagon.Position.X is > 0.8f and < 2.0f && CartGoesLeft(),
                Weighs: () => held,
                // He takes the rope on the run from the square, and swings it out with him.
                Pushes: () => swing,
                Push: new(-2.5f, 0),
                Along: DownTheRope
            ),
            new("rail", cheer, 0.4f, InCart, Hop: 0.5f),
            new("rail", cheer, 0, InCart, Until: () => wagon.Position.X < vineX + 0.05f),
            new("vine", hang, 0.35f, () => VineAt(strip.PieceCount - 1)),
            new("vine", climb, 1.2f, () => VineAt(0)),
            new("ledge", cheer, 0.45f, () => Feet(ledge), Hop: 0.35f),
            new("ledge", walk, 0.8f, () => Feet(gem + new Vector2(0.15f, 0))),
            new("top", cheer, 0, () => Feet(gem + new Vector2(0.15f, 0))),
        ]);
        _legs = [.. legs];
        return true;
    }
}
