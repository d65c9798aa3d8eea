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

    // The share of what a crowded picture covers at home that a spot must save to be taken, and that one further off
    // must save beyond a nearer one.
    private const float Worth = 0.5f;
    private const float Gain = 0.1f;
    private const float Firmly = 1000;

    // The lists are read by index: the enemies stepping aside weigh their places several times a second, and each
    // enumerator of an interface was boxed, most of what the board allocated a frame.

    /// <summary>The rectangle that drawn parts take across the view, in world units: x to the right, y up.</summary>
    public static Rect? Seen(IReadOnlyList<Renderer> parts, Quaternion view)
    {
        var (right, up) = (view * Vector3.Right, view * Vector3.Up);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int index = 0; index < parts.Count; index++)
        {
            var part = parts[index];
            // A picture turned to the camera is as wide as itself: its box all round would be half as wide again.
            if (part is SpriteRenderer { FaceCamera: true } sprite)
            {
                if (Facing(sprite, right, up) is { } flat)
                    (min, max) = (Vector2.Min(min, flat.Min), Vector2.Max(max, flat.Max));
                continue;
            }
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

    private static Rect? Facing(SpriteRenderer sprite, Vector3 right, Vector3 up)
    {
        var size = sprite.Size ?? sprite.Sprite?.WorldSize ?? Vector2.Zero;
        if (size == Vector2.Zero)
            return null;
        var scale = sprite.Transform.WorldScale;
        var corner = -size * (sprite.Sprite?.Pivot ?? Vector2.Zero) * new Vector2(scale.X, scale.Y);
        var at = sprite.Transform.Position;
        var origin = new Vector2(Vector3.Dot(at, right), Vector3.Dot(at, up)) + corner;
        return new Rect(origin.X, origin.Y, size.X * scale.X, size.Y * scale.Y);
    }

    /// <summary>How a move over the ground shifts a figure's picture across the view.</summary>
    public static Vector2 Shift(Vector3 move, Quaternion view) =>
        new(Vector3.Dot(move, view * Vector3.Right), Vector3.Dot(move, view * Vector3.Up));

    /// <summary>Whether a figure's picture stays clear of every other one.</summary>
    public static bool Clear(Rect figure, IReadOnlyList<Rect> others) => Covered(figure, others) == 0;

    /// <summary>How much of the view a figure's picture shares with the others, summed over them.</summary>
    public static float Covered(Rect figure, IReadOnlyList<Rect> others)
    {
        var own = Tight(figure);
        float shared = 0;
        for (int index = 0; index < others.Count; index++)
        {
            var both = own.Intersect(Tight(others[index]));
            shared += both.Width * both.Height;
        }
        return shared;
    }

    /// <summary>How crowded a picture is: what it shares with the others, and many times what it shares with the firm.</summary>
    public static float Crowded(Rect figure, IReadOnlyList<Rect> others, IReadOnlyList<Rect> firm) =>
        Covered(figure, others) + Firmly * Covered(figure, firm);

    /// <summary>Whether a spot crowded by <paramref name="crowd"/> is worth leaving one crowded by
    /// <paramref name="than"/> for.</summary>
    public static bool WorthMoving(float crowd, float than) => crowd < than * (1 - Gain);

    /// <summary>
    /// The spot nearest <paramref name="home"/>, ring by ring out to <paramref name="rings"/> steps, on ground and with
    /// the figure's picture (<paramref name="figure"/>, as seen there) clear of the others. A spot away from
    /// <paramref name="prefer"/> counts as up to twice as far; with no preference, all count alike. Where no spot is
    /// clear, the one where the picture shares least with the others, and home where none shares half as much; what it
    /// shares with the <paramref name="firm"/> ones, such as the hero's, counts many times over. Home is kept while clear
    /// even off the ground, unless <paramref name="homeOnGround"/>.
    /// </summary>
    public static Vector3 Nearest(
        Rect figure,
        Vector3 home,
        IReadOnlyList<Rect> others,
        Quaternion view,
        Func<Vector3, bool> ground,
        float step,
        int rings,
        Vector3 prefer = default,
        IReadOnlyList<Rect>? firm = null,
        bool homeOnGround = false
    )
    {
        firm ??= [];
        float Crowd(Rect at) => Crowded(at, others, firm);
        float atHome = Crowd(figure);
        if (atHome == 0 && (!homeOnGround || ground(home)))
            return home;
        var towards = (prefer with { Y = 0 }).Normalized;
        var best = home;
        float bestCost = float.MaxValue;
        // A spot still crowded is worth going to only where it is much less so: its overlaps are boxes, and one that
        // covers less may yet hide a face; and among such spots, a small gain is not worth a longer way.
        float least = atHome * (1 - Worth);
        float worthIt = atHome * Gain;
        for (int ring = 1; ring <= rings && (least > 0 || ring * step < bestCost); ring++)
        {
            for (int direction = 0; direction < Directions; direction++)
            {
                float angle = MathF.Tau * direction / Directions;
                var heading = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                float cost = ring * step * (1.5f - Vector3.Dot(heading, towards) / 2);
                var move = heading * (ring * step);
                if (!ground(home + move))
                    continue;
                float covered = Crowd(Moved(figure, Shift(move, view)));
                // A clear spot beats any crowded one, and the nearest clear one wins.
                bool better =
                    covered == 0
                        ? least > 0 || cost < bestCost
                        : least > 0 && (covered < least - worthIt || (covered < least && cost < bestCost));
                if (better)
                    (best, bestCost, least) = (home + move, cost, covered);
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
