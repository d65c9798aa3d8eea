using Vantor.Kits.Demos.War;
using Vantor.War;

namespace Vantor.Velmora.Harness;

/// <summary>
/// The war demo: two teams in their colours march on each other round a wall, clash with swords, spears and a bow,
/// their fallen drop, and the winners go on to the losers' tent.
/// </summary>
internal static class WarStops
{
    [TourStop("kits-war", Landscape = true)]
    private static void Battle(GameDriver game)
    {
        var camera = game.Look(from: WarDemo.ViewFrom, at: WarDemo.ViewAt, fieldOfView: WarDemo.ViewFieldOfView);
        camera.Background = Palette.Info.Lighter(0.45f);
        camera.BackgroundBottom = Palette.Parchment;
        var demo = WarDemo.Create();
        var player = demo.Level.PlayLevel();
        game.Step(3);
        WarDemo.AddHealthBars(player);
        WarDemo.AddScoreboard(player);
        game.Step(2);
        game.Picture("camps");

        var soldiers = player.SceneObject.FindAllInChildren<Character>();
        game.Run(2.6f);
        var middle = soldiers.Aggregate(Vector3.Zero, (sum, soldier) => sum + soldier.Position) / soldiers.Count;
        Frame(game, middle, toward: new Vector3(1, 0, -0.4f), distance: 12, height: 8);
        // A frame for the scoreboard to lay itself out under the new camera.
        game.Step();
        game.Picture("marching");

        var archer = soldiers.First(soldier => soldier.SceneObject.FindInChildren<AIRangeAttackComponent>() != null);
        game.RunUntil(() => player.SceneObject.FindInChildren<FollowingProjectile>() is { Enabled: true }, 20);
        var aim = soldiers
            .Where(soldier => soldier.Team != archer.Team && soldier.IsAlive)
            .MinBy(soldier => Vector3.Distance(soldier.Position, archer.Position))!
            .Position;
        var flight = (aim - archer.Position).Normalized;
        // From high enough that a file of soldiers walking towards the camera stands apart rather than one inside the next.
        Frame(
            game,
            (aim + archer.Position) / 2,
            toward: Across(flight) + (flight * 0.3f),
            distance: 8.5f,
            height: 8.5f
        );
        // Most of the way there: past the soldiers of its own side, who march in file through the gap.
        var arrow = player.SceneObject.FindInChildren<FollowingProjectile>()!;
        var range = Vector3.Distance(aim, archer.Position);
        game.RunUntil(
            () =>
                !arrow.SceneObject.ActiveInHierarchy
                || Vector3.Distance(arrow.Transform.Position, archer.Position) > 0.7f * range,
            2
        );
        game.Picture("arrow");

        // The first to fall well inside the fence, so that he falls on the grass rather than across the rails, with no
        // more than two still fighting round him, so that the fall is seen rather than lost in the melee; failing
        // that, the first to fall there.
        HashSet<Character> down = [];
        Character? clear = null;
        bool FellClear()
        {
            foreach (var soldier in soldiers)
                if (!soldier.IsAlive && down.Add(soldier) && WellInside(soldier.Position) && Round(soldier) <= 2)
                    clear ??= soldier;
            return clear != null;
        }
        int Round(Character fallen) =>
            soldiers.Count(other => other.IsAlive && Vector3.Distance(other.Position, fallen.Position) < 3);
        game.TryRunUntil(FellClear, 40);
        var fallen = (clear ?? soldiers.First(soldier => !soldier.IsAlive && WellInside(soldier.Position))).Transform;
        // Going down, seen from the side along which the others near him stand farthest off the line of sight.
        game.Run(0.3f);
        // The wall and its towers hide as a soldier does, so its course counts among those to look past.
        var others = soldiers
            .Where(soldier => soldier.Transform != fallen)
            .Select(soldier => soldier.Position)
            .Concat(WallCourse());
        var fighting = soldiers
            .Where(soldier => soldier.IsAlive && Vector3.Distance(soldier.Position, fallen.Position) < NearEnoughToMeet)
            .Select(soldier => soldier.Position)
            .ToList();
        // Steep, so that the melee round him stands apart on the grass rather than head behind head.
        var toward = ClearestBearing(fallen.Position, others, fighting);
        Frame(game, fallen.Position, toward, FallDistance, FallHeight);
        game.Step();
        game.Picture("falling");

        var tents = player.SceneObject.FindAllInChildren<Building>();
        game.RunUntil(() => tents.Any(tent => !tent.health.Full), 60);
        var besieged = tents.First(tent => !tent.health.Full);
        game.Run(1.5f);
        var attacker = soldiers
            .Where(soldier => soldier.IsAlive && soldier.Team != besieged.Team)
            .MinBy(soldier => Vector3.Distance(soldier.Position, besieged.Position));
        var near = attacker?.Position ?? besieged.Position;
        // From beyond the fence behind the tent, looking in over it, so that the field rather than the sea lies behind
        // the tent whole with the bar over it, and its nearest besieger in view.
        Frame(
            game,
            Vector3.Lerp(besieged.Position, near, 0.5f) + new Vector3(0, 1.2f, 0),
            toward: (besieged.Position with { Y = 0 }) + new Vector3(0, 0, -2),
            distance: 9.5f + (Vector3.Distance(besieged.Position, near) / 2),
            height: 7
        );
        // A renderer that comes back into view is seen again at the next frame drawn, and its bar shows after that.
        game.Step(2);
        game.Picture("tent");
    }

