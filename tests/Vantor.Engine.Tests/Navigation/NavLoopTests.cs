namespace Vantor.Engine.Tests;

public class NavLoopTests : EngineTest
{
    private static NavLoop Flat(float height, int region, params (float X, float Z)[] corners) =>
        new(
            [.. corners.Select(corner => new Vector2(corner.X, corner.Z))],
            new Vector3(0, height, 0),
            default,
            0,
            region
        );

    /// <summary>
    /// A square from the origin to (4, 4); east of it a triangle and a pentagon that share its east edge, meeting it
    /// at a T, and each other along a slanted edge. South of the square a floor a metre up, and west of it one of
    /// another region.
    /// </summary>
    private static NavMeshData Mesh() =>
        NavMeshData.FromLoops(
            [
                Flat(0, 0, (0, 0), (0, 4), (4, 4), (4, 0)),
                Flat(0, 0, (4, 0), (4, 2), (6, 1)),
                Flat(0, 0, (4, 2), (4, 4), (6, 4), (7, 3), (6, 1)),
                Flat(1, 0, (0, -2), (0, 0), (4, 0), (4, -2)),
                Flat(0, 1, (-2, 0), (-2, 4), (0, 4), (0, 0)),
            ],
            2,
            new Bounds(new Vector3(2, 0, 1), new Vector3(12, 4, 8)),
            NavLevel.Agent
        );

    [Fact]
    public void EdgesOnOneLineAreLinkedOverTheirOverlapWithinARegionAndTheClimb()
    {
        NavMeshData mesh = Mesh();

        // Along the square's east edge from its first corner, (4, 4): the pentagon, then the triangle.
        Assert.Equal(
            [(2, 2, new Vector3(4, 0, 4), new Vector3(4, 0, 2)), (1, 2, new Vector3(4, 0, 2), new Vector3(4, 0, 0))],
            mesh.LinksOf(0).ToArray().Select(link => (link.Target, link.Edge, link.Left, link.Right))
        );
        Assert.Equal(
            [(0, 0, new Vector3(4, 0, 0), new Vector3(4, 0, 2)), (2, 1, new Vector3(4, 0, 2), new Vector3(6, 0, 1))],
            mesh.LinksOf(1).ToArray().Select(link => (link.Target, link.Edge, link.Left, link.Right))
        );
        Assert.Equal([0, 1], mesh.LinksOf(2).ToArray().Select(link => link.Target).Order());
        // Too high a step, and another region: no links.
        Assert.Empty(mesh.LinksOf(3).ToArray());
        Assert.Empty(mesh.LinksOf(4).ToArray());
        Assert.Equal([new(0, 0, 0), new(0, 0, 4), new(4, 0, 4), new(4, 0, 0)], mesh.PolygonAt(0).Corners);
    }

    [Fact]
    public void EdgesInLineWithACornerBetweenThemMeetTheirNeighbourThroughOnePortal()
    {
        NavMeshData mesh = NavMeshData.FromLoops(
            [Flat(0, 0, (0, 2), (0, 4), (4, 4), (4, 0), (0, 0)), Flat(0, 0, (-2, 0), (-2, 4), (0, 4), (0, 0))],
            1,
            default,
            NavLevel.Agent
        );

        Assert.Equal(
            [(1, new Vector3(0, 0, 0), new Vector3(0, 0, 4))],
            mesh.LinksOf(0).ToArray().Select(link => (link.Target, link.Left, link.Right))
        );
        Assert.Equal(
            [(0, new Vector3(0, 0, 4), new Vector3(0, 0, 0))],
            mesh.LinksOf(1).ToArray().Select(link => (link.Target, link.Left, link.Right))
        );
        // A move across the corner's half of the portal crosses as well.
        Assert.Equal(1, NavQuery.MoveAlong(mesh, 0, new(1, 0, 1), new(-1, 0, 1), NavAreas.AllAreas).Polygon);
        Assert.Equal(1, NavQuery.MoveAlong(mesh, 0, new(1, 0, 3), new(-1, 0, 3), NavAreas.AllAreas).Polygon);
    }

