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
        var root = new SceneObject("Effects").Transform;
        root.SetParent(player.Transform, keepWorldPose: false);

        Tank = BuildTank(root);
        var post = Place(root, "Band post", BandPost);
        post.SceneObject.Add(
            new MeshRenderer { Mesh = Primitives.Cube(), Material = EffectsArt.Flat("Post", Palette.Night) }
        );
        post.LocalPosition += new Vector3(0, -0.3f, 0.3f);
        post.LocalScale = new Vector3(0.3f, 0.9f, 0.3f);
        Band = Place(root, "Band handle", HandleRest)
            .SceneObject.Add<ElasticBand>(band =>
            {
                // A snap moves the anchor to the band's object, so the anchor is a marker of its own, not the post.
                band.AnchorPoint = Place(root, "Band anchor", BandPost);
                band.isSnapToAnchor = true;
                band.setting.numberOfSpring = 12;
                band.setting.springConstant = 120;
                band.setting.drag = 1500;
                band.material = EffectsArt.Flat("Band", Palette.Violet);
            });
        Knob(Band.Transform, Palette.Gold);
        Band.Graphics!.Skin.PieceLength = 0.2f;
        Band.Graphics.Skin.Width = 0.16f;
        LayAlong(Band.Data!, BandPost, HandleRest);
        Ring = Place(root, "Ring holder", RingPlace)
            .SceneObject.Add<ElasticBand>(band =>
            {
                band.setting.type = ElasticBand.DataType.Circlar;
                band.setting.numberOfSpring = 9;
                band.setting.width = 2;
                band.setting.gravityScale = 0;
                band.setting.springConstant = 80;
                band.setting.drag = 1500;
                band.material = EffectsArt.Flat("Ring", Palette.Gem);
            });
        Ring.Graphics!.Skin.Width = 0.12f;
        HangRing(Ring.Data!, RingPlace, 2);
        Knob(Ring.Transform, Palette.Gold);

        Strip = Place(root, "Strip", StripPlace).SceneObject.Add<SkinnedProcedural>();
        Strip.Material = EffectsArt.Flat("Strip", Palette.Gold);
        Strip.NumberOfPieces = 8;
        Strip.PieceLength = 0.4f;
        Strip.Width = 0.4f;

        TrailCube = Place(root, "Mover", TrailCentre)
            .SceneObject.Add(
                new MeshRenderer { Mesh = Primitives.Cube(), Material = EffectsArt.Flat("Mover", Palette.Info) }
            );
        TrailCube.Transform.LocalScale = new Vector3(0.5f);
        Trail = Place(root, "Trail", Vector3.Zero)
            .SceneObject.Add<MeshRendererTrail>(trail =>
            {
                trail.target = TrailCube;
                trail.materialOverride = EffectsArt.Flat("Trail", Color.White, transparent: true);
                trail.RenderData = new MeshTrail
                {
                    color = new Gradient(Palette.Info.WithAlpha(0.7f), Palette.Teal.WithAlpha(0.1f)),
                    time = 0.45f,
                    shadowCount = 6,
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
        Shake = Place(root, "Shake", Vector3.Zero).SceneObject.Add<CameraShakeEffect>();

        Motion = root.SceneObject.Add<EffectsDemoMotion>(motion =>
        {
            motion.scene = this;
            motion.splatter = new SplatterParticles
            {
                sprites = [new Sprite(splatTexture) { Name = "Splat" }],
                color = Palette.Danger,
                size = 0.7f,
                fadeInTime = 0.15f,
                fadeOutTime = 0.8f,
                lifeTime = 2.4f,
                meshFilter = splats,
            };
        });
    }

    public LiquidSimulationComponent.Data Liquid { get; }

    /// <summary>The back and rim drawn around the liquid, turned with it.</summary>
    public Transform Tank { get; }
    public ElasticBand Band { get; }
    public ElasticBand Ring { get; }
    public SkinnedProcedural Strip { get; }
    public MeshRenderer TrailCube { get; }
    public MeshRendererTrail Trail { get; }
    public LookAtCamera Star { get; }
    public CameraShakeEffect Shake { get; }
    public EffectsDemoMotion Motion { get; }

    /// <summary>Collapses the band onto its post; it lets go again after ten frames.</summary>
    public void Snap() => Band.isSnapTriggered = true;

    /// <summary>Points the level camera at a place from a distance in front of it, at once.</summary>
    public void Frame(Vector3 centre, float distance)
    {
        var camera = (BasicCameraComponent.Data)_player.RootComponents[0];
        camera.data.offset = new(new Vector3(0, 0, -distance), Quaternion.Identity);
        camera.SetTarget(new Pose(centre, Quaternion.Identity), true);
        camera.TeleportToTarget();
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
    private static void HangRing(AElasticBandData ring, Vector3 holder, float width)
    {
        var count = ring.Masses.Length;
        for (var i = 0; i < count; i++)
        {
            var angle = 2 * MathF.PI * i / count;
            ring.Masses[i].center =
                new Vector2(holder.X, holder.Y) + new Vector2(MathF.Sin(angle), MathF.Cos(angle) - 1) * width / 4;
        }
    }

    /// <summary>A small ball on a band's moving end, in front of the strip.</summary>
    private static void Knob(Transform holder, Color color)
    {
        var knob = Place(holder, "Knob", new Vector3(0, 0, -0.3f));
        knob.LocalScale = new Vector3(0.32f);
        knob.SceneObject.Add(
            new MeshRenderer { Mesh = Primitives.Sphere(), Material = EffectsArt.Flat("Knob", color) }
        );
    }

    /// <summary>A back and a rim for the liquid's square, so that its walls can be seen.</summary>
    private static Transform BuildTank(Transform root)
    {
        var tank = Place(root, "Tank", LiquidPlace);
        var back = Place(tank, "Back", new Vector3(0, 0, 0.2f));
        back.LocalScale = new Vector3(2 * WallHalf, 2 * WallHalf, 0.05f);
        back.SceneObject.Add(
            new MeshRenderer { Mesh = Primitives.Cube(), Material = EffectsArt.Flat("Tank", Palette.Lavender) }
        );
        const float rim = 0.12f;
        foreach (
            var (at, size) in new (Vector2, Vector2)[]
            {
                (new(0, -WallHalf - rim / 2), new(2 * WallHalf + 2 * rim, rim)),
                (new(-WallHalf - rim / 2, 0), new(rim, 2 * WallHalf)),
                (new(WallHalf + rim / 2, 0), new(rim, 2 * WallHalf)),
            }
        )
        {
            var side = Place(tank, "Rim", new Vector3(at, -0.2f));
            side.LocalScale = new Vector3(size, 0.2f);
            side.SceneObject.Add(
                new MeshRenderer { Mesh = Primitives.Cube(), Material = EffectsArt.Flat("Rim", Palette.Night) }
            );
        }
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
