using Vantor.Art;
using Vantor.Core.Components;
using Vantor.Effects;
using static Vantor.Effects.LiquidSimulationComponent;
using Polygon = Vantor.Effects.LiquidSimulationComponent.Polygon;

namespace Vantor.Kits.Demos.Effects;

/// <summary>
/// The effects kit's demo level: a liquid sloshing in a walled square, a linear elastic band stretched from a post to a
/// swinging handle and snapped back on request, a circular band riding beside it, a skinned strip that sways, a cube
/// leaving a trail as it circles, splats that land and fade, a star that faces the camera, and a camera shake.
/// </summary>
public sealed partial class EffectsDemo
{
    public const float WallHalf = 2.5f;
    public const float CameraDistance = 20;
    public static readonly Vector3 LiquidPlace = new(0, 3.6f, 0);
    public static readonly Vector3 BandPost = new(-2.6f, 0.2f, 0);
    public static readonly Vector3 HandleRest = new(1.6f, 0.2f, 0);
    public static readonly Vector3 RingPlace = new(2.1f, -1.2f, 0);
    public static readonly Vector3 StripPlace = new(-2.4f, -4.6f, 0);
    public static readonly Vector3 TrailCentre = new(0, -2.6f, 0);
    public static readonly Vector3 SplatCentre = new(0.6f, -5.2f, 0);
    public static readonly Vector3 StarPlace = new(2.2f, -4.4f, 0);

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

    /// <summary>256 particles in a walled square as wide as the colour map's 128 texels of 0.04.</summary>
    private static Data LiquidData() =>
        new()
        {
            position = LiquidPlace,
            maxParticleCount = 512,
            initialParticleCount = 256,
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