    [Fact]
    public void PathsRaysAndMovesWorkOnSlantedEdges()
    {
        NavMeshData mesh = Mesh();
        NavMesh.Add(mesh);
        var path = new NavPath();

        // In sight across three polygons: one straight leg.
        Assert.Equal(
            NavPathStatus.Complete,
            NavMesh.CalculatePath(new(1, 0, 3.5f), new(6, 0, 1.5f), NavAreas.AllAreas, path)
        );
        Assert.Equal([new(1, 0, 3.5f), new(6, 0, 1.5f)], path.Corners);

        // East along z = 3.8 the pentagon's edge from (6, 4) to (7, 3) stops the ray, facing back in.
        Assert.True(NavMesh.Raycast(new(2, 0, 3.8f), new(9, 0, 3.8f), NavAreas.AllAreas, out NavHit hit));
        Assert.Equal(6.2f, hit.Position.X, 1e-4f);
        Assert.Equal(-MathF.Sqrt(0.5f), hit.Normal.X, 1e-4f);
        Assert.Equal(-MathF.Sqrt(0.5f), hit.Normal.Z, 1e-4f);

        // A move out through that edge slides along it, here to its far corner.
        (Vector3 moved, int polygon) = NavQuery.MoveAlong(mesh, 2, new(6, 0, 3), new(8, 0, 4), NavAreas.AllAreas);
        Assert.Equal(2, polygon);
        Assert.True(Vector3.Distance(new Vector3(7, 0, 3), moved) < 1e-4f, $"Slid to {moved}");

        // South of the triangle's slanted edge, the nearest point is square across on it.
        Assert.True(NavMesh.SamplePosition(new(5.5f, 0, -0.5f), 2, NavAreas.AllAreas, out NavHit sample));
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0.5f), sample.Position) < 1e-4f, $"Found {sample.Position}");
    }

    [Fact]
    public void MovesAcrossAFanOfTrianglesReachTheirEndsThroughItsCornersToo()
    {
        // A hexagon cut into six triangles about its middle: every straight move inside it stays inside, and those
        // through the middle cross every triangle's corner at once.
        static Vector2 Corner(int i) => new(4 * MathF.Cos(-i * MathF.PI / 3), 4 * MathF.Sin(-i * MathF.PI / 3));
        NavLoop[] fan =
        [
            .. Enumerable
                .Range(0, 6)
                .Select(i => new NavLoop([Vector2.Zero, Corner(i), Corner(i + 1)], Vector3.Zero, default, 0, 0)),
        ];
        NavMeshData mesh = NavMeshData.FromLoops(fan, 1, default, NavLevel.Agent);
        NavMesh.Add(mesh);
        var path = new NavPath();
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(2, mesh.LinksOf(i).Length));

        var random = new Random(5);
        Vector3 Inside() =>
            Corner(random.Next(6)) is var a && Corner(random.Next(6)) is var b && random.NextSingle() is var t
                ? new Vector3((a.X * t + b.X * (1 - t)) * 0.9f, 0, (a.Y * t + b.Y * (1 - t)) * 0.9f)
                : default;
        (Vector3, Vector3)[] throughTheMiddle =
        [
            (new(-2, 0, 0), new(2, 0, 0)),
            (new(0, 0, -2), new(0, 0, 2)),
            (new(-1, 0, -1.732f), new(1, 0, 1.732f)),
            (new(1.8000013f, 0, 3.1176906f), new(2.636031f, 0, -1.669643f)),
            (new(2.636031f, 0, -1.669643f), new(1.8000013f, 0, 3.1176906f)),
        ];
        // Ends on portals, and straight lines through the corner of them all: nothing for the string to bend round.
        foreach ((Vector3 from, Vector3 to) in throughTheMiddle)
        {
            Assert.Equal(NavPathStatus.Complete, NavMesh.CalculatePath(from, to, NavAreas.AllAreas, path));
            Assert.True(
                MathF.Abs(Vector3.Distance(from, to) - path.Length) < 1e-3f,
                $"{from} to {to} bends: {string.Join(" ", path.Corners)}"
            );
        }
        (Vector3, Vector3)[] moves =
        [
            .. throughTheMiddle,
            .. Enumerable.Range(0, 300).Select(_ => (Inside(), Inside())),
        ];
        foreach ((Vector3 from, Vector3 to) in moves)
        {
            int start = Enumerable.Range(0, 6).First(i => mesh.Contains(i, from.X, from.Z));
            (Vector3 end, int polygon) = NavQuery.MoveAlong(mesh, start, from, to, NavAreas.AllAreas);
            Assert.True(Vector3.Distance(to, end) < 1e-3f, $"{from} to {to} stopped at {end}");
            Assert.True(mesh.Contains(polygon, end.X, end.Z), $"{from} to {to} ended off polygon {polygon}");
            Assert.False(
                NavQuery.Raycast(mesh, start, from, to, NavAreas.AllAreas, out NavHit hit),
                $"{from} to {to} hit {hit.Position}"
            );
        }
    }

    [Fact]
    public void AMoveIntoAWallBesideAPortalsEndSlidesAlongTheWall()
    {
        // A small room east of a long one, open to it below z = 1 only, a wall along its north side.
        NavMeshData mesh = NavMeshData.FromLoops(
            [Flat(0, 0, (0, 0), (0, 1), (2, 1), (2, 0)), Flat(0, 0, (-2, 0), (-2, 10), (0, 10), (0, 0))],
            1,
            default,
            NavLevel.Agent
        );
        // A tenth of a millimetre east of the portal's end, walking north into the wall.
        (Vector3 moved, int polygon) = NavQuery.MoveAlong(
            mesh,
            0,
            new(0.0001f, 0, 0.9999999f),
            new(0.00009f, 0, 1.07f),
            NavAreas.AllAreas
        );
        Assert.True(Vector3.Distance(new Vector3(0.00009f, 0, 1), moved) < 1e-4f, $"Moved to {moved} in {polygon}");
    }

    [Fact]
    public void ALoopThatIsNotClockwiseAndConvexIsRefused()
    {
        (float, float)[][] bad =
        [
            [(0, 0), (4, 0), (4, 4), (0, 4)],
            [(0, 0), (0, 4)],
            [(0, 0), (0, 4), (1, 1), (4, 0)],
            [(0, 0), (0, 4), (0, 4), (4, 0)],
            [(0, 0), (0, 4), (0, 8)],
        ];
        foreach ((float, float)[] corners in bad)
        {
            Assert.Throws<ArgumentException>(() =>
                NavMeshData.FromLoops([Flat(0, 0, corners)], 1, default, NavLevel.Agent)
            );
        }
        NavLoop square = Flat(0, 0, (0, 0), (0, 4), (4, 4), (4, 0));
        Assert.Throws<ArgumentException>(() =>
            NavMeshData.FromLoops([square with { Region = 1 }], 1, default, NavLevel.Agent)
        );
        Assert.Throws<ArgumentException>(() =>
            NavMeshData.FromLoops([square with { Area = 32 }], 1, default, NavLevel.Agent)
        );
        Assert.Equal(1, NavMeshData.FromLoops([square], 1, default, NavLevel.Agent).PolygonCount);
    }

    [Fact]
    public void ALoopThroughCornersTakesThePlaneThatFitsThem()
    {
        NavLoop loop = NavLoop.Through([new(0, 0, 0), new(0, 1, 2), new(2, 1, 2), new(2, 0, 0)], area: 3, region: 0);
        Assert.Equal(new Vector2(0, 0.5f), loop.Slope);
        Assert.Equal(new Vector3(1, 0.5f, 1), loop.Center);
    }
}
