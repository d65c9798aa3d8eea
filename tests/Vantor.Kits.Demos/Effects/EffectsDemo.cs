using Vantor.Art;
using Vantor.Core.Components;
using Vantor.Effects;
using static Vantor.Effects.LiquidSimulationComponent;
using Polygon = Vantor.Effects.LiquidSimulationComponent.Polygon;

namespace Vantor.Kits.Demos.Effects;

/// <summary>
/// The effects kit's demo level, an alchemist's workshop: a potion sloshing in a vat that rocks on its chains, a slime
/// bouncing on a linear elastic band from a hook and snapped back on request, a circular band as a brass hoop swinging on a cord,
/// a skinned vine that sways in its pot, a wisp leaving a trail as it circles, splats of potion that hit a target and
/// fade, a star that faces the camera, and a camera shake.
/// </summary>
public sealed partial class EffectsDemo
{
    public const float WallHalf = 2.5f;
    public const float CameraDistance = 25;

    /// <summary>Where the whole workshop is framed from, straight ahead at this height.</summary>
    public static readonly Vector3 ViewCentre = new(0, 0.5f, 0);
    public static readonly Vector3 LiquidPlace = new(0, 3.3f, 0);
    public static readonly Vector3 BandPost = new(2.3f, 0.3f, 0);
    public static readonly Vector3 HandleRest = new(2.3f, -1.7f, 0);
    public static readonly Vector3 RingPlace = new(-0.9f, -0.75f, 0);

    /// <summary>The hoop's band width, four times its radius.</summary>
    public const int RingWidth = 2;

    /// <summary>The nail in the wall that the hoop's cord hangs from, above the hoop.</summary>
    public static readonly Vector3 RingNail = new(-0.9f, 0.45f, 0);
    public static readonly Vector3 StripPlace = new(-2.75f, -5.1f, 0);
    public static readonly Vector3 TrailCentre = new(0, -2.35f, 0);
    public static readonly Vector3 SplatCentre = new(0.15f, -4.3f, 0);
    public static readonly Vector3 StarPlace = new(2.9f, -4.1f, 0);

    /// <summary>
    /// The views that the playground's keys 1 to 4 frame: the whole room, the bungee, the wisp and splats, the vat.
    /// Each close one holds its subjects whole above the buttons, leaving the vat above it off the top, and the vat's
    /// holds the hoop and the slime hanging below it whole, with the target between the buttons: nearer, a third of it
    /// was bare wall over the vat and the slime was cut by the foot of the window behind the Shake button. The wisp's also holds the slime that hangs beside its circle and the star
    /// beyond it, which it cut in half at the side.
    /// </summary>
    public static readonly (Vector3 Centre, float Distance)[] Views =
    [
        (ViewCentre, CameraDistance),
        (new Vector3(1.1f, -2.3f, 0), 14),
        (new Vector3(0.5f, -2.9f, 0), 16.5f),
        (LiquidPlace + new Vector3(0, -0.6f, 0), 27),
    ];

    private readonly LevelBuilder _layout = new();

    private EffectsDemo()
    {
        Camera = _layout.Add(
            new BasicCameraComponent(),
            new BasicCameraComponent.Data
            {
                priority = 1,
                activateOnStart = true,
                position = Vector3.Zero,
                data = new() { offset = new(new Vector3(0, 0, -CameraDistance), Quaternion.Identity) },
            }
        );
        Liquid = _layout.Add(new LiquidSimulationComponent(), LiquidData());
        Level = _layout.Build("Effects demo");
    }

    public Level Level { get; }

    /// <summary>The level camera and the liquid among the level's components.</summary>
    public int Camera { get; }
    public int Liquid { get; }

    public static EffectsDemo Create() => new();

    /// <summary>
    /// A walled square as wide as the colour map's 128 texels of 0.04, filled by the scene with its own potion rather
    /// than the simulation's default particles.
    /// </summary>
    private static Data LiquidData() =>
        new()
        {
            position = LiquidPlace,
            maxParticleCount = EffectsScene.PotionParticles,
            initialParticleCount = 0,
            // A thicker potion that comes to rest: at the defaults its top stayed in hills while the vat hung still.
            viscosityConstant = 0.06f,
            drag = 0.97f,
            walls =
            [
                new Polygon
                {
                    points =
                    [
                        new(-WallHalf, -WallHalf),
                        new(-WallHalf, WallHalf),
                        new(WallHalf, WallHalf),
                        new(WallHalf, -WallHalf),
                    ],
                },
            ],
            _rendererModule = { material = EffectsArt.Flat("Liquid", Color.White, transparent: true) },
            shaderControl = { shader = LiquidKernels.Create() },
        };

    /// <summary>Builds the scene's effects under the running level, whose camera manager the shake needs.</summary>
    public EffectsScene Populate(LevelPlayer player) => new(player, Liquid);
}
