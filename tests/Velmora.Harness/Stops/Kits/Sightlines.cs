namespace Vantor.Velmora.Harness;

/// <summary>What a camera looking down on figures standing on the ground draws of each over another.</summary>
internal static class Sightlines
{
    /// <summary>
    /// Seen along a flat bearing back towards a camera, how far apart across the view the nearest two figures stand of
    /// those less than <paramref name="depth"/> apart along it, near enough for one to be drawn over the other.
    /// </summary>
    public static float Clearance(IReadOnlyList<Vector3> figures, Vector3 back, float depth)
    {
        var along = (back with { Y = 0 }).Normalized;
        var nearest = float.MaxValue;
        for (var i = 0; i < figures.Count; i++)
        {
            for (var j = i + 1; j < figures.Count; j++)
            {
                var apart = (figures[j] - figures[i]) with { Y = 0 };
                var ahead = Vector3.Dot(apart, along);
                if (MathF.Abs(ahead) < depth)
                    nearest = Math.Min(nearest, (apart - (along * ahead)).Length());
            }
        }
        return nearest;
    }

    /// <summary>
    /// Seen by a camera of this lens placed so, the room across the picture, as a share of its height, between the
    /// nearest two of the upright boxes figures standing on the ground are drawn in, a knight's height with a bar over
    /// it and a body's breadth each; below zero, the two are drawn one over the other.
    /// </summary>
    public static float ScreenGap(Camera camera, Vector3 from, Quaternion rotation, IReadOnlyList<Vector3> figures) =>
        ScreenGap(camera, from, rotation, [.. figures.Select(figure => (figure, FigureHeight))], FigureBreadth / 2);

    /// <summary>
    /// As <see cref="ScreenGap(Camera, Vector3, Quaternion, IReadOnlyList{Vector3})"/>, for figures each drawn up to
    /// its own height, in metres, over where it stands, and down only to its feet' depth before that: the ring on
    /// the grass round a figure may lie under the one that stands before him.
    /// </summary>
    public static float ScreenGap(
        Camera camera,
        Vector3 from,
        Quaternion rotation,
        IReadOnlyList<(Vector3 Foot, float Height)> figures
    ) => ScreenGap(camera, from, rotation, figures, FigureBreadth / 4);

    private static float ScreenGap(
        Camera camera,
        Vector3 from,
        Quaternion rotation,
        IReadOnlyList<(Vector3 Foot, float Height)> figures,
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
                var half = FigureBreadth / 2 / size.Y;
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
    /// Every slime drawn under <paramref name="root"/>, those felled and still sinking into the grass among them, at
    /// their heights, and knights standing at these spots.
    /// </summary>
    public static List<(Vector3 Foot, float Height)> Drawn(Transform root, params IEnumerable<Vector3> knights) =>
        [
            .. root.FindAllInChildren<MobSystem.MobCharacter>()
                .Select(slime => (slime.Transform.Position, SlimeHeight(slime))),
            .. knights.Select(knight => (knight, FigureHeight)),
        ];

    /// <summary>As <see cref="ScreenGap(Camera, Vector3, Quaternion, IReadOnlyList{ValueTuple{Vector3, float}})"/>, seen by the camera where it stands.</summary>
    public static float ScreenGap(Camera camera, IReadOnlyList<(Vector3 Foot, float Height)> figures) =>
        ScreenGap(camera, camera.Transform.Position, camera.Transform.Rotation, figures);

    /// <summary>A knight's height with the bar that hangs over a wounded figure, in metres.</summary>
    public const float FigureHeight = 1.8f;

    /// <summary>
    /// A slime's height, in metres, and that of the bar over it once wounded: the bar hangs as high over a slime as
    /// over a knight.
    /// </summary>
    public static float SlimeHeight(MobSystem.MobCharacter slime) =>
        slime.Character.CurrentHealth < slime.Character.MaxHealth ? FigureHeight : 1.1f;

    /// <summary>A body's breadth with its shield or sword held out, in metres.</summary>
    private const float FigureBreadth = 0.9f;
}
