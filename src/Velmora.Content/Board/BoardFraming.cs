namespace Vantor.Velmora.Content;

/// <summary>
/// Keeps the board's squares and every figure on them inside the part of the view that the main screen's counters and
/// controls leave clear, whatever the window's shape: a shot that would cut one off moves the least way that shows it,
/// and stands further back where no place close enough shows them all. A narrow window, which the board's width bounds,
/// lets the squares at the board's side corners and their props run a little past its edges, every figure always
/// whole in view, so that they stand bigger than in a band of sky and sea.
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
    private readonly List<Renderer> _figures = [];

    // Where each figure's parts end in the list of them, and each figure's span across the view.
    private readonly List<int> _figureEnds = [];
    private readonly List<Extremes> _spans = [];
    private readonly List<Renderer> _walking = [];
    private readonly List<Renderer> _found = [];
    private float _nextMeasure;
    private int _measuresToLook;
    private (float Aspect, Extremes Extremes, Extremes Figures)? _standingMeasured;
    private (int Frame, float Aspect, Extremes Extremes, Extremes Walking, Extremes Whole)? _measured;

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
        {
            _spans.Clear();
            for (int figure = 0, start = 0; figure < _figureEnds.Count; start = _figureEnds[figure++])
                _spans.Add(Measure(_figures, new Extremes(), across, upper, lower, start, _figureEnds[figure]));
            _standingMeasured = standing = (
                aspect,
                Measure(_figures, Measure(_standing, new Extremes(), wide, upper, lower), wide, upper, lower),
                Measure(_figures, new Extremes(), across, upper, lower)
            );
        }
        if (_measured is not { } measured || measured.Frame != Clock.Frame || measured.Aspect != aspect)
        {
            _measured = measured = (
                Clock.Frame,
                aspect,
                Measure(_walking, standing.Extremes, wide, upper, lower),
                Measure(_walking, new Extremes(), across, upper, lower),
                Measure(_walking, standing.Figures, across, upper, lower)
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
        if (measured.Walking.Any)
            depth = MathF.Min(depth, (measured.Walking.MostX - measured.Walking.LeastX) / (2 * across));
        // The narrower view may slide as far as the wider one's sides at the board's middle, which lies at the
        // world's origin, and always keeps the figures that walk, such as the hero, whole. The squares and their props
        // may be cut by the window's side, a figure standing on them never: it is seen whole or not at all, and where
        // no place does that, the shot stands back until every figure is whole in it.
        float wantedX = Vector3.Dot(wanted, Right);
        float x = Slid(wantedX, depth, extremes, measured.Walking, wide, across);
        if (wide > across && !TryUncut(x, depth, extremes, measured.Walking, wide, across, out x))
        {
            depth = MathF.Min(depth, (measured.Whole.MostX - measured.Whole.LeastX) / (2 * across));
            x = Slid(wantedX, depth, extremes, measured.Whole, wide, across);
        }
        float y = MathX.Clamp(Vector3.Dot(wanted, Up), extremes.LeastY + upper * depth, extremes.MostY + lower * depth);
        return Right * x + Up * y + Forward * depth;
    }

    // Across the view, the place nearest the wanted one from which the wider view holds the board and the view the
    // figures that must be whole.
    private static float Slid(float wanted, float depth, in Extremes board, in Extremes whole, float wide, float across)
    {
        float slide = (wide - across) * -depth;
        float x = MathX.Clamp(wanted, board.LeastX + wide * depth - slide, board.MostX - wide * depth + slide);
        return whole.Any ? MathX.Clamp(x, whole.LeastX + across * depth, whole.MostX - across * depth) : x;
    }

    // The place nearest the one slid to, within as far as it may slide, from which every figure standing on the
    // squares is seen whole or not at all; none where every such place cuts one.
    private bool TryUncut(
        float slid,
        float depth,
        in Extremes board,
        in Extremes walking,
        float wide,
        float across,
        out float x
    )
    {
        x = slid;
        if (Uncut(slid, depth, across))
            return true;
        float slide = (wide - across) * -depth;
        float least = board.LeastX + wide * depth - slide;
        float most = board.MostX - wide * depth + slide;
        if (walking.Any)
        {
            least = MathF.Max(least, walking.LeastX + across * depth);
            most = MathF.Min(most, walking.MostX - across * depth);
        }
        float nearest = float.MaxValue;
        float shift = across * depth;
        foreach (var span in _spans)
        {
            if (!span.Any)
                continue;
            // Where the figure's far side leaves the view, or its near side comes whole into it.
            ReadOnlySpan<float> ends = [span.NearX + shift, span.LeastX + shift, span.MostX - shift, span.FarX - shift];
            foreach (float end in ends)
            {
                if (end >= least && end <= most && MathF.Abs(end - slid) < nearest && Uncut(end, depth, across))
                    (x, nearest) = (end, MathF.Abs(end - slid));
            }
        }
        return nearest < float.MaxValue;
    }

    // Whether no figure standing on the squares lies across a side of the view from there.
    private bool Uncut(float x, float depth, float across)
    {
        float shift = across * depth;
        foreach (var span in _spans)
        {
            bool acrossRightSide = x > span.NearX + shift && x < span.LeastX + shift;
            bool acrossLeftSide = x > span.MostX - shift && x < span.FarX - shift;
            if (span.Any && (acrossRightSide || acrossLeftSide))
                return false;
        }
        return true;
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

    private static Extremes Measure(
        List<Renderer> parts,
        Extremes extremes,
        float across,
        float upper,
        float lower,
        int start = 0,
        int end = int.MaxValue
    )
    {
        for (int index = start; index < Math.Min(end, parts.Count); index++)
        {
            var part = parts[index];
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
        _figures.Clear();
        _figureEnds.Clear();
        _walking.Clear();
        foreach (var tile in Scene.FindAll<VelmoraTile>())
            Collect(tile.SceneObject, _standing, _figures);
        foreach (var character in Scene.FindAll<VelmoraCharacter>())
        {
            // A figure shown in a menu stands in front of the camera, not on the board.
            if (character.FindInParents<Canvas>() is null && character.FindInParents<VelmoraTile>() is null)
                Collect(character.SceneObject, _walking);
        }
    }

    // The figures that stand on a square go apart from the square and its props, where a list is given for them.
    private void Collect(SceneObject from, List<Renderer> into, List<Renderer>? figures = null)
    {
        if (!from.ActiveInHierarchy)
            return;
        _found.Clear();
        from.FindAllInChildren(results: _found);
        Component? last = null;
        foreach (var part in _found)
        {
            if (part is not (SlotRenderer or SpriteRenderer))
                continue;
            Component? figure = part.FindInParents<VelmoraCharacter>() ?? (Component?)part.FindInParents<SeenWhole>();
            if (figure is null || figures is null)
            {
                into.Add(part);
                continue;
            }
            // A figure's parts come together, depth first.
            if (figure != last && last is not null)
                _figureEnds.Add(figures.Count);
            last = figure;
            figures.Add(part);
        }
        if (last is not null && figures is not null)
            _figureEnds.Add(figures.Count);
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

        // The other way round: past these the camera sees none of the points across the view.
        public float FarX = float.MinValue;
        public float NearX = float.MaxValue;

        public readonly bool Any => LeastX > float.MinValue;

        public void Take(Vector3 point, float across, float upper, float lower)
        {
            var (x, y, z) = (Vector3.Dot(point, Right), Vector3.Dot(point, Up), Vector3.Dot(point, Forward));
            LeastX = MathF.Max(LeastX, x - across * z);
            MostX = MathF.Min(MostX, x + across * z);
            FarX = MathF.Max(FarX, x + across * z);
            NearX = MathF.Min(NearX, x - across * z);
            LeastY = MathF.Max(LeastY, y - upper * z);
            MostY = MathF.Min(MostY, y - lower * z);
        }
    }
}
