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
        // The red camp from in front and a little to its tent's side, near enough that the three waiting by their fire
        // read face first at the size of the board's hero, their tent, banners and rack round them.
        var soldiers = player.SceneObject.FindAllInChildren<Character>();
        var red = WarDemo.Camps[WarDemo.RedTeam];
        Frame(game, red + new Vector3(0.6f, 0, -0.3f), toward: new Vector3(0.35f, 0, 1), distance: 6.5f, height: 3.6f);
        game.Step(2);
        game.Picture("camps");

        game.Run(2.6f);
        var middle = soldiers.Aggregate(Vector3.Zero, (sum, soldier) => sum + soldier.Position) / soldiers.Count;
        Frame(game, middle, toward: new Vector3(1, 0, -0.4f), distance: 12, height: 8);
        // A frame for the scoreboard to lay itself out under the new camera.
        game.Step();
        game.Picture("marching");

        // Of the bow's shots while most of both sides still stand, the one seen where the soldiers and the tower by the gap
        // stand most apart in the picture, each clearer one taken over the last: the two sides close in as three files.
        var archer = soldiers.First(soldier => soldier.SceneObject.FindInChildren<AIRangeAttackComponent>() != null);
        FollowingProjectile? Flying() =>
            player
                .SceneObject.FindAllInChildren<FollowingProjectile>()
                .FirstOrDefault(arrow => arrow.Enabled && arrow.SceneObject.ActiveInHierarchy);
        game.RunUntil(() => Flying() is not null, 20);
        var clearestShot = float.MinValue;
        for (var shot = 0; shot < ShotsWatched && soldiers.Count(soldier => soldier.IsAlive) >= 4; shot++)
        {
            if (
                shot > 0
                && !(game.TryRunUntil(() => Flying() is null, 3) && game.TryRunUntil(() => Flying() is not null, 3))
            )
                break;
            var arrow = Flying()!;
            var aim = soldiers
                .Where(soldier => soldier.Team != archer.Team && soldier.IsAlive)
                .MinBy(soldier => Vector3.Distance(soldier.Position, archer.Position))!
                .Position;
            // Not yet halfway: clear of the soldiers of its own side, its streak behind it and its target ahead.
            var range = Vector3.Distance(aim, archer.Position);
            game.RunUntil(
                () =>
                    !arrow.SceneObject.ActiveInHierarchy
                    || Vector3.Distance(arrow.Transform.Position, archer.Position) > 0.45f * range,
                2
            );
            // Across the gap from its open side, the armies meeting in profile.
            var standing = soldiers
                .Where(soldier => soldier.IsAlive)
                .Select(soldier => soldier.Position)
                .Append(GapTower)
                .ToList();
            var meeting = standing.Aggregate(Vector3.Zero, (sum, spot) => sum + spot) / standing.Count;
            var (side, room) = Enumerable
                .Range(-2, 5)
                .Select(i => new Vector3(MathF.Cos(i * MathF.PI / 16), 0, MathF.Sin(i * MathF.PI / 16)))
                .Select(bearing => (bearing, Apart(meeting, bearing, standing, ArrowDistance, ArrowHeight)))
                .MaxBy(view => view.Item2);
            if (room <= clearestShot)
                continue;
            clearestShot = room;
            Frame(game, meeting, side, ArrowDistance, ArrowHeight);
            game.Step();
            game.Picture("arrow");
        }

        // The first to fall well inside the fence, so that he falls on the grass rather than across the rails, with no
        // more than two still fighting round him and those standing well apart seen from one side or another, so that
        // the fall is seen rather than lost in the melee; failing that, the first to fall there.
        HashSet<Character> down = [.. soldiers.Where(soldier => !soldier.IsAlive)];
        Character? clear = null;
        bool FellClear()
        {
            foreach (var soldier in soldiers)
            {
                if (
                    !soldier.IsAlive
                    && down.Add(soldier)
                    && WellInside(soldier.Position)
                    && Round(soldier) <= 2
                    && HeadClear(soldier)
                    && FallBearings()
                        .Max(bearing =>
                            Apart(soldier.Position, bearing, Fighting(soldier.Position), FallDistance, FallHeight)
                        ) > FallRoom
                )
                    clear ??= soldier;
            }
            return clear != null;
        }
        // He falls on his back: where a comrade stood behind him, his head came down at that one's feet and the two
        // read as one lump from every side.
        bool HeadClear(Character fallen)
        {
            var head =
                fallen.Position - (((fallen.Transform.Rotation * Vector3.Forward) with { Y = 0 }).Normalized * 1.1f);
            return soldiers.All(other =>
                other == fallen || !other.IsAlive || Vector3.Distance(other.Position, head) > 1.5f
            );
        }
        int Round(Character fallen) =>
            soldiers.Count(other => other.IsAlive && Vector3.Distance(other.Position, fallen.Position) < 3);
        List<Vector3> Fighting(Vector3 fallen) =>
            soldiers
                .Where(soldier => soldier.IsAlive && Vector3.Distance(soldier.Position, fallen) < NearEnoughToMeet)
                .Select(soldier => soldier.Position)
                .ToList();
        List<Vector3> Facings(Vector3 fallen) =>
            soldiers
                .Where(soldier => soldier.IsAlive && Vector3.Distance(soldier.Position, fallen) < NearEnoughToMeet)
                .Select(soldier => ((soldier.Transform.Rotation * Vector3.Forward) with { Y = 0 }).Normalized)
                .ToList();
        game.TryRunUntil(FellClear, 40);
        var fallen = (clear ?? soldiers.First(soldier => !soldier.IsAlive && WellInside(soldier.Position))).Transform;
        // Going down, seen from the side along which the others near him stand farthest off the line of sight.
        game.Run(0.3f);
        // The wall and its towers hide as a soldier does, so its course counts among those to look past.
        var others = soldiers
            .Where(soldier => soldier.Transform != fallen)
            .Select(soldier => soldier.Position)
            .Concat(WallCourse());
        var fighting = Fighting(fallen.Position);
        // Along the bearing that the steep view chose, so that the melee round him stands apart on the grass rather than
        // head behind head, but lower, so that it shows faces rather than the tops of heads.
        var toward = ClearestBearing(
            fallen.Position,
            others,
            fighting,
            Facings(fallen.Position),
            ((fallen.Rotation * Vector3.Forward) with { Y = 0 }).Normalized
        );
        Frame(game, fallen.Position, toward, FallDistance * 1.15f, FallHeight * 0.8f);
        game.Step();
        game.Picture("falling");

        // Once the tent has lost a third of its health, so that its bar tells of the siege, with an arrow on its way.
        var tents = player.SceneObject.FindAllInChildren<Building>();
        bool Wounded(Building tent) => tent.health.Current <= WarDemo.TentHealth * 2 / 3;
        game.RunUntil(() => tents.Any(Wounded), 60);
        var besieged = tents.First(Wounded);
        game.TryRunUntil(
            () => Flying() is { } arrow && Vector3.Distance(arrow.Transform.Position, besieged.Position) < 3,
            2
        );
        var attacker = soldiers
            .Where(soldier => soldier.IsAlive && soldier.Team != besieged.Team)
            .MinBy(soldier => Vector3.Distance(soldier.Position, besieged.Position));
        var near = attacker?.Position ?? besieged.Position;
        // The winners, who by now all set about the tent, the bow from further off.
        var besiegers = soldiers.Where(soldier => soldier.IsAlive && soldier.Team != besieged.Team).ToList();
        // From the side away from the middle of the field and looking towards it, so that the field rather than the sea
        // lies behind the two, as near square to the line from the besieger to the tent as leaves the camp's trees and
        // the wall off the lines of sight to both.
        var line = (near - besieged.Position) with
        {
            Y = 0,
        };
        var between = Vector3.Lerp(besieged.Position, near, 0.5f);
        var (pine, oak) = WarDemo.CampTrees(besieged.Team);
        // The camp's banners too: a pole before the tent rose from the picture's foot across it.
        List<Vector3> blockers = [pine, oak, .. WarDemo.CampBanners(besieged.Team), .. WallCourse()];
        var square = Enumerable
            .Range(0, 16)
            .Select(i => new Vector3(MathF.Cos(i * MathF.PI / 8), 0, MathF.Sin(i * MathF.PI / 8)))
            .Where(bearing => Vector3.Dot(bearing, between with { Y = 0 }) >= 0)
            .MaxBy(bearing =>
                Math.Min(
                    Unhidden(besieged.Position, bearing, blockers),
                    // Nor behind the tent itself, which hid the besieger's legs.
                    Unhidden(near, bearing, [.. blockers, besieged.Position])
                )
                + MathF.Abs(Vector3.Cross(bearing, line.Normalized).Y)
                + Vector3.Dot(bearing, (between with { Y = 0 }).Normalized)
            );
        // Aimed nearer the tent than the besieger, the nearer of the two to the camera, so that it stands whole; and
        // drawn back as far as the others by the tent need to stand whole too, where one was cut to half a body.
        var figures = besiegers.Select(soldier => Sightlines.Figure.Knight(soldier.Position)).ToList();
        for (var back = 0f; back <= 4; back += 0.5f)
        {
            Frame(
                game,
                Vector3.Lerp(besieged.Position, near, 0.4f),
                toward: square,
                distance: 5.5f + (line.Length() / 2) + back,
                height: 5.5f
            );
            if (Sightlines.Framed(Camera.Main!, figures))
                break;
        }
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
    /// hidden by it, the soldiers still fighting by it stand apart in the picture rather than one over another, and
    /// those face the camera rather than turn their backs on it; and across the fallen's body rather than along it.
    /// </summary>
    private static Vector3 ClearestBearing(
        Vector3 spot,
        IEnumerable<Vector3> others,
        List<Vector3> fighting,
        List<Vector3> facings,
        Vector3 fallenFacing
    )
    {
        var around = others
            .Select(other => (other - spot) with { Y = 0 })
            .Where(offset => offset.Length() < NearEnoughToMeet)
            .ToList();
        return FallBearings()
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
                + (30 * Math.Min(Apart(spot, bearing, [spot, .. fighting], FallDistance, FallHeight), 0.1f))
                // Those still standing by him seen face first or side on, each back turned on the camera costing two
                // metres' room: from behind, the nearest two showed only the backs of their heads.
                + (2 * facings.Sum(facing => Math.Min(Vector3.Dot(facing, bearing), 0.2f)))
                // He falls on his back: seen from his head, his hair lay over his face and his body under it, one lump.
                // From his side, a little towards his feet, he lies at length with his face turned up to the camera,
                // worth as much as the rest together.
                + (6 * MathF.Abs(Vector3.Cross(bearing, fallenFacing).Y))
                + (2 * Vector3.Dot(bearing, fallenFacing))
            );
    }

    /// <summary>Nine flat bearings from a spot, on the side of the field the first view looks from.</summary>
    private static IEnumerable<Vector3> FallBearings() =>
        Enumerable.Range(-4, 9).Select(i => new Vector3(MathF.Cos(i * MathF.PI / 8), 0, MathF.Sin(i * MathF.PI / 8)));

    /// <summary>
    /// How much room across the picture, as a share of it, those still fighting by a fallen soldier need between them
    /// from his clearest side: their boxes are a body's breadth, and a cape or a shield held out reaches well past it.
    /// </summary>
    private const float FallRoom = 0.06f;

    /// <summary>How much room, as a share of the picture, the figures have seen by a camera framed as Frame does.</summary>
    private static float Apart(Vector3 spot, Vector3 bearing, List<Vector3> figures, float distance, float height)
    {
        var focus = spot + new Vector3(0, 0.8f, 0);
        var from = focus + (bearing * distance) + new Vector3(0, height, 0);
        return Sightlines.ScreenGap(Camera.Main!, from, Quaternion.LookRotation(focus - from), figures);
    }

    /// <summary>
    /// How far off the line of sight, up to two metres, the nearest of the blockers stands between a spot and a camera
    /// along the bearing from it.
    /// </summary>
    private static float Unhidden(Vector3 spot, Vector3 bearing, IEnumerable<Vector3> blockers) =>
        blockers
            .Select(blocker => (blocker - spot) with { Y = 0 })
            .Where(offset => Vector3.Dot(offset, bearing) > 0)
            .Select(offset => (offset - (bearing * Vector3.Dot(offset, bearing))).Length())
            .Append(2)
            .Min();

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
    private const float FallDistance = 7.2f,
        FallHeight = 7.2f;

    /// <summary>How near another soldier stands for a close camera on the spot to show the two together.</summary>
    private const float NearEnoughToMeet = 4;

    /// <summary>How far off along its bearing and how high over the armies meeting the camera watches the arrow.</summary>
    private const float ArrowDistance = 8,
        ArrowHeight = 5.5f;

    /// <summary>How many of the bow's shots are looked at for the clearest view of one.</summary>
    private const int ShotsWatched = 5;

    /// <summary>The foot of the tower at the wall's end by the gap.</summary>
    private static readonly Vector3 GapTower = WarDemo.Towers[^1].Foot;
}