    /// <summary>Aims the camera at a spot from a distance along a flat bearing and a height above it.</summary>
    private static void Frame(GameDriver game, Vector3 at, Vector3 toward, float distance, float height)
    {
        var bearing = (toward with { Y = 0 }).Normalized;
        var focus = at + new Vector3(0, 0.8f, 0);
        game.Look(from: focus + (bearing * distance) + new Vector3(0, height, 0), at: focus, fieldOfView: 40);
    }

    /// <summary>
    /// Of nine flat bearings from a spot, on the side of the field the first view looks from, the one along which the
    /// others near it stand farthest off the line of sight, before the spot or behind it, so that none hides it or is
    /// hidden by it, and the soldiers still fighting by it stand apart in the picture rather than one over another.
    /// </summary>
    private static Vector3 ClearestBearing(Vector3 spot, IEnumerable<Vector3> others, List<Vector3> fighting)
    {
        var around = others
            .Select(other => (other - spot) with { Y = 0 })
            .Where(offset => offset.Length() < NearEnoughToMeet)
            .ToList();
        return Enumerable
            .Range(-4, 9)
            .Select(i => new Vector3(MathF.Cos(i * MathF.PI / 8), 0, MathF.Sin(i * MathF.PI / 8)))
            .MaxBy(bearing =>
                Math.Min(
                    around
                        .Select(offset => (offset - (bearing * Vector3.Dot(offset, bearing))).Length())
                        .DefaultIfEmpty(float.MaxValue)
                        .Min(),
                    2
                )
                // Room across the picture, a tenth of it, weighed as three metres off the line of sight: two fighters
                // drawn one over the other read as one lump however far the rest stand off.
                + (30 * Math.Min(Apart(spot, bearing, [spot, .. fighting]), 0.1f))
            );
    }

    /// <summary>How much room, as a share of the picture, the figures have seen by a camera framed as Frame does.</summary>
    private static float Apart(Vector3 spot, Vector3 bearing, List<Vector3> figures)
    {
        var focus = spot + new Vector3(0, 0.8f, 0);
        var from = focus + (bearing * FallDistance) + new Vector3(0, FallHeight, 0);
        return Sightlines.ScreenGap(Camera.Main!, from, Quaternion.LookRotation(focus - from), figures);
    }

    /// <summary>Spots a metre apart along the wall's foot, from its far end to its tower by the gap.</summary>
    private static IEnumerable<Vector3> WallCourse()
    {
        var half = WarDemo.WallSize.X / 2;
        for (var x = -half; x <= half; x += 1)
            yield return WarDemo.WallCenter with
            {
                X = WarDemo.WallCenter.X + x,
                Y = 0,
            };
    }

    /// <summary>More than a fallen soldier's height inside the fence round the field.</summary>
    private static bool WellInside(Vector3 spot) =>
        MathF.Abs(spot.X) < (WarDemo.MeadowWidth / 2) - 2.4f && MathF.Abs(spot.Z) < (WarDemo.MeadowDepth / 2) - 2.4f;

    /// <summary>How far off along its bearing and how high over a fallen soldier the camera looks down on him.</summary>
    private const float FallDistance = 6.5f,
        FallHeight = 8;

    /// <summary>How near another soldier stands for a close camera on the spot to show the two together.</summary>
    private const float NearEnoughToMeet = 4;

    /// <summary>Square to a bearing, on the side of the gap in the wall.</summary>
    private static Vector3 Across(Vector3 bearing)
    {
        var side = Vector3.Cross(Vector3.UnitY, bearing);
        return side.X > 0 ? side : -side;
    }
}
