namespace Vantor.Velmora.Harness;

/// <summary>What a camera looking down on figures standing on the ground draws of each over another.</summary>
internal static class Sightlines
{
    /// <summary>
    /// A figure standing on the ground, drawn in an upright box: its height over where it stands, with the bar over it
    /// if it has one, and its breadth, in metres.
    /// </summary>
    public readonly record struct Figure(Vector3 Foot, float Height, float Breadth)
    {
        /// <summary>A knight to his plume's tip, over the bar at his helmet, with his shield or sword held out.</summary>
        public static Figure Knight(Vector3 foot) => new(foot, KnightHeight, KnightBreadth);

        /// <summary>
        /// A slime across its brim, a little wider than a knight's shoulders, with the bar and the tag of its coins
        /// over it once wounded: they hang as high over a slime as over a knight.
        /// </summary>
        public static Figure Slime(MobSystem.MobCharacter slime) =>
            new(
                Standing(slime.Transform),
                slime.Character.CurrentHealth < slime.Character.MaxHealth ? KnightHeight : 1.1f,
                1f
            );
    }

    /// <summary>
    /// Seen by a camera of this lens placed so, the room across the picture, as a share of its height, between the
    /// nearest two of the upright boxes figures standing on the ground are drawn in, a knight's height with a bar over
    /// it and a body's breadth each, reaching half a breadth before where each stands; below zero, the two are drawn
    /// one over the other.
    /// </summary>
    public static float ScreenGap(Camera camera, Vector3 from, Quaternion rotation, IReadOnlyList<Vector3> figures) =>
        ScreenGap(
            camera,
            from,
            rotation,
            [.. figures.Select(foot => new Figure(foot, 1.8f, KnightBreadth))],
            KnightBreadth / 2
        );

    /// <summary>
    /// As <see cref="ScreenGap(Camera, Vector3, Quaternion, IReadOnlyList{Vector3})"/>, for figures of their own sizes,
    /// each boxed down only to its feet' depth before where it stands: the ring on the grass round a figure may lie
    /// under the one that stands before him.
    /// </summary>
    public static float ScreenGap(Camera camera, Vector3 from, Quaternion rotation, IReadOnlyList<Figure> figures) =>
        ScreenGap(camera, from, rotation, figures, KnightBreadth / 4);

    /// <summary>As the figures' <see cref="ScreenGap(Camera, Vector3, Quaternion, IReadOnlyList{Figure})"/>, seen by the camera where it stands.</summary>
    public static float ScreenGap(Camera camera, IReadOnlyList<Figure> figures) =>
        ScreenGap(camera, camera.Transform.Position, camera.Transform.Rotation, figures);

