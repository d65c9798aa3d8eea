using Vantor.Art;
using Vantor.Core.Components;
using Vantor.Effects;
using static Vantor.Kits.Demos.Effects.EffectsDemo;

namespace Vantor.Kits.Demos.Effects;

/// <summary>The effects of the demo, built under a running level.</summary>
public sealed class EffectsScene
{
    private readonly LevelPlayer _player;

    internal EffectsScene(LevelPlayer player, int liquid)
    {
        _player = player;
        Liquid = (LiquidSimulationComponent.Data)player.RootComponents[liquid];
        Liquid.SpawnParticles(Potion());
        var root = new SceneObject("Effects").Transform;
        root.SetParent(player.Transform, keepWorldPose: false);

        EffectsRoom.Build(root);
        Tank = BuildTank(root, Bubbles);
        // The things that stand out from the wall cast soft shadows on it, down and to the right, away from the key light.
        // Far behind them as the wall stands, the shadows are drawn larger than the things, or these would hide them.
        var onWall = new Vector3(0.45f, -0.5f, EffectsRoom.WallZ - 0.5f);
        Shadow(Tank, onWall, new Vector2(6.2f), EffectsArt.SoftShadow(round: false));
        var disc = EffectsArt.SoftShadow(round: true);
        Shadow(Place(root, "Target shadow", SplatCentre), onWall, new Vector2(3.5f), disc);
        Chains = [Chain(root, "Chain", Palette.Iron), Chain(root, "Chain", Palette.Iron)];
        Band = Place(root, "Bungee", HandleRest)
            .SceneObject.Add<ElasticBand>(band =>
            {
                // A snap moves the anchor to the band's object, so the anchor is a marker of its own, not the hook.
                band.AnchorPoint = Place(root, "Bungee anchor", BandPost);
                band.isSnapToAnchor = true;
                band.setting.numberOfSpring = 12;
                band.setting.springConstant = 120;
                band.setting.drag = 1500;
                band.material = EffectsArt.Lit("Bungee", Palette.Red);
            });
        var slime = Staging.Prop(
            Band.SceneObject,
            EffectsArt.Slime(Palette.Amethyst),
            new Vector3(0, -0.3f, -0.3f),
            180
        );
        slime.Name = "Slime";
        Shadow(Band.Transform, onWall + new Vector3(0, -0.3f, 0), new Vector2(1.1f, 1f), disc);
        Band.Graphics!.Skin.PieceLength = 0.2f;
        Band.Graphics.Skin.Width = 0.14f;
        LayAlong(Band.Data!, BandPost, HandleRest);

        // A brass hoop on a cord from a nail in the wall: the cord swings it, and the hoop wobbles as it goes.
        Ring = Place(root, "Ring holder", RingPlace)
            .SceneObject.Add<ElasticBand>(band =>
            {
                band.setting.type = ElasticBand.DataType.Circlar;
                band.setting.numberOfSpring = 12;
                band.setting.width = RingWidth;
                band.setting.gravityScale = 0;
                band.setting.springConstant = 80;
                band.setting.drag = 1500;
                band.material = EffectsArt.Lit("Ring", EffectsArt.Brass, 0.5f);
            });
        Ring.Graphics!.Skin.Width = 0.16f;
        // Pieces as long as the ring's springs, so that the hoop's joints meet rather than overlap in teeth.
        Ring.Graphics.Skin.PieceLength = MathF.PI / 12;
        HangRing(Ring.Data!, RingPlace);
        // A ring's shadow for a hoop: a disc read as a dark smudge beside the wisp's trail.
        Shadow(Ring.Transform, onWall + new Vector3(0, -0.5f, 0), new Vector2(1.4f), EffectsArt.SoftHoop());
        Cord = Chain(root, "Cord", Palette.Bark);
        Staging.Prop(
            Place(root, "Nail", RingNail).SceneObject,
            new Model().Cylinder(0.1f, 0.3f, Palette.Iron).Turn(90, 0, 0).Glossy(),
            Vector3.Zero
        );

        Strip = Place(root, "Vine", StripPlace).SceneObject.Add<SkinnedProcedural>();
        Strip.Material = new Material
        {
            Name = "Vine",
            Texture = EffectsArt.VineTexture(),
            Transparent = true,
            DoubleSided = true,
        };
        Strip.NumberOfPieces = 8;
        Strip.PieceLength = 0.4f;
        Strip.Width = 0.8f;

        Wisp = Place(root, "Wisp", TrailCentre)
            .SceneObject.Add(
                new MeshRenderer
                {
                    Mesh = Primitives.Sphere(),
                    Material = EffectsArt.Flat("Wisp", Palette.Teal.Lighter(0.5f)),
                }
            );
        Wisp.Transform.LocalScale = new Vector3(0.34f);
        Staging.Glow(Wisp.SceneObject, new Vector3(0, 0, 0.3f), 5, Palette.Teal.WithAlpha(0.7f));
        Staging.PointLight(Wisp.SceneObject, "Wisp light", new Vector3(0, 0, -2), Palette.Teal, 2, 4);
        Trail = Place(root, "Trail", Vector3.Zero)
            .SceneObject.Add<MeshRendererTrail>(trail =>
            {
                trail.target = Wisp;
                trail.materialOverride = EffectsArt.Flat("Trail", Color.White, transparent: true);
                trail.RenderData = new MeshTrail
                {
                    color = new Gradient(Palette.Teal.WithAlpha(0.75f), Palette.Info.WithAlpha(0.05f)),
                    time = 0.5f,
                    shadowCount = 8,
                };
            });

        var splatTexture = EffectsArt.SplatTexture();
        var splats = Place(root, "Splats", Vector3.Zero)
            .SceneObject.Add(
                new MeshRenderer
                {
                    Material = new Material
                    {
                        Name = "Splat",
                        Texture = splatTexture,
                        Lit = false,
                        Transparent = true,
                        DoubleSided = true,
                    },
                }
            );
        Star = Place(root, "Star", StarPlace).SceneObject.Add<LookAtCamera>();
        Star.SceneObject.Add(new SpriteRenderer { Sprite = EffectsArt.Star, Size = new Vector2(0.9f) });
        Staging.Glow(Star.SceneObject, new Vector3(0, 0, 0.1f), 1.8f, Palette.Sun.WithAlpha(0.6f));
        Shake = Place(root, "Shake", Vector3.Zero).SceneObject.Add<CameraShakeEffect>();

        Motion = root.SceneObject.Add<EffectsDemoMotion>(motion =>
        {
            motion.scene = this;
            motion.splatter = new SplatterParticles
            {
                sprites = [new Sprite(splatTexture) { Name = "Splat" }],
                color = EffectsArt.Potion,
                size = 0.7f,
                fadeInTime = 0.15f,
                fadeOutTime = 0.8f,
                lifeTime = 2.4f,
                meshFilter = splats,
            };
        });
        Hud = EffectsHud.Build(root);
        Hud.scene = this;
    }

