namespace Vantor.Velmora.Content;

/// <summary>
/// Keeps the board's squares and every figure on them inside the part of the view that the main screen's counters and
/// controls leave clear, whatever the window's shape: a shot that would cut one off moves the least way that shows it,
/// and stands further back where no place close enough shows them all. A narrow window, which the board's width bounds,
/// lets the board's side corners run a little past its edges, the hero always in view, so that its figures stand as
/// big as on a wider one rather than small in a band of sky and sea.
/// </summary>
public sealed class BoardFraming : Component
{
    /// <summary>The share of the view's height that the counters take at the top.</summary>
    public const float TopShare = 0.11f;

    /// <summary>The share of the view's height that the stats, the roll button and the tabs take at the bottom.</summary>
    public const float BottomShare = 0.27f;

    /// <summary>
    /// The share of the view's width kept clear at each side, so that no figure touches the edge: no more, since at
    /// 9:16 the board's side corners bound the shot, with room to spare above and below, and every bit of this margin
    /// makes the figures smaller. The roll's faces over the sea beside the boss move off his crown as the bigger board
    /// brings it under them.
    /// </summary>
    public const float SideShare = 0.012f;

    /// <summary>
    /// How much wider than a narrow window the board may be: at 9:16 and narrower the view shows three quarters of the
    /// board's width or more, sliding towards the hero; from 3:4, where its height bounds the shot as much, all of it.
    /// </summary>
    public const float NarrowCrop = 1.3f;

    private const float CroppedFrom = 0.75f;
    private const float CroppedFully = 0.5625f;

    // Figures come and go with the squares, the walk and the events, and those on the squares step aside slowly:
    // measuring these twice a second is soon enough, and looking for them anew, which walks the whole board's tree and
    // allocates as it goes, every two seconds. The figures that walk, such as the hero, are measured every frame.
    private const float MeasureSeconds = 0.5f;
    private const int MeasuresBetweenLooks = 4;

    private static readonly Quaternion View = BoardCamera.Rotation;
    private static readonly Vector3 Right = View * Vector3.Right;
    private static readonly Vector3 Up = View * Vector3.Up;
    private static readonly Vector3 Forward = View * Vector3.Forward;

    private readonly List<Renderer> _standing = [];
    private readonly List<Renderer> _walking = [];
    private readonly List<Renderer> _found = [];
    private float _nextMeasure;
    private int _measuresToLook;
    private (float Aspect, Extremes Extremes)? _standingMeasured;
    private (int Frame, float Aspect, Extremes Extremes, Extremes Walking)? _measured;

    /// <summary>How many boards it has framed: a new one is framed at once, rather than eased to.</summary>
    public int Boards { get; private set; }

    /// <summary>
    /// The place nearest <paramref name="wanted"/>, for a camera turned as the board's and with its field of view, from
    /// which every square and figure lies within the clear part of a view of that <paramref name="aspect"/>; no nearer
    /// to the board than <paramref name="wanted"/>. Where nothing stands on the board, the wanted place.
    /// </summary>
    public Vector3 Frame(Vector3 wanted, float aspect)
    {
        // A close shot shrinks what stands round its subject away, and it grows back as the shot ends: measured then,
        // the board seemed smaller, and the shot back to the board went on closing in and backing off after its blend.
        if (BoardCamera.InCloseShot)
            _nextMeasure = Clock.UnscaledTime + MeasureSeconds;
        else if (Clock.UnscaledTime >= _nextMeasure)
        {
            _nextMeasure = Clock.UnscaledTime + MeasureSeconds;
            (_standingMeasured, _measured) = (null, null);
            // A board yet to come or replaced, as a world loads, is looked for at once.
            bool newBoard = _standing.Count == 0 || _standing.Exists(static part => !part.IsAlive());
            if (--_measuresToLook < 0 || newBoard)
            {
                _measuresToLook = MeasuresBetweenLooks - 1;
                Look();
                if (newBoard && _standing.Count > 0)
                    Boards++;
            }
        }
        var (across, upper, lower) = Slopes(aspect);
        // The board is framed as if the view were this much wider, and the view slides across that wider one.
        float wide = across * Crop(aspect);
        if (_standingMeasured is not { } standing || standing.Aspect != aspect)
            _standingMeasured = standing = (aspect, Measure(_standing, new Extremes(), wide, upper, lower));
        if (_measured is not { } measured || measured.Frame != Clock.Frame || measured.Aspect != aspect)
        {
            _measured = measured = (
                Clock.Frame,
                aspect,
                Measure(_walking, standing.Extremes, wide, upper, lower),
                Measure(_walking, new Extremes(), across, upper, lower)
            );
        }
        var extremes = measured.Extremes;
        if (!extremes.Any)
            return wanted;

        // In the camera's own axes a point at (x, y, z) is seen where |x| <= across z and lower z <= y <= upper z, z
        // being its depth in front of the camera: each point bounds the camera's place across and up the view by a
        // line in its depth, and the lines meet where the camera has come as close as it may.
        float depth = Vector3.Dot(wanted, Forward);
        depth = MathF.Min(depth, (extremes.MostX - extremes.LeastX) / (2 * wide));
        depth = MathF.Min(depth, (extremes.MostY - extremes.LeastY) / (upper - lower));
        // The narrower view may slide as far as the wider one's sides at the board's middle, which lies at the
        // world's origin, and always keeps the figures that walk, such as the hero, whole.
        float slide = (wide - across) * -depth;
        float x = MathX.Clamp(
            Vector3.Dot(wanted, Right),
            extremes.LeastX + wide * depth - slide,
            extremes.MostX - wide * depth + slide
        );
        if (measured.Walking.Any)
            x = MathX.Clamp(x, measured.Walking.LeastX + across * depth, measured.Walking.MostX - across * depth);
        float y = MathX.Clamp(Vector3.Dot(wanted, Up), extremes.LeastY + upper * depth, extremes.MostY + lower * depth);
        return Right * x + Up * y + Forward * depth;
    }