    private static float ScreenGap(
        Camera camera,
        Vector3 from,
        Quaternion rotation,
        IReadOnlyList<Figure> figures,
        float below
    )
    {
        var turn = Quaternion.Inverse(rotation);
        var boxes = figures
            .Select(figure =>
            {
                var local = turn * (figure.Foot - from);
                var size = camera.ViewSizeAt(local.Z);
                var (foot, head) = (Seen(figure.Foot), Seen(figure.Foot + new Vector3(0, figure.Height, 0)));
                var half = figure.Breadth / 2 / size.Y;
                return (Left: foot.X - half, Right: foot.X + half, Bottom: foot.Y - (below / size.Y), Top: head.Y);
            })
            .ToList();
        var nearest = float.MaxValue;
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                var across = Math.Max(a.Left - b.Right, b.Left - a.Right);
                var up = Math.Max(a.Bottom - b.Top, b.Bottom - a.Top);
                nearest = Math.Min(nearest, Math.Max(across, up));
            }
        }
        return nearest;

        // Measured in shares of the picture's height across as well as up, so that room reads the same both ways.
        Vector2 Seen(Vector3 point)
        {
            var local = turn * (point - from);
            var size = camera.ViewSizeAt(local.Z);
            return local.XY / size.Y;
        }
    }

    /// <summary>
    /// Every slime drawn under <paramref name="root"/>, those felled and still sinking into the grass among them, and
    /// knights standing at these spots.
    /// </summary>
    public static List<Figure> Drawn(Transform root, params IEnumerable<Vector3> knights) =>
        [.. root.FindAllInChildren<MobSystem.MobCharacter>().Select(Figure.Slime), .. knights.Select(Figure.Knight)];

    /// <summary>
    /// Where a figure's body is drawn on the ground, which a lunge or a squash carries off the spot it stands on: the
    /// middle of its models, the ring on the grass round it left out.
    /// </summary>
    public static Vector3 Standing(Transform figure)
    {
        Bounds? drawn = null;
        foreach (var model in figure.FindAllInChildren<MeshRenderer>())
            if (!model.SceneObject.Name.Contains("ring", StringComparison.OrdinalIgnoreCase))
                drawn = drawn is { } sum ? sum.Including(model.Bounds) : model.Bounds;
        return drawn is { Center: var middle } ? middle with { Y = figure.Position.Y } : figure.Position;
    }

    /// <summary>
    /// Whether the camera, where it stands, shows every figure whole: its feet and its head inside the picture's sides
    /// by a margin, its feet above the bottom and its head under the counters along the top.
    /// </summary>
    public static bool Framed(Camera camera, IReadOnlyList<Figure> figures) =>
        figures.All(figure =>
        {
            var (foot, head) = (
                camera.WorldToViewport(figure.Foot),
                camera.WorldToViewport(figure.Foot + new Vector3(0, figure.Height, 0))
            );
            return foot.Z > 0
                && foot.X is > 0.1f and < 0.9f
                && head.X is > 0.1f and < 0.9f
                && foot.Y > 0.05f
                && head.Y < 0.9f;
        });

    /// <summary>
    /// Whether the camera, where it stands, draws none of the figures cut by the picture's edge: each lies whole inside
    /// it or wholly outside, its box of breadth and height wherever it stands.
    /// </summary>
    public static bool Uncut(Camera camera, IReadOnlyList<Figure> figures) =>
        figures.All(figure =>
        {
            // A box round where it stands, its breadth both across the picture and towards the camera.
            var right = camera.Transform.Rotation * Vector3.Right * (figure.Breadth / 2);
            var near = (camera.Transform.Rotation * Vector3.Forward) with { Y = 0 };
            near = -near.Normalized * (figure.Breadth / 2);
            var up = new Vector3(0, figure.Height, 0);
            Vector3[] corners =
            [
                .. new[] { -right - near, -right + near, right - near, right + near }.SelectMany(at =>
                    new[] { camera.WorldToViewport(figure.Foot + at), camera.WorldToViewport(figure.Foot + at + up) }
                ),
            ];
            var (left, rightmost) = (corners.Min(corner => corner.X), corners.Max(corner => corner.X));
            var (bottom, top) = (corners.Min(corner => corner.Y), corners.Max(corner => corner.Y));
            var outside = corners.Any(corner => corner.Z <= 0) || rightmost < 0 || left > 1 || top < 0 || bottom > 1;
            return outside || (left > 0.01f && rightmost < 0.99f && bottom > 0.01f && top < 0.99f);
        });

    /// <summary>
    /// How far a figure's look faces the camera, flat on the ground: 1 face first, 0 side on, -1 showing its back. The
    /// look, the model its animator plays, may turn further to the camera than the body that carries it.
    /// </summary>
    public static float Faces(Transform figure, Camera camera)
    {
        var look = figure.SceneObject.FindInChildren<Animator>()?.Transform ?? figure;
        var towards = ((camera.Transform.Position - look.Position) with { Y = 0 }).Normalized;
        return Vector3.Dot(((look.Rotation * Vector3.Forward) with { Y = 0 }).Normalized, towards);
    }

    /// <summary>A knight's height to his plume's tip, in metres.</summary>
    private const float KnightHeight = 1.7f;

    /// <summary>A knight's breadth with his shield or sword held out, in metres.</summary>
    private const float KnightBreadth = 0.9f;
}
