using Vantor.Art;
using Vantor.UI;
using Vantor.War;

namespace Vantor.Kits.Demos.Mobs;

public sealed partial class MobsDemo
{
    public const float BoltDamage = 12;
    public static readonly SplashSettings BoltSplash = new() { radius = 1.8f, minDamageRate = 0.4f };

    /// <summary>
    /// The knight's tower, revived by the level that owns it, with a launcher on top, at <see cref="TowerSpot"/> or
    /// another spot.
    /// </summary>
    public static (Building Tower, Launcher Launcher) AddTower(LevelPlayer player, Vector3? spot = null)
    {
        var tower = TowerModel().ToObject("Tower", player.SceneObject);
        tower.Transform.Position = spot ?? TowerSpot;
        tower.Layer = HeroLayer;
        tower.Add(new BoxVolume { Size = new Vector3(1.4f, 2.6f, 1.4f), Center = new Vector3(0, 1.3f, 0) });
        var building = tower.Add(
            new Building
            {
                health = new Platformer.Character.Health(500),
                healthBarModule = new HealthBarCanvas.Ref
                {
                    mainRenderer = tower.FindInChildren<MeshRenderer>()!,
                    offset = new Vector3(0, 3.4f, 0),
                },
            }
        );
        building.Team = HeroTeam;
        building.Revive(WarManagerComponent.Get(player));
        var launcher = tower.Add(
            new Launcher
            {
                building = building,
                bolt = new AProjectile.Ref { res = Bolt() },
                splash = BoltSplash,
                damage = BoltDamage,
            }
        );
        return (building, launcher);
    }

    private static Model TowerModel() =>
        new Model()
            .Cylinder(0.75f, 2.4f, Palette.Stone, topRadius: 0.62f, sides: 10)
            .Cylinder(0.82f, 0.35f, Palette.Stone.Darker(0.12f), sides: 10)
            .At(0, 2.4f, 0)
            .Box(0.26f, 0.3f, 0.26f, Palette.Stone.Darker(0.12f))
            .At(0.62f, 2.85f, 0)
            .Around(6)
            .Box(0.38f, 0.6f, 0.1f, Palette.Ink.Lighter(0.15f), round: 0.08f)
            .At(0, 1.1f, -0.72f)
            .Cone(0.5f, 0.8f, Palette.Cobalt, sides: 10)
            .At(0, 2.75f, 0);

    /// <summary>A glowing bolt on a body without gravity, with a trigger that meets what it flies into.</summary>
    private static TriggerProjectile Bolt()
    {
        // Lit and outlined as the figures are, so that in flight it reads as a shot rather than a flat disc of paint.
        var bolt = new Model().Ball(0.18f, Palette.Gilt).Glossy().ToObject("Bolt");
        bolt.Layer = HeroLayer;
        bolt.Add(new SphereVolume { Radius = 0.2f, IsTrigger = true });
        var body = bolt.Add(new Body3D { Kind = BodyKind.Dynamic, UseGravity = false });
        return bolt.Add(
            new TriggerProjectile
            {
                rb = body,
                speed = 9,
                maxLifeTime = 3,
                autoFinishWhenTargetReached = true,
            }
        );
    }
}
