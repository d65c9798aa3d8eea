using System.Runtime.CompilerServices;

namespace Vantor.Engine;

internal sealed partial class OutlinePartition
{
    /// <summary>
    /// The patch's outline and holes along the voxels' sides, each clockwise seen from above (so the floor lies on
    /// the right of every edge; holes come out the other way round), with a corner wherever the edge turns or what
    /// lies beyond it changes.
    /// </summary>
    private List<BuildList<Corner>> Trace(int patch)
    {
        Patch own = _patches[patch];
        _edges.Clear();
        // Corners are numbered within the patch's tile, which holds them all.
        int x0 = own.TileX * _tile,
            z0 = own.TileZ * _tile,
            stride = _tile + 1;
        int Key(int x, int z) => x - x0 + (z - z0) * stride;
        for (int i = own.FirstRim; i < own.FirstRim + own.RimCount; i++)
        {
            int cell = _rim[i];
            int x = _field.X[cell],
                z = _field.Z[cell];
            for (int side = 0; side < 4; side++)
            {
                int beside = _field.Neighbour(cell, side);
                int kind = beside == OpenField.NoLink || !_field.IsWalkable(beside) ? Wall : _patchOf[beside];
                if (kind == patch)
                    continue;
                (int sx, int sz) = CellCorner(x, z, side);
                int key = Key(sx, sz);
                _edges.Add(new Edge(x, z, side, kind, _edgeAt[key]));
                _edgeAt[key] = _edges.Count - 1;
            }
        }

        var loops = new List<BuildList<Corner>>();
        if (_visited.Length < _edges.Count)
            _visited = new bool[_edges.Count * 2];
        bool[] visited = _visited;
        Array.Clear(visited, 0, _edges.Count);
        BuildList<Edge> run = _run;
        for (int start = 0; start < _edges.Count; start++)
        {
            if (visited[start])
                continue;
            run.Clear();
            for (int edge = start; !visited[edge]; )
            {
                visited[edge] = true;
                Edge e = _edges[edge];
                run.Add(e);
                (int ex, int ez) = CellCorner(e.X, e.Z, e.Side, end: true);
                int next = _edgeAt[Key(ex, ez)];
                // Where two of the patch's cells touch only at a corner, the outline turns right, keeping to the cell
                // it is on; the corner is then met twice, and stays where it is.
                if (_edges[next].SameStart != -1 && _edges[next].Side != (e.Side + 1) % 4)
                    next = _edges[next].SameStart;
                edge = next;
            }
            var loop = new BuildList<Corner>();
            for (int i = 0; i < run.Count; i++)
            {
                Edge before = run[(i + run.Count - 1) % run.Count],
                    e = run[i];
                (int sx, int sz) = CellCorner(e.X, e.Z, e.Side);
                bool pinched = _edges[_edgeAt[Key(sx, sz)]].SameStart != -1;
                if (before.Side == e.Side && before.Kind == e.Kind && !pinched)
                    continue;
                loop.Add(new Corner(At(sx, sz), e.Kind, pinched ? Mode.Fixed : Mode.Free));
            }
            loops.Add(loop);
        }
        for (int i = 0; i < _edges.Count; i++)
        {
            Edge e = _edges[i];
            (int sx, int sz) = CellCorner(e.X, e.Z, e.Side);
            _edgeAt[Key(sx, sz)] = -1;
        }
        for (int l = 0; l < loops.Count; l++)
            SetModes(patch, loops[l]);
        return loops;
    }

    /// <summary>The corner a cell's side starts (or ends) at: the cell's corners run clockwise from (x, z), and side s
    /// runs from corner s to corner s + 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int X, int Z) CellCorner(int x, int z, int side, bool end = false)
    {
        int corner = end ? (side + 1) % 4 : side;
        return corner switch
        {
            0 => (x, z),
            1 => (x, z + 1),
            2 => (x + 1, z + 1),
            _ => (x + 1, z),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector2 At(int x, int z) => new(_field.Origin.X + x * _field.Cell, _field.Origin.Z + z * _field.Cell);

    /// <summary>
    /// A corner between two walls moves with them; one between a wall and a tile's border slides along the border; any
    /// other stays on the voxel grid, where the patch beside it has the same corner.
    /// </summary>
    private void SetModes(int patch, BuildList<Corner> loop)
    {
        for (int i = 0; i < loop.Count; i++)
        {
            Corner corner = loop[i];
            if (corner.Mode == Mode.Fixed)
                continue;
            int before = loop[(i + loop.Count - 1) % loop.Count].Kind,
                after = corner.Kind;
            Mode mode = (before, after) switch
            {
                (Wall, Wall) => Mode.Free,
                (Wall, _) when AcrossTiles(patch, after) => Mode.Slide,
                (_, Wall) when AcrossTiles(patch, before) => Mode.Slide,
                _ => Mode.Fixed,
            };
            loop[i] = corner with { Mode = mode };
        }
    }

    private bool AcrossTiles(int patch, int other) =>
        _patches[patch].TileX != _patches[other].TileX || _patches[patch].TileZ != _patches[other].TileZ;
}