    public LiquidSimulationComponent.Data Liquid { get; }

    /// <summary>The glass and brass drawn around the liquid, turned with it.</summary>
    public Transform Tank { get; }

    /// <summary>The bubbles in the potion, which the motion raises from the vat's floor.</summary>
    public List<Transform> Bubbles { get; } = [];

    /// <summary>The chains from the beam to the vat's top corners, laid anew as it rocks.</summary>
    public Transform[] Chains { get; }
    public ElasticBand Band { get; }
    public ElasticBand Ring { get; }

    /// <summary>The cord from the nail to the hoop, laid anew as the hoop swings.</summary>
    public Transform Cord { get; }
    public SkinnedProcedural Strip { get; }
    public MeshRenderer Wisp { get; }
    public MeshRendererTrail Trail { get; }
    public LookAtCamera Star { get; }
    public CameraShakeEffect Shake { get; }
    public EffectsDemoMotion Motion { get; }
    public EffectsHud Hud { get; }

    /// <summary>Collapses the band onto its post; it lets go again after ten frames.</summary>
    public void Snap() => Band.isSnapTriggered = true;

    /// <summary>Points the level camera at a place from a distance in front of it, at once.</summary>
    public void Frame((Vector3 Centre, float Distance) view) => Frame(view.Centre, view.Distance);

