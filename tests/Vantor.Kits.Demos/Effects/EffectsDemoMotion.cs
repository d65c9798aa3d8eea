using Vantor.Effects;
using static Vantor.Kits.Demos.Effects.EffectsDemo;

namespace Vantor.Kits.Demos.Effects;

/// <summary>Moves the demo's handles, sways its strip, and lets splats land at a steady pace.</summary>
public sealed class EffectsDemoMotion : Component
{
    /// <summary>Seconds between two splats.</summary>
    public const float SplatEvery = 0.35f;

    /// <summary>How far the container rocks either way.</summary>
    public const float TiltDegrees = 14;

    /// <summary>
    /// How long the container hangs still at the start, so that the room is first seen with its potion at rest: rocked
    /// from the start, the potion's top stood in hills a quarter of the vat high while the vat hung level.
    /// </summary>
    public const float RestSeconds = 4;

    [Transient]
    public EffectsScene? scene;

    [Transient]
    public SplatterParticles splatter;

    [Transient]
    private float _started;

    [Transient]
    private float _nextSplat;

    /// <summary>Seconds the slime takes to drop back from the hook after a snap.</summary>
    public const float DropAfterSnap = 0.8f;

    /// <summary>How near the slime is pulled to the hook: 1 at the snap's end, back to 0 as it drops again.</summary>
    [Transient]
    private float _pulledUp;

    public float Elapsed => Clock.Time - _started;

    /// <summary>How many splats have landed since the demo began.</summary>
    public int Splats { get; private set; }

    protected override void OnBegin()
    {
        _started = Clock.Time;
        splatter.Initialize();
    }

    protected override void Tick()
    {
        if (scene is null)
            return;
        var t = Elapsed;
        // A snap pulls the band back onto its hook: the slime goes up with it, or it would hang on nothing.
        _pulledUp = scene.Band.isSnapTriggered
            ? MathF.Max(_pulledUp, MathF.Min(1, scene.Band.SnapProgress))
            : MathF.Max(0, _pulledUp - (Clock.Delta / DropAfterSnap));
        scene.Band.Transform.LocalPosition = Vector3.Lerp(
            HandleRest + new Vector3(0.5f * MathF.Sin(1.3f * t), 0.9f * MathF.Sin(2.1f * t), 0),
            BandPost,
            Ease.OutQuad.Evaluate(_pulledUp)
        );
        var swing = 0.3f * MathF.Sin(1.7f * t);
        scene.Ring.Transform.LocalPosition =
            RingNail + Vector3.Distance(RingPlace, RingNail) * new Vector3(MathF.Sin(swing), -MathF.Cos(swing), 0);
        scene.CloseRing();
        EffectsScene.Hang(scene.Cord, RingNail, scene.Ring.Transform.Position);
        scene.Wisp.Transform.LocalPosition =
            TrailCentre + new Vector3(1.4f * MathF.Cos(2.2f * t), 0.6f * MathF.Sin(2.2f * t), 0);
        Sway(t);
        Tilt(t);
        if (t >= _nextSplat)
        {
            _nextSplat = t + SplatEvery;
            var at = SplatCentre + new Vector3(Rng.Cosmetic.Range(-1.2f, 1.2f), Rng.Cosmetic.Range(-0.5f, 0.5f), 0);
            splatter.Emit(at, null);
            Splats++;
        }
        splatter.UpdateMesh();
    }

    /// <summary>How far over the vat's floor a bubble rises before it starts again: short of the potion's top.</summary>
    private const float BubbleRise = 1.5f;

    /// <summary>Rocks the liquid's container, and its vat and chains with it, so that the liquid sloshes.</summary>
    private void Tilt(float t)
    {
        if (scene!.Liquid.QuadTransform is not { } quad)
            return;
        quad.Rotation = Quaternion.Euler(0, 0, TiltDegrees * MathF.Sin(0.9f * MathF.Max(0, t - RestSeconds)));
        scene.Tank.SetPositionAndRotation(quad.Position, quad.Rotation);
        // The bubbles rise through most of the potion, each at its own pace and weaving a little as it goes, and start
        // again at the floor: rising only a hand's breadth, they stood in one neat row along the bottom.
        for (var i = 0; i < scene.Bubbles.Count; i++)
        {
            var bubble = scene.Bubbles[i];
            var height = ((t * (0.35f + (0.08f * i))) + (0.61f * i)) % BubbleRise;
            var weave = 0.08f * MathF.Sin((height * 5) + i);
            bubble.LocalPosition = bubble.LocalPosition with
            {
                X = -WallHalf + 0.5f + (i * 0.66f) + weave,
                Y = -WallHalf + 0.15f + height,
            };
        }
        for (var side = 0; side < 2; side++)
        {
            var x = side == 0 ? -1 : 1;
            var corner = quad.Position + quad.Rotation * new Vector3(x * (WallHalf + 0.1f), WallHalf, 0);
            EffectsScene.Hang(scene.Chains[side], new Vector3(x * 2.2f, EffectsRoom.BeamY, 0), corner);
        }
    }

    /// <summary>Each bone leans further the higher it stands, in a wave running up the strip.</summary>
    private void Sway(float t)
    {
        var bones = scene!.Strip.ControlTransforms;
        var origin = scene.Strip.Transform.Position;
        for (var i = 0; i < bones.Length; i++)
        {
            var lean = 0.5f * MathF.Sin(2 * t - 0.6f * i) * i / bones.Length;
            bones[i].Position = origin + new Vector3(lean, MathF.Min(i, bones.Length - 2) * scene.Strip.PieceLength, 0);
        }
    }
}
