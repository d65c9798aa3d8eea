/*
 * Checks the polygons that OutlinePartition makes from a voxelised floor against geometry worked
 * out separately from the colliders. Each name in Levels selects a level in Level, and the theory
 * runs the build's stages by hand, so that it holds both the open voxels and the loops drawn round
 * them. It first tests each loop's corners and edges, then each walkable voxel, then the total
 * area and the middle of each loop. All plane geometry is in X and Z, with loops clockwise (inner
 * side has a negative Cross) and wall footprints from Hull counter-clockwise.
 */
namespace Vantor.Engine.Tests;

public class NavOutlineTests : EngineTest
{
    public static TheoryData<string> Levels => ["boxes", "tiles", "ramp", "stepped"];

    private static NavLevel Level(string name)
    {
        switch (name)
        {
            case "boxes":
            {
                // Boxes off the voxel grid, turned, close together and against the floor's edge.
                NavLevel level = NavLevel.WithFloor();
                level.Box("Crate", new Vector3(-4.13f, 1, -3.07f), new Vector3(1.7f, 2, 2.3f));
                level.Box("Turned", new Vector3(3.3f, 1, 2.9f), new Vector3(3, 2, 1.2f), yaw: 30);
                level.Box("Slab", new Vector3(0.21f, 1, 6.5f), new Vector3(6, 2, 0.3f), yaw: -12);
                level.Box("Near", new Vector3(-1.4f, 1, 2.2f), new Vector3(1, 2, 1));
                level.Box("Edge", new Vector3(9.1f, 1, -6), new Vector3(1.5f, 2, 3));
                return level;
            }
            case "tiles":
            {
                // Wide enough for several tiles, with boxes across their borders.
                NavLevel level = NavLevel.WithFloor(40);
                // The fixed seed gives the same 40 boxes on each run. Each box draws x, z, width
                // and depth in that order, and every third one a yaw as well, so adding or moving
                // a draw changes all the boxes after it.
                var random = new Random(5);
                for (int i = 0; i < 40; i++)
                {
                    // Centres stay within 17 m of the middle on each axis and sides run from 1 to
                    // 3 m, so even a turned box reaches less than 19.2 m out.
                    var at = new Vector3(random.NextSingle() * 34 - 17, 1, random.NextSingle() * 34 - 17);
                    var size = new Vector3(1 + 2 * random.NextSingle(), 2, 1 + 2 * random.NextSingle());
                    level.Box($"Box {i}", at, size, yaw: i % 3 == 0 ? random.NextSingle() * 90 : 0);
                }
                return level;
            }
            case "stepped":
            {
                // A wall on a slant of blocks off the voxel grid, each touching the next at a corner, as tiles make.
                NavLevel level = NavLevel.WithFloor(16);
                for (int k = 0; k < 8; k++)
                    level.Box(
                        $"Block {k}",
                        new Vector3(0.5f * k + 0.25f, 1, 0.5f * k + 0.35f),
                        new Vector3(0.5f, 2, 0.5f)
                    );
                return level;
            }
            // "ramp" lands here, as would any name without a case of its own.
            default:
            {
                // A ramp up to a platform, and a low step beside it.
                NavLevel level = NavLevel.WithFloor();
                level.Ramp(3, 1.5f, 25);
                // Spans x from 3 to 8 with its top at 1.5, which meets the edge and height passed
                // to the ramp.
                level.Box("Platform", new Vector3(5.5f, 0.75f, 0), new Vector3(5, 1.5f, 6));
                level.Box("Step", new Vector3(-5, 0.15f, 5), new Vector3(4, 0.3f, 4));
                return level;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void OutlinesAreConvexClockwiseClearOfWallsAndCoverTheFloorOnce(string name)
    {
        NavLevel level = Level(name);
        List<NavBuildSource> sources = [.. level.Sources(), .. level.Extra];
        (OpenField open, int[] region, _, WallFit fit) = NavMeshBuilder.Floors(NavLevel.Agent, sources, level.Bounds());
        NavLoop[] polygons = OutlinePartition.Build(open, region, fit, NavLevel.Agent);
        Assert.NotEmpty(polygons);
        Assert.NotNull(level.Build());

        List<(Vector2[] Footprint, float Top)> walls = Walls(sources);
        foreach (NavLoop polygon in polygons)
        {
            Vector2[] corners = polygon.Corners;
            Assert.InRange(corners.Length, 3, ConvexPartition.MaxCorners);
            for (int i = 0; i < corners.Length; i++)
            {
                Vector2 a = corners[i],
                    b = corners[(i + 1) % corners.Length],
                    c = corners[(i + 2) % corners.Length];
                // A clockwise loop turns right or runs straight on at each corner, so the cross
                // product is at most 0 but for rounding.
                Assert.True(Cross(b - a, c - b) <= 1e-4f, $"{name}: a corner at {b} turns left");
                float floor = Height(polygon, a);
                foreach ((Vector2[] footprint, float top) in walls)
                {
                    // A top within the climb of the floor at this edge is stepped onto, not walked
                    // round, so no gap is owed to it.
                    if (top <= floor + NavLevel.Agent.AgentClimb)
                        continue;
                    float gap = Distance(a, b, footprint);
                    // The agent's radius of 0.4 m, less 2 mm of tolerance.
                    Assert.True(gap >= 0.398f, $"{name}: the edge {a} to {b} comes {gap} m from a wall");
                }
            }
        }

        // Every walkable voxel lies on one polygon at its height, or near one where the outline was simplified or
        // a floor's edge, stepped on the voxel grid, held it in; no point lies on two, and the polygons cover about
        // as much as the voxels.
        int walkable = 0;
        for (int cell = 0; cell < open.Count; cell++)
        {
            if (!open.IsWalkable(cell))
                continue;
            walkable++;
            var center = new Vector2(
                open.Origin.X + (open.X[cell] + 0.5f) * open.Cell,
                open.Origin.Z + (open.Z[cell] + 0.5f) * open.Cell
            );
            float y = open.Origin.Y + open.Floor[cell] * open.CellHeight;
            // The height test keeps apart surfaces that lie above one another, such as a platform
            // at 1.5 and the floor at 0.
            NavLoop[] around = [.. polygons.Where(polygon => MathF.Abs(Height(polygon, center) - y) < 0.35f)];
            // The positive inset leaves out a centre lying on an edge two polygons share, which
            // would otherwise count for both; Near accepts it below.
            int on = around.Count(polygon => Contains(polygon.Corners, center, 1e-4f));
            Assert.True(
                on <= 1,
                $"{name}: the voxel at {center}, height {y}, lies on {on} polygons: "
                    + string.Join(
                        " / ",
                        around
                            .Where(p => Contains(p.Corners, center))
                            .Select(p => p.Center + ": " + string.Join(" ", p.Corners))
                    )
            );
            Assert.True(
                on == 1 || around.Any(polygon => Near(polygon.Corners, center, 3 * open.Cell)),
                $"{name}: the voxel at {center}, height {y}, lies on no polygon"
            );
        }
        // Clockwise loops have a negative signed area, hence the minus.
        float covered = polygons.Sum(polygon => -Vector2.TwiceSignedArea(polygon.Corners) / 2);
        Assert.InRange(covered / (walkable * open.Cell * open.Cell), 0.97f, 1.2f);
        foreach (NavLoop polygon in polygons)
        {
            Vector2 middle =
                polygon.Corners.Aggregate(Vector2.Zero, (sum, corner) => sum + corner) / polygon.Corners.Length;
            float y = Height(polygon, middle);
            // The mean of a convex polygon's corners lies inside it, so the polygon counts itself
            // and a second hit is an overlap. This also catches polygons too small to hold a
            // voxel's centre.
            int on = polygons.Count(other =>
                Contains(other.Corners, middle) && MathF.Abs(Height(other, middle) - y) < 0.35f
            );
            Assert.True(on == 1, $"{name}: the middle of a polygon at {middle} lies on {on} polygons");
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Measures to the outline only, so a point deep inside a large polygon is not near it. The
    /// point is passed as a segment of no length.
    /// </summary>
    private static bool Near(Vector2[] corners, Vector2 point, float distance) =>
        corners.Select((c, i) => WallFit.SegmentDistance(point, point, c, corners[(i + 1) % corners.Length])).Min()
        <= distance;

    /// <summary>
    /// Evaluates the polygon's plane, which also gives a height for points outside its corners.
    /// </summary>
    private static float Height(NavLoop polygon, Vector2 at) =>
        polygon.Center.Y + polygon.Slope.X * (at.X - polygon.Center.X) + polygon.Slope.Y * (at.Y - polygon.Center.Z);

    /// <summary>Whether a point lies on a polygon and, for an inset above 0, that far inside each of its edges.</summary>
    private static bool Contains(Vector2[] corners, Vector2 point, float inset = -1e-4f)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 edge = corners[(i + 1) % corners.Length] - corners[i];
            // The cross product is the distance to the left of the edge times the edge's length,
            // so scaling the inset by that length saves a division. For an edge from (0, 0) to (0,
            // 2), the point (1, 1) gives -2, which is 1 m inside. The default inset is negative
            // and lets a point lie 0.1 mm outside.
            if (Cross(edge, point - corners[i]) > -inset * edge.Length())
                return false;
        }
        return true;
    }

    /// <summary>Every collider but the floor, seen from above as the hull of its corners, and its top.</summary>
    private static List<(Vector2[] Footprint, float Top)> Walls(List<NavBuildSource> sources)
    {
        var walls = new List<(Vector2[], float)>();
        foreach (NavBuildSource source in sources)
        {
            // The floor is known by its name alone: under another name it would count as a wall
            // beneath the polygons. Sources without a collider are passed over too.
            if (source.Collider is not { } collider || collider.Name == "Floor")
                continue;
            walls.Add((Hull(source.Vertices.Select(v => v.XZ)), source.Bounds.Max.Y));
        }
        return walls;
    }

    private static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        // The chain below needs the points in order of X, then Y. An upright box's top and bottom
        // corners coincide from above, so duplicates go first.
        Vector2[] sorted = [.. points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y)];
        var hull = new List<Vector2>();
        foreach (bool upper in (bool[])[false, true])
        {
            // The second pass must not remove corners the first has settled, so each pass only
            // pops back to its own start.
            int start = hull.Count;
            foreach (Vector2 p in upper ? sorted.Reverse() : sorted)
            {
                // Drops the last corner while the turn at it is to the right or straight, which
                // leaves a counter-clockwise hull without corners midway along a side.
                while (hull.Count >= start + 2 && Cross(hull[^1] - hull[^2], p - hull[^1]) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            // Each pass ends on the point the other begins with, so it is dropped here to appear
            // once.
            hull.RemoveAt(hull.Count - 1);
        }
        return [.. hull];
    }

    /// <summary>From a segment to a convex footprint, 0 when they meet.</summary>
    private static float Distance(Vector2 a, Vector2 b, Vector2[] footprint)
    {
        // Footprints run counter-clockwise, so inside is to the left of each edge, the opposite
        // sign to Contains.
        bool Inside(Vector2 p) =>
            footprint.Select((q, i) => Cross(footprint[(i + 1) % footprint.Length] - q, p - q)).All(c => c >= 0);
        // Catches a segment wholly inside, which touches no edge and would otherwise get a
        // distance above 0.
        if (Inside(a) || Inside(b))
            return 0;
        float nearest = float.PositiveInfinity;
        for (int i = 0; i < footprint.Length; i++)
            nearest = Math.Min(
                nearest,
                WallFit.SegmentDistance(a, b, footprint[i], footprint[(i + 1) % footprint.Length])
            );
        return nearest;
    }
}
