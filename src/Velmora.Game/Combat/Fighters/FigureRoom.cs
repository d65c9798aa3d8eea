namespace Vantor.Velmora;

/// <summary>
/// Where a figure stands beside others. Each is measured as it is drawn, seen along the view, so that a plume, a cap or
/// a staff counts; a figure in the way of another goes to the spot nearest its own where its picture clears theirs.
/// </summary>
public static class FigureRoom
{
    // A box is looser than the figure in it: where two boxes meet only at their edges, their corners are mostly empty.
    private const float Slack = 0.05f;

    private const int Directions = 16;

    private const float FlatShadow = 0.02f;

    /// <summary>The rectangle that drawn parts take across the view, in world units: x to the right, y up.</summary>
    public static Rect? Seen(IEnumerable<Renderer> parts, Quaternion view)
    {
        var (right, up) = (view * Vector3.Right, view * Vector3.Up);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in parts)
        {
            // The box of each part turned with it: the box around its turned box was twice as tall as a round head.
            var (box, toWorld) = part switch
            {
                MeshRenderer { Mesh: { } mesh } => (mesh.Bounds, part.Transform.LocalToWorld),
                SkinnedMeshRenderer skinned => (skinned.SkinnedMesh.Bounds, part.Transform.LocalToWorld),
                _ => (part.Bounds, Matrix4x4.Identity),
            };
            // A shadow laid flat on the ground is no part of the picture.
            if (box.Size == Vector3.Zero || part.Bounds.Size.Y < FlatShadow)
                continue;
            for (int corner = 0; corner < 8; corner++)
            {
                var point = Vector3.Transform(
                    new Vector3(
                        (corner & 1) == 0 ? box.Min.X : box.Max.X,
                        (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                        (corner & 4) == 0 ? box.Min.Z : box.Max.Z
                    ),
                    toWorld
                );
                var seen = new Vector2(Vector3.Dot(point, right), Vector3.Dot(point, up));
                (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
            }
        }
        return min.X <= max.X ? Rect.FromMinMax(min, max) : null;
    }

    /// <summary>How a move over the ground shifts a figure's picture across the view.</summary>
    public static Vector2 Shift(Vector3 move, Quaternion view) =>
        new(Vector3.Dot(move, view * Vector3.Right), Vector3.Dot(move, view * Vector3.Up));

    /// <summary>Whether a figure's picture stays clear of every other one.</summary>
    public static bool Clear(Rect figure, IEnumerable<Rect> others)
    {
        var own = Tight(figure);
        return others.All(other => !own.Overlaps(Tight(other)));
    }

    /// <summary>
    /// The spot nearest <paramref name="home"/>, ring by ring out to <paramref name="rings"/> steps, on ground and with
    /// the figure's picture (<paramref name="figure"/>, as seen there) clear of the others; null if there is none. A
    /// spot away from <paramref name="prefer"/> counts as up to twice as far; with no preference, all count alike.
    /// </summary>
    public static Vector3? Nearest(
        Rect figure,
        Vector3 home,
        IReadOnlyCollection<Rect> others,
        Quaternion view,
        Func<Vector3, bool> ground,
        float step,
        int rings,
        Vector3 prefer = default
    )
    {
        if (Clear(figure, others))
            return home;
        var towards = (prefer with { Y = 0 }).Normalized;
        Vector3? best = null;
        float bestCost = float.MaxValue;
        for (int ring = 1; ring <= rings && ring * step < bestCost; ring++)
        {
            for (int direction = 0; direction < Directions; direction++)
            {
                float angle = MathF.Tau * direction / Directions;
                var heading = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                float cost = ring * step * (1.5f - Vector3.Dot(heading, towards) / 2);
                var move = heading * (ring * step);
                if (cost < bestCost && ground(home + move) && Clear(Moved(figure, Shift(move, view)), others))
                    (best, bestCost) = (home + move, cost);
            }
        }
        return best;
    }

    /// <summary>A picture moved across the view.</summary>
    public static Rect Moved(Rect rect, Vector2 by) => rect with { X = rect.X + by.X, Y = rect.Y + by.Y };

    private static Rect Tight(Rect rect)
    {
        var inset = rect.Size * (Slack / 2);
        return Rect.FromMinMax(rect.Min + inset, rect.Max - inset);
    }
}
