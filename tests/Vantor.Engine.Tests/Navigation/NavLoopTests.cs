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

    [Fact]
    public void APlanRoundAWallsEndDoesNotDipThroughTheCornerOfTheTilesBeyondIt()
    {
        // A maze's polygons as built between two wall ends, where four tiles meet at (19, 19) and a strip of the tiles
        // east of x = 19 runs north beside the corner. A search that priced a portal the straight line on misses at
        // the foot of the perpendicular went out into the strip, to the tiles' corner and back: 2.5 m longer.
        NavMeshData mesh = NavMeshData.FromLoops(
            [
                Flat(0, 0, (15.629f, 16.803f), (12.803f, 19), (19, 19), (19, 16.803f)),
                Flat(0, 0, (12.803f, 19), (15.629f, 16.803f), (15.398f, 16.572f)),
                Flat(0, 0, (19, 12.803f), (12.803f, 12.803f), (15.629f, 15.396f), (19, 15.396f)),
                Flat(0, 0, (15.398f, 15.627f), (15.629f, 15.396f), (12.803f, 12.803f)),
                Flat(0, 0, (15.398f, 15.627f), (12.803f, 12.803f), (12.803f, 19), (15.398f, 16.572f)),
                Flat(0, 0, (19.396f, 16.803f), (19, 16.803f), (19, 19), (19.396f, 19)),
                Flat(0, 0, (6.2f, 31.396f), (6.2f, 28.803f), (3.629f, 28.803f)),
                Flat(0, 0, (3.629f, 27.396f), (6.2f, 27.396f), (6.2f, 24.803f)),
                Flat(0, 0, (0.802f, 28.741f), (3.398f, 27.627f), (3.629f, 27.396f), (6.2f, 24.803f), (0.802f, 24.803f)),
                Flat(0, 0, (3.398f, 28.572f), (3.398f, 27.627f), (0.802f, 28.741f)),
                Flat(
                    0,
                    0,
                    (0.802f, 28.741f),
                    (-0.209f, 28.909f),
                    (-3.398f, 31.396f),
                    (6.2f, 31.396f),
                    (3.629f, 28.803f),
                    (3.398f, 28.572f)
                ),
                Flat(0, 0, (6.2f, 23.396f), (6.2f, 19), (4.802f, 19.635f), (4.802f, 23.396f)),
                Flat(0, 0, (7.396f, 20.56f), (7.396f, 19), (6.2f, 19), (6.2f, 23.396f)),
                Flat(0, 0, (7.619f, 20.793f), (7.396f, 20.56f), (6.2f, 23.396f), (8.565f, 23.396f)),
                Flat(0, 0, (7.619f, 20.793f), (8.565f, 23.396f), (8.752f, 23.583f), (11.398f, 20.982f)),
                Flat(0, 0, (6.2f, 27.396f), (11.398f, 27.396f), (8.74f, 24.803f), (6.2f, 24.803f)),
                Flat(0, 0, (11.398f, 20.982f), (8.752f, 23.583f), (8.878f, 23.977f)),
                Flat(0, 0, (11.398f, 27.396f), (11.398f, 20.982f), (8.878f, 23.977f), (8.74f, 24.803f)),
                Flat(0, 0, (16.741f, 19.398f), (19, 19), (12.803f, 19), (12.803f, 19.398f)),
                Flat(0, 0, (19, 19), (16.741f, 19.398f), (16.909f, 20.409f)),
                Flat(0, 0, (19, 19), (16.909f, 20.409f), (16.6f, 20.793f), (15.632f, 23.396f), (19, 23.396f)),
                Flat(0, 0, (15.402f, 23.621f), (15.632f, 23.396f), (16.6f, 20.793f), (12.988f, 20.973f)),
                Flat(0, 0, (15.402f, 23.621f), (12.988f, 20.973f), (12.797f, 28.597f), (15.208f, 31.396f)),
                Flat(0, 0, (15.208f, 31.396f), (12.797f, 28.597f), (12.586f, 28.803f)),
                Flat(0, 0, (6.2f, 31.396f), (15.208f, 31.396f), (12.586f, 28.803f), (6.2f, 28.803f)),
                Flat(0, 0, (19.396f, 19), (19, 19), (19, 23.396f), (19.396f, 23.396f)),
            ],
            1,
            default,
            NavLevel.Agent
        );
        NavMesh.Add(mesh);
        var path = new NavPath();

        Assert.Equal(
            NavPathStatus.Complete,
            NavMesh.CalculatePath(new(17.36f, 0, 13.05f), new(5.81f, 0, 20.6f), NavAreas.AllAreas, path)
        );
        Assert.True(path.Corners.All(corner => corner.X < 18.9f), string.Join(" ", path.Corners));
        float length = 0;
        for (int i = 1; i < path.Corners.Count; i++)
            length += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
        Assert.InRange(length, 39, 40);
    }

    [Fact]
    public void AStringFromAPointOnAPortalsLineTurnsAtItsNearEndThatTheNextPortalShares()
    {
        // From (0, -1) east through a portal on the line x = 0 that the start lies on, and back south through the
        // next portal, which shares the first one's end at the origin: the string bends at the origin, where it once
        // went round the first portal's far end at (0, 2) and back.
        NavMeshData mesh = NavMeshData.FromLoops(
            [
                Flat(0, 0, (-1, -2), (-1, 2), (0, 2), (0, 0), (0, -2)),
                Flat(0, 0, (0, 0), (0, 2), (1, 0)),
                Flat(0, 0, (0, -1), (0, 0), (1, 0), (1, -1)),
            ],
            1,
            default,
            NavLevel.Agent
        );
        var corners = new List<Vector3>();
        NavQuery.StringPull(mesh, [0, 1, 2], new(0, 0, -1), new(0.5f, 0, -0.5f), corners);

        Assert.Equal([new(0, 0, -1), Vector3.Zero, new(0.5f, 0, -0.5f)], corners);
    }
}
