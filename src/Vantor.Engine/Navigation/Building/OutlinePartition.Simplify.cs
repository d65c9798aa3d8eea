namespace Vantor.Engine;

internal sealed partial class OutlinePartition
{
    /// <summary>
    /// Drops corners along each run of wall edges while the outline strays no more than the tolerance from them;
    /// corners that do not move with the walls are all kept.
    /// </summary>
    private BuildList<Corner> Simplified(BuildList<Corner> loop)
    {
        int count = loop.Count;
        var keep = new bool[count];
        int anchors = 0;
        for (int i = 0; i < count; i++)
        {
            if (loop[i].Mode != Mode.Free)
                (keep[i], anchors) = (true, anchors + 1);
        }
        float tolerance = Tolerance * _field.Cell;
        // A long run of the voxels' sides along one axis is a straight wall, however the voxels round its ends, and
        // so is a run that the voxels step off the same way at both ends, as the face between a door's jambs: a
        // slanted wall's stairs step off each run one way at one end and the other way at the other. Such a run's
        // corners stay, so that the fit moves the whole run onto the wall's line, where a slant from it across the
        // step at its end could not.
        float cell = _field.Cell;
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            Vector2 run = loop[next].At - loop[i].At;
            if (loop[i].Kind != Wall || (run.X != 0 && run.Y != 0))
                continue;
            float length = run.Length();
            float turnIn = Vector2.Cross(loop[i].At - loop[(i + count - 1) % count].At, run),
                turnOut = Vector2.Cross(run, loop[(i + 2) % count].At - loop[next].At);
            if (length >= LongRun * cell || (length >= FaceRun * cell && turnIn * turnOut > 0))
                keep[i] = keep[next] = true;
        }
        if (anchors == 0)
        {
            // A loop of walls alone: split at its lowest corner and the corner furthest from that.
            int lowest = 0;
            for (int i = 1; i < count; i++)
            {
                if (
                    loop[i].At.X < loop[lowest].At.X
                    || (loop[i].At.X == loop[lowest].At.X && loop[i].At.Y < loop[lowest].At.Y)
                )
                    lowest = i;
            }
            int furthest = lowest;
            for (int i = 0; i < count; i++)
            {
                if (
                    Vector2.DistanceSquared(loop[i].At, loop[lowest].At)
                    > Vector2.DistanceSquared(loop[furthest].At, loop[lowest].At)
                )
                    furthest = i;
            }
            keep[lowest] = keep[furthest] = true;
            Reduce(loop, keep, lowest, furthest, tolerance);
            Reduce(loop, keep, furthest, lowest, tolerance);
        }
        else
        {
            // At a tile's border the first run of the voxels' sides stays as traced: the patch across the border
            // meets the same wall there, and both put their corners on the border where the same line crosses it.
            for (int i = 0; i < count; i++)
            {
                if (loop[i].Mode != Mode.Slide)
                    continue;
                if (loop[i].Kind == Wall)
                    keep[(i + 1) % count] = true;
                else
                    keep[(i + count - 1) % count] = true;
            }
            for (int i = 0; i < count; i++)
            {
                if (!keep[i] || loop[i].Kind != Wall)
                    continue;
                int end = (i + 1) % count;
                while (!keep[end])
                    end = (end + 1) % count;
                Reduce(loop, keep, i, end, tolerance);
            }
        }
        var simplified = new BuildList<Corner>();
        for (int i = 0; i < count; i++)
        {
            if (keep[i])
                simplified.Add(loop[i]);
        }
        return simplified;
    }

    // A run along an axis this many voxels long or more is taken for a straight wall: a wall slanted from the axis
    // by less than about 7 degrees makes such runs too, and is followed in steps.
    private const int LongRun = 8;

    // A run stepped off the same way at both ends is a face from this many voxels on; a single voxel's bump or notch
    // is the grid's rounding of a wall that runs on past it.
    private const int FaceRun = 2;

    /// <summary>Keeps, between two kept corners, the corner furthest from the line through them while it strays too far.</summary>
    private static void Reduce(BuildList<Corner> loop, bool[] keep, int from, int to, float tolerance)
    {
        int count = loop.Count;
        Vector2 a = loop[from].At,
            b = loop[to].At;
        Vector2 d = b - a;
        float length = d.Length();
        float worst = tolerance;
        int worstAt = -1;
        for (int i = (from + 1) % count; i != to; i = (i + 1) % count)
        {
            Vector2 p = loop[i].At - a;
            float off = length > 1e-6f ? MathF.Abs(Vector2.Cross(d, p)) / length : p.Length();
            if (off > worst)
                (worst, worstAt) = (off, i);
        }
        if (worstAt == -1)
            return;
        keep[worstAt] = true;
        Reduce(loop, keep, from, worstAt, tolerance);
        Reduce(loop, keep, worstAt, to, tolerance);
    }
}