    /// <summary>How much wider than the view the board may be across it, for a view of that aspect.</summary>
    public static float Crop(float aspect) =>
        MathX.Lerp(1, NarrowCrop, (CroppedFrom - aspect) / (CroppedFrom - CroppedFully));

    /// <summary>The slopes of the clear part of the view: across it to each side, and up it to its top and its bottom.</summary>
    private static (float Across, float Upper, float Lower) Slopes(float aspect)
    {
        float half = MathF.Tan(BoardCamera.FieldOfView / 2 * MathX.Deg2Rad);
        return (half * aspect * (1 - 2 * SideShare), half * (1 - 2 * TopShare), -half * (1 - 2 * BottomShare));
    }

    private static Extremes Measure(List<Renderer> parts, Extremes extremes, float across, float upper, float lower)
    {
        foreach (var part in parts)
        {
            if (!part.IsAlive() || !part.IsActiveAndEnabled)
                continue;
            if (part is SpriteRenderer { FaceCamera: true } sprite)
                MeasureFacing(sprite, ref extremes, across, upper, lower);
            else if (part is SlotRenderer slot && slot.LocalBounds.Size != Vector3.Zero)
                MeasureBox(slot.LocalBounds, slot.Transform.LocalToWorld, ref extremes, across, upper, lower);
            else if (part.Bounds.Size != Vector3.Zero)
                MeasureBox(part.Bounds, Matrix4x4.Identity, ref extremes, across, upper, lower);
        }
        return extremes;
    }

    private static void MeasureBox(
        in Bounds box,
        in Matrix4x4 toWorld,
        ref Extremes extremes,
        float across,
        float upper,
        float lower
    )
    {
        for (int corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? box.Min.X : box.Max.X,
                (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
                (corner & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            extremes.Take(Vector3.Transform(point, toWorld), across, upper, lower);
        }
    }

    // A picture turned to the camera is as wide as itself, whichever way its box is turned.
    private static void MeasureFacing(
        SpriteRenderer sprite,
        ref Extremes extremes,
        float across,
        float upper,
        float lower
    )
    {
        var size = sprite.Size ?? sprite.Sprite?.WorldSize ?? Vector2.Zero;
        var scale = sprite.Transform.WorldScale;
        size *= new Vector2(scale.X, scale.Y);
        var from = -size * (sprite.Sprite?.Pivot ?? Vector2.Zero);
        var at = sprite.Transform.Position;
        for (int corner = 0; corner < 4; corner++)
        {
            var offset = from + new Vector2((corner & 1) == 0 ? 0 : size.X, (corner & 2) == 0 ? 0 : size.Y);
            extremes.Take(at + Right * offset.X + Up * offset.Y, across, upper, lower);
        }
    }

    private void Look()
    {
        _standing.Clear();
        _walking.Clear();
        foreach (var tile in Scene.FindAll<VelmoraTile>())
            Collect(tile.SceneObject, _standing);
        foreach (var character in Scene.FindAll<VelmoraCharacter>())
        {
            // A figure shown in a menu stands in front of the camera, not on the board.
            if (character.FindInParents<Canvas>() is null && character.FindInParents<VelmoraTile>() is null)
                Collect(character.SceneObject, _walking);
        }
    }

    private void Collect(SceneObject from, List<Renderer> into)
    {
        if (!from.ActiveInHierarchy)
            return;
        _found.Clear();
        from.FindAllInChildren(results: _found);
        foreach (var part in _found)
        {
            if (part is SlotRenderer or SpriteRenderer)
                into.Add(part);
        }
    }

    /// <summary>
    /// Over the points taken so far, the least and the most that the camera's place may be across and up the view, in
    /// its own axes, were it at the depth of the world's origin: the range widens as it backs away.
    /// </summary>
    private struct Extremes()
    {
        public float LeastX = float.MinValue;
        public float MostX = float.MaxValue;
        public float LeastY = float.MinValue;
        public float MostY = float.MaxValue;

        public readonly bool Any => LeastX > float.MinValue;

        public void Take(Vector3 point, float across, float upper, float lower)
        {
            var (x, y, z) = (Vector3.Dot(point, Right), Vector3.Dot(point, Up), Vector3.Dot(point, Forward));
            LeastX = MathF.Max(LeastX, x - across * z);
            MostX = MathF.Min(MostX, x + across * z);
            LeastY = MathF.Max(LeastY, y - upper * z);
            MostY = MathF.Min(MostY, y - lower * z);
        }
    }
}