    /// <inheritdoc cref="Frame((Vector3, float))"/>
    public void Frame(Vector3 centre, float distance)
    {
        var camera = (BasicCameraComponent.Data)_player.RootComponents[0];
        camera.data.offset = new(new Vector3(0, 0, -distance), Quaternion.Identity);
        camera.SetTarget(new Pose(centre, Quaternion.Identity), true);
        camera.TeleportToTarget();
    }

    /// <summary>How many particles of potion the vat holds.</summary>
    public const int PotionParticles = 24 * 23;

    /// <summary>
    /// The vat's potion: a block of particles across the lower part, a deep green at the bottom easing to mint at the top,
    /// as light through a potion reads. Mint on the left and deep green on the right met along a hard vertical seam that
    /// the sloshing never blended.
    /// </summary>
    private static LiquidSimulationComponent.Particle[] Potion()
    {
        const int side = 24;
        const float spacing = 0.19f;
        var (mint, deep) = (new Vector3(0.3f, 0.85f, 0.35f), new Vector3(0.05f, 0.6f, 0.4f));
        var particles = new LiquidSimulationComponent.Particle[PotionParticles];
        for (var i = 0; i < particles.Length; i++)
        {
            var (column, row) = (i % side, i / side);
            var at = new Vector2((column - (side - 1) / 2f) * spacing, -WallHalf + 0.3f + row * spacing);
            var rows = PotionParticles / side;
            particles[i] = new(at, Vector2.Zero, Vector3.Lerp(deep, mint, row / (rows - 1f)));
        }
        return particles;
    }

    /// <summary>Spreads a band's masses evenly between its ends, as it would hang once settled.</summary>
    private static void LayAlong(AElasticBandData band, Vector3 start, Vector3 end)
    {
        var count = band.Masses.Length;
        for (var i = 0; i < count; i++)
            band.Masses[i].center = Vector2.Lerp(new(end.X, end.Y), new(start.X, start.Y), i / (count - 1f));
    }

    /// <summary>
    /// Moves a ring's circle so that its mass 0 sits on the holder. The step never moves a band's last mass, so the ring
    /// hangs from the holder and from the place where that mass was put.
    /// </summary>
    private static void HangRing(AElasticBandData ring, Vector3 holder)
    {
        var count = ring.Masses.Length;
        for (var i = 0; i < count; i++)
            ring.Masses[i].center = new Vector2(holder.X, holder.Y) + RingOffset(i, count);
    }

