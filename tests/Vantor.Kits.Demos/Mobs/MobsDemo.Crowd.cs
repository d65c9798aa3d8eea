using Vantor.Art;
using Vantor.MobSystem;
using Vantor.War;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.Mobs;

public sealed partial class MobsDemo
{
    /// <summary>The share of a crowd that are knights; the rest are slimes.</summary>
    public const float KnightShare = 0.2f;

    /// <summary>
    /// A square meadow for measuring a crowd: one spawner fills a ring in its middle with slimes, with room for each,
    /// and no refill or record. Knights are added round it once the level runs.
    /// </summary>
    public static MobsDemo Crowd(int units)
    {
        var slimes = (short)(units - Knights(units));
        var side = CrowdSide(units);
        LetSensesMeetOnlyEnemies();
        var slime = SlimeTemplate();
        var ground = new SceneObject("Crowd meadow");
        Block(ground, "Ground", new Vector3(0, -0.25f, 0), new Vector3(side, 0.5f, side), Palette.Leaf);
        Island(ground, side, side);
        var level = MeadowLevel("Crowd meadow", ground);
        int spawner = level.Add(
            new MobSpawnerComponent(),
            new MobSpawnerComponent.Data
            {
                area = new MobSystem.Shape { shape = ShapeType2D.Circle, size = new Vector2(side * 0.6f) },
                characterTemplate = slime,
                maxCount = slimes,
                spawnCooldown = RefillSeconds,
                team = MobTeam,
                modes = 0,
            }
        );
        return new MobsDemo(level, new ItemSet { Name = "Crowd loot" }, spawner, slime);
    }

    public static int Knights(int units) => (int)MathF.Round(units * KnightShare);

    /// <summary>About five square metres for each unit.</summary>
    public static float CrowdSide(int units) => MathF.Sqrt(units * 5f) + 6;

    /// <summary>Knights on a ring round the crowd, each going for the slimes nearest to him.</summary>
    public static List<Character> AddKnights(LevelPlayer player, int units)
    {
        var count = Knights(units);
        var reach = (CrowdSide(units) / 2) - 1.5f;
        var knights = new List<Character>();
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / count);
            knights.Add(AddKnight(player, new Vector3(cos * reach, 0, sin * reach)));
        }
        return knights;
    }

    /// <summary>A camera high over the crowd that sees all of it.</summary>
    public static Camera AddCrowdCamera(int units)
    {
        var camera = AddCamera();
        camera.Transform.Position = new Vector3(0, CrowdSide(units) * 1.4f, -0.01f);
        camera.Transform.Rotation = Quaternion.LookRotation(-camera.Transform.Position);
        camera.FieldOfView = 60;
        return camera;
    }
}