    /// <summary>
    /// Puts the ring's last mass where the hoop's round has it, one spring back from mass 0 about the hoop's middle
    /// (halfway to the opposite mass). The step leaves that mass where it was put, and left behind as the hoop swings and
    /// turns it pulls a kink into the hoop beside the holder.
    /// </summary>
    public void CloseRing()
    {
        var masses = Ring.Data!.Masses;
        var top = masses[0].center;
        var middle = (top + masses[masses.Length / 2].center) / 2;
        var (sin, cos) = MathF.SinCos(2 * MathF.PI / masses.Length);
        var arm = top - middle;
        masses[^1].center = middle + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos);
    }

    /// <summary>Where mass i of a hoop of the ring's width lies from its mass 0, hung straight down.</summary>
    private static Vector2 RingOffset(int i, int count)
    {
        var angle = 2 * MathF.PI * i / count;
        return new Vector2(MathF.Sin(angle), MathF.Cos(angle) - 1) * RingWidth / 4;
    }

    /// <summary>A soft shade on the wall behind a thing, drawn as blended glass is, so that it darkens what lies under it.</summary>
    private static void Shadow(Transform holder, Vector3 at, Vector2 size, Texture shape)
    {
        var shadow = Place(holder, "Shadow", at);
        shadow.LocalScale = new Vector3(size, 1);
        shadow.SceneObject.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Quad(),
                Material = new Material
                {
                    Name = "Shadow",
                    Texture = shape,
                    Tint = Color.Hex(0x1E2A4A).WithAlpha(0.45f),
                    Lit = false,
                    Transparent = true,
                    DoubleSided = true,
                },
            }
        );
    }

    /// <summary>Lays a chain from a point on the beam to a corner of the vat.</summary>
    public static void Hang(Transform chain, Vector3 from, Vector3 to)
    {
        chain.Position = (from + to) / 2;
        chain.Rotation = Quaternion.FromTo(Vector3.Up, to - from);
        chain.LocalScale = new Vector3(0.09f, Vector3.Distance(from, to) / 2, 0.09f);
    }

    private static Transform Chain(Transform root, string name, Color colour)
    {
        var chain = Place(root, name, Vector3.Zero);
        chain.SceneObject.Add(
            new MeshRenderer { Mesh = Primitives.Cylinder(8), Material = EffectsArt.Lit(name, colour, 0.4f) }
        );
        return chain;
    }

    /// <summary>A glass back, a brass rim and a brass lip round the liquid's square, so that its walls can be seen.</summary>
    private static Transform BuildTank(Transform root, List<Transform> bubbles)
    {
        var tank = Place(root, "Vat", LiquidPlace);
        var back = Place(tank, "Glass", new Vector3(0, 0, 0.2f));
        back.LocalScale = new Vector3(2 * WallHalf, 2 * WallHalf, 0.05f);
        back.SceneObject.Add(
            new MeshRenderer
            {
                Mesh = Primitives.Cube(),
                Material = new Material
                {
                    Name = "Glass",
                    Texture = EffectsArt.GlassTexture(),
                    Gloss = 0.8f,
                },
            }
        );
        // Bubbles that rise through the potion from the vat's floor; the motion loops them.
        for (var i = 0; i < 7; i++)
        {
            var bubble = Place(tank, "Bubble", new Vector3(-WallHalf + 0.5f + (i * 0.66f), -WallHalf, -0.08f));
            bubble.LocalScale = new Vector3(0.09f + (0.05f * (i % 3)));
            bubbles.Add(bubble);
            bubble.SceneObject.Add(
                new MeshRenderer
                {
                    Mesh = Primitives.Sphere(),
                    Material = EffectsArt.Flat("Bubble", Color.White.WithAlpha(0.6f), true),
                }
            );
        }
        // Two streaks of shine and a scale of marks, on the front glass.
        foreach (
            var (x, width, height) in (ReadOnlySpan<(float, float, float)>)[(0.55f, 0.22f, 3.6f), (0.95f, 0.09f, 2.6f)]
        )
        {
            var shine = Place(tank, "Shine", new Vector3(-WallHalf + x, 0.4f, -0.05f));
            shine.LocalScale = new Vector3(width, height, 0.02f);
            shine.LocalRotation = Quaternion.Euler(0, 0, -8);
            shine.SceneObject.Add(
                new MeshRenderer
                {
                    Mesh = Primitives.Cube(),
                    Material = EffectsArt.Flat("Shine", Color.White.WithAlpha(0.22f), true),
                }
            );
        }
        for (var mark = 1; mark < 5; mark++)
        {
            var tick = Place(
                tank,
                "Mark",
                new Vector3(WallHalf - (mark % 2 == 0 ? 0.42f : 0.3f), -WallHalf + mark, -0.05f)
            );
            tick.LocalScale = new Vector3(mark % 2 == 0 ? 0.6f : 0.36f, 0.07f, 0.02f);
            tick.SceneObject.Add(
                new MeshRenderer
                {
                    Mesh = Primitives.Cube(),
                    Material = EffectsArt.Flat("Mark", Color.White.WithAlpha(0.7f), true),
                }
            );
        }
        const float rim = 0.2f;
        var brass = new Model()
            .Box(2 * WallHalf + 2 * rim, rim, 0.5f, EffectsArt.Brass, round: 0.05f)
            .Glossy()
            .At(0, -WallHalf - rim / 2, 0)
            .Box(rim, 2 * WallHalf + rim, 0.5f, EffectsArt.Brass, round: 0.05f)
            .Glossy()
            .At(WallHalf + rim / 2, -rim / 2, 0)
            .Mirrored()
            .Box(rim * 1.6f, rim * 0.8f, 0.6f, EffectsArt.Brass.Darker(0.1f), round: 0.05f)
            .Glossy()
            .At(WallHalf + rim / 2, WallHalf, 0)
            .Mirrored();
        Staging.Prop(tank.SceneObject, brass, new Vector3(0, 0, -0.1f));
        return tank;
    }

    private static Transform Place(Transform root, string name, Vector3 at)
    {
        var transform = new SceneObject(name).Transform;
        transform.SetParent(root, keepWorldPose: false);
        transform.LocalPosition = at;
        return transform;
    }
}
