/*
 * Appends the skin of one polygon at a time to a caller's mesh: vertices, texture coordinates and
 * triangles. DrawEdgesAndCorners runs the passes over one list of cached points. Early passes
 * write flags, sprites and quad vertices into the points, the middle ones cut the ring into runs
 * between corners, and the last two turn runs and quads into geometry. Each pass reads what
 * earlier ones left in the shared lists, so their order is fixed. The static helpers hold the
 * rules for angles, sprite choice, sizes and pivots, and need no drawing state.
 */
using Vantor.Geometry;

namespace Vantor.Core.Components;

/// <summary>
/// Lays the skin of a skinned outline: sorts its points into top, left, right and bottom edges and corners, puts a
/// sprite on each corner that the angle and the art allow, splits the outline into runs between corners, drops runs
/// too short to draw, and fills each run with edge sprites stretched to fit it, bending with the outline.
/// </summary>
public partial struct PolygonCalculatorEdgeCornerModule
{
    /// <summary>
    /// One entry for each corner of the current outline, cleared and refilled on each draw. Copies
    /// of this struct share the list, because only the reference is copied.
    /// </summary>
    private ExposedList<CalculationCachePoint> _calculationDataCache;
    private ExposedList<LineSegment> _calculatedLineSegments;
    /// <summary>
    /// Scratch list for a single run: PickEdgeSpritesToDraw refills it, and DrawLineSegment uses it
    /// up before the next run is picked.
    /// </summary>
    private ExposedList<Sprite> _edgeSpritesToDraw;
    private Vector2[] _uvMapCache;
    /// <summary>
    /// Taken from the polygon by PopulateCalculationCache, so it must be set before sizes or pivots
    /// are worked out.
    /// </summary>
    private float _polygonSkinScale;
    private PolygonVisualizer _visualizer;
    private MeshBuilder _meshBuilder;

    /// <summary>
    /// Create the module here and not with default, which would leave the lists and the array null.
    /// The visualizer and builder stay null until DrawEdgesAndCorners sets them.
    /// </summary>
    public static PolygonCalculatorEdgeCornerModule New() =>
        new()
        {
            _calculationDataCache = new(),
            _calculatedLineSegments = new(),
            _edgeSpritesToDraw = new(),
            _uvMapCache = new Vector2[4],
            _visualizer = null!,
            _meshBuilder = null!,
        };

    /// <summary>The points, in ring order, as the last outline left them.</summary>
    public readonly ExposedList<CalculationCachePoint> Points => _calculationDataCache;

    /// <summary>The runs that the last outline was drawn in.</summary>
    public readonly ExposedList<LineSegment> Segments => _calculatedLineSegments;

    /// <summary>
    /// Types come first because the sprite choice needs the corner kind, and sprites come before
    /// quads because a quad's size is its sprite's. Runs are dropped only once the quads exist,
    /// since dropping one moves the quads at its ends. Edges are drawn after that, so they start
    /// and end at the final quad sides.
    /// </summary>
    public void DrawEdgesAndCorners(Polygon polygon, PolygonVisualizer visualizer, MeshBuilder builder)
    {
        _visualizer = visualizer;
        _meshBuilder = builder;
        PopulateCalculationCache(polygon);
        CalculateAllPointTypes();
        SetCornerSprites();
        CalculateAllCornerVertexes();
        CalculateLineSegments();
        EliminateTooShortLineSegments();
        DrawEdges();
        DrawCorners();
    }

    /// <summary>Which edge a normal faces: up is a top edge, left a left edge, and so on, split on the diagonals.</summary>
    public static CornerEdgeType GetEdgeType(Vector2 normal) =>
        ((SignedAngle(normal) + 225) % 360) switch
        {
            < 90 => CornerEdgeType.LeftEdge,
            < 180 => CornerEdgeType.TopEdge,
            < 270 => CornerEdgeType.RightEdge,
            _ => CornerEdgeType.BottomEdge,
        };

    /// <summary>
    /// The quadrants are split on the axes, not on the diagonals as for edges. A normal pointing up
    /// and left has a signed angle of -135, which gives 45 and so top left; one pointing down and
    /// right has 45, which gives 225 and so bottom right.
    /// </summary>
    public static CornerEdgeType GetCornerType(Vector2 normal) =>
        (SignedAngle(normal) + 180) switch
        {
            < 90 => CornerEdgeType.TopLeftCorner,
            < 180 => CornerEdgeType.TopRightCorner,
            < 270 => CornerEdgeType.BottomRightCorner,
            _ => CornerEdgeType.BottomLeftCorner,
        };

    /// <summary>
    /// Null for a corner kind, an unassigned kind or an empty sprite array; PickEdgeSpritesToDraw
    /// stops picking when it gets null.
    /// </summary>
    public static Sprite? GetEdgeSprite(PolygonVisualizer visualizer, CornerEdgeType kind, Vector2 position) =>
        kind switch
        {
            CornerEdgeType.TopEdge => GetRandomFromArray(visualizer.topEdgeSprites, position),
            CornerEdgeType.LeftEdge => GetRandomFromArray(visualizer.leftEdgeSprites, position),
            CornerEdgeType.RightEdge => GetRandomFromArray(visualizer.rightEdgeSprites, position),
            CornerEdgeType.BottomEdge => GetRandomFromArray(visualizer.bottomEdgeSprites, position),
            _ => null,
        };

    /// <summary>
    /// Needs cornerEdgeType and isOuterCorner to be set already. An unassigned kind or an empty
    /// array gives null, which SetCornerSprites turns into a dummy corner.
    /// </summary>
    public static Sprite? GetCornerSprite(PolygonVisualizer visualizer, CalculationCachePoint point)
    {
        var outer = point.isOuterCorner;
        var sprites = point.cornerEdgeType switch
        {
            CornerEdgeType.TopLeftCorner => outer
                ? visualizer.topLeftCornerSprites
                : visualizer.topInnerLeftCornerSprites,
            CornerEdgeType.TopRightCorner => outer
                ? visualizer.topRightCornerSprites
                : visualizer.topInnerRightCornerSprites,
            CornerEdgeType.BottomLeftCorner => outer
                ? visualizer.bottomLeftCornerSprites
                : visualizer.bottomInnerLeftCornerSprites,
            CornerEdgeType.BottomRightCorner => outer
                ? visualizer.bottomRightCornerSprites
                : visualizer.bottomInnerRightCornerSprites,
            _ => null,
        };
        return GetRandomFromArray(sprites, point.position);
    }

    /// <summary>The same place always picks the same sprite.</summary>
    public static Sprite? GetRandomFromArray(Sprite[]? sprites, Vector2 position)
    {
        if (sprites is not [_, ..])
            return null;
        // Tenths of a unit are cut to whole numbers and added: (1.25, 0.5) gives 12 + 5 = 17,
        // which picks index 2 of 3 sprites. The sum can be negative, hence Abs before the
        // remainder.
        var k = (int)(position.X * 10) + (int)(position.Y * 10);
        return sprites[Math.Abs(k) % sprites.Length];
    }

    /// <summary>The sprite's size along the next and the previous edge, in world units.</summary>
    public static Vector2 GetSpriteNextPrevSize(Sprite sprite, CornerEdgeType kind, float skinScale, float globalScale)
    {
        var size = sprite.Size / sprite.PixelsPerUnit * Scale(skinScale, globalScale);
        // X is measured along the previous edge's normal and Y along the next one's. At a top
        // right corner the previous edge is the top, whose normal is vertical, so X must be the
        // sprite's height. A sprite of 128 by 64 pixels at 64 pixels per unit and scale 1 gives
        // (1, 2) there and (2, 1) at a top left corner.
        return kind is CornerEdgeType.TopRightCorner or CornerEdgeType.BottomLeftCorner ? new(size.Y, size.X) : size;
    }

    /// <summary>How far the sprite's pivot sits from the sprite's inner sides, by kind, moved by the edge offsets.</summary>
    public static Vector2 GetSpriteNextPrevPivotDistance(
        PolygonVisualizer visualizer,
        Sprite sprite,
        CornerEdgeType kind,
        bool isOuterCorner,
        float skinScale,
        float globalScale
    )
    {
        float w = sprite.Size.X,
            h = sprite.Size.Y,
            px = sprite.Pivot.X * w,
            py = sprite.Pivot.Y * h;
        var v = visualizer;
        // a and b are pixel distances along the previous and the next normal. ka and kb are edge
        // offsets as fractions of the sprite's size, negative for outer corners and positive for
        // inner ones, where CalculateCornerVertexes flips the normals. Plain edges take the last
        // case: a sprite 1 unit high with its pivot in the middle and an offset of 0.1 gives Y =
        // 0.5 - 0.1 = 0.4, which shifts the strip outwards by 0.1.
        var (a, b, ka, kb) = (kind, isOuterCorner) switch
        {
            (CornerEdgeType.TopLeftCorner, true) => (w - px, py, -v.leftEdgeOffset, -v.topEdgeOffset),
            (CornerEdgeType.TopLeftCorner, false) => (h - py, px, v.topEdgeOffset, v.leftEdgeOffset),
            (CornerEdgeType.TopRightCorner, true) => (py, px, -v.topEdgeOffset, -v.rightEdgeOffset),
            (CornerEdgeType.TopRightCorner, false) => (w - px, h - py, v.rightEdgeOffset, v.topEdgeOffset),
            (CornerEdgeType.BottomLeftCorner, true) => (py, px, -v.bottomEdgeOffset, -v.leftEdgeOffset),
            (CornerEdgeType.BottomLeftCorner, false) => (px, py, v.leftEdgeOffset, v.bottomEdgeOffset),
            (CornerEdgeType.BottomRightCorner, true) => (px, h - py, -v.rightEdgeOffset, -v.bottomEdgeOffset),
            (CornerEdgeType.BottomRightCorner, false) => (py, w - px, v.bottomEdgeOffset, v.rightEdgeOffset),
            _ => (px, py, 0, -GetEdgeOffsetValue(visualizer, skinScale, kind)),
        };
        var s = Scale(skinScale, globalScale);
        var size = GetSpriteNextPrevSize(sprite, kind, skinScale, globalScale);
        return new Vector2(a / sprite.PixelsPerUnit * s + ka * size.X, b / sprite.PixelsPerUnit * s + kb * size.Y);
    }

    public static float GetEdgeOffsetValue(PolygonVisualizer visualizer, float skinScale, CornerEdgeType kind) =>
        kind switch
        {
            CornerEdgeType.TopEdge => visualizer.topEdgeOffset,
            CornerEdgeType.LeftEdge => visualizer.leftEdgeOffset,
            CornerEdgeType.RightEdge => visualizer.rightEdgeOffset,
            CornerEdgeType.BottomEdge => visualizer.bottomEdgeOffset,
            _ => 0,
        };

    /// <summary>
    /// The percent is a share of the sprite's width, clamped so that rounding in the caller cannot
    /// reach into a neighbouring sprite of the same texture.
    /// </summary>
    public static Vector2 GetLowerSpriteSliceUVCoord(Sprite sprite, float percent) =>
        new(sprite.Uv.X + MathX.Clamp01(percent) * sprite.Uv.Width, sprite.Uv.Y);

    public static Vector2 GetUpperSpriteSliceUVCoord(Sprite sprite, float percent) =>
        new(sprite.Uv.X + MathX.Clamp01(percent) * sprite.Uv.Width, sprite.Uv.YMax);

    /// <summary>Texture coordinates of a corner's outer, next, previous and inner vertices, turned by its kind.</summary>
    public readonly void MapCornerUV(MeshBuilder builder, CalculationCachePoint point, Sprite sprite)
    {
        var uv = sprite.Uv;
        _uvMapCache[0] = new Vector2(uv.X, uv.YMax);
        _uvMapCache[1] = uv.Max;
        _uvMapCache[2] = uv.Min;
        _uvMapCache[3] = new Vector2(uv.XMax, uv.Y);
        // Copied to locals by their place in the sprite: top left, top right, bottom left, bottom
        // right. The array is only scratch space and holds nothing between calls.
        var (tl, tr, bl, br) = (_uvMapCache[0], _uvMapCache[1], _uvMapCache[2], _uvMapCache[3]);
        var diagonal = point.cornerEdgeType is CornerEdgeType.TopLeftCorner or CornerEdgeType.BottomRightCorner;
        // The order must match the vertices that DrawCorner adds: outer, next, previous, inner.
        // For an outer top left corner the next vertex lies above the inner one, so the four take
        // tl, tr, bl and br.
        ReadOnlySpan<Vector2> order = (point.isOuterCorner, diagonal) switch
        {
            (true, true) => [tl, tr, bl, br],
            (true, false) => [tr, br, tl, bl],
            (false, true) => [br, tr, bl, tl],
            _ => [bl, br, tl, tr],
        };
        foreach (var coordinate in order)
            builder.uvs.Add(coordinate);
    }

    /// <summary>A vertex of the skin, in front of fill and walls when they share its mesh.</summary>
    public readonly Vector3 GetEdgeVertex(Vector2 position) =>
        new(position, _visualizer.joinInnerOuterAndWallMeshesIntoOneObject ? _visualizer.edgeZOffset : 0);

    /// <summary>
    /// A scale below 0.0001, zero and negatives included, counts as 1, so a polygon whose skinScale
    /// was left at 0 is drawn at full size.
    /// </summary>
    private static float Scale(float skinScale, float globalScale) =>
        (skinScale < 1e-4f ? 1 : skinScale) * (globalScale < 1e-4f ? 1 : globalScale);

    /// <summary>Degrees from the x axis, negative for normals that point up.</summary>
    private static float SignedAngle(Vector2 normal)
    {
        // The angle has no sign of its own, so the sign comes from Y: straight up gives -90,
        // straight down 90, and straight left 180, because Y is not above 0 there.
        var a = AngleBetween(normal, Vector2.UnitX);
        return normal.Y > 0 ? -a : a;
    }

    private static Vector2 Intersect(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        GeometryUtils.LineIntersectionPoint(a1, a2, b1, b2);

    /// <summary>The corners, clockwise, each linked to its neighbours.</summary>
    private void PopulateCalculationCache(Polygon polygon)
    {
        _polygonSkinScale = polygon.skinScale;
        _calculationDataCache.Clear();
        var corners = polygon.corners;
        var n = corners.Length;
        var clockwise = Polygon.IsClockWise(polygon);
        for (var i = 0; i < n; i++)
        {
            // An outline that is not clockwise is read backwards, so the later passes can rely on
            // one direction for normals, for the sign of the turn and for triangle winding.
            var corner = corners[clockwise ? i : n - 1 - i];
            // The links wrap round the ring: with 4 corners, point 0 gets previous 3 and next 1.
            // Adding n before the remainder keeps the previous index from going negative.
            _calculationDataCache.Add(new(_calculationDataCache, corner.position, (i - 1 + n) % n, (i + 1) % n));
        }
    }

    /// <summary>
    /// Sets the kind and the corner flags that all later passes read. A continue in these do loops
    /// jumps to the loop's condition, so the walk still moves on.
    /// </summary>
    private readonly void CalculateAllPointTypes()
    {
        var walk = new CalculationDataCacheEnumerator(_calculationDataCache);
        do
        {
            // Taken by ref so that the flags land in the cached point itself.
            ref var point = ref _calculationDataCache.array[walk.CurrentIndex];
            var before = GetEdgeType(point.PrevNormal);
            if (before == GetEdgeType(point.NextNormal))
            {
                point.cornerEdgeType = before;
                continue;
            }
            // Set before the angle test, so a corner that gets no quad still splits the outline
            // into runs.
            point.isCorner = true;
            // Turns the bend into the angle between the two edges: a MiddleAngle of 60 or -60
            // gives 120. Angles equal to either limit keep their quad.
            var x = 180 - MathF.Abs(point.MiddleAngle);
            if (x < _visualizer.minimumCornerAngle || x > _visualizer.maximumCornerAngle)
            {
                point.isDummyCorner = true;
                point.cornerEdgeType = CornerEdgeType.Unassigned;
                continue;
            }
            point.cornerEdgeType = GetCornerType(point.Normal);
            // With the ring clockwise, a negative MiddleAngle marks a corner that sticks out and
            // any other value one that cuts in.
            point.isOuterCorner = point.MiddleAngle < 0;
        } while (walk.MoveToNextPoint());
    }

    private readonly void SetCornerSprites()
    {
        var walk = new CalculationDataCacheEnumerator(_calculationDataCache);
        do
        {
            ref var point = ref _calculationDataCache.array[walk.CurrentIndex];
            if (!point.HasQuad)
                continue;
            point.cornerSprite = GetCornerSprite(_visualizer, point);
            if (point.cornerSprite is null)
            {
                // A corner with no art is treated like one outside the angle limits: it still ends
                // a run, but no quad is drawn for it.
                point.isDummyCorner = true;
                point.cornerEdgeType = CornerEdgeType.Unassigned;
            }
        } while (walk.MoveToNextPoint());
    }

    private readonly void CalculateAllCornerVertexes()
    {
        var walk = new CalculationDataCacheEnumerator(_calculationDataCache);
        do
        {
            ref var c = ref _calculationDataCache.array[walk.CurrentIndex];
            if (c.HasQuad)
                CalculateCornerVertexes(ref c);
        } while (walk.MoveToNextPoint());
    }

    /// <summary>
    /// Builds the quad from two pairs of lines parallel to the edges. Take an outer top left corner
    /// at (0, 0) with a sprite of 1 by 1 and its pivot in the middle, so both distances are 0.5.
    /// The inner vertex is (0.5, -0.5), the next (0.5, 0.5), the previous (-0.5, -0.5) and the
    /// outer (-0.5, 0.5).
    /// </summary>
    private readonly void CalculateCornerVertexes(ref CalculationCachePoint c)
    {
        var sign = c.isOuterCorner ? 1 : -1;
        // An inner corner has its quad on the other side, so both normals are flipped and the same
        // construction serves both cases.
        Vector2 pn = sign * c.PrevNormal,
            nn = sign * c.NextNormal,
            p = c.PrevPoint.position,
            n = c.NextPoint.position;
        // Not null as long as HasQuad leaves out the dummy corners that SetCornerSprites marks.
        var sprite = c.cornerSprite!;
        var distance = GetSpriteNextPrevPivotDistance(
            _visualizer,
            sprite,
            c.cornerEdgeType,
            c.isOuterCorner,
            _polygonSkinScale,
            _visualizer.globalScale
        );
        var size = GetSpriteNextPrevSize(sprite, c.cornerEdgeType, _polygonSkinScale, _visualizer.globalScale);
        var (dp, dn, sp, sn) = (distance.X, distance.Y, size.X, size.Y);
        // When the normals are almost parallel, so are the shifted lines, and unequal distances
        // throw their crossing far along the outline: at 10 degrees a difference of 0.2 moves it
        // by about 1.15 units. Averaging makes the distances equal and keeps the crossing near the
        // corner.
        if (AngleBetween(nn, pn) <= 40)
        {
            dp = dn = (dp + dn) / 2;
            sp = sn = (sp + sn) / 2;
        }
        var inner = Intersect(c.position - nn * dn, n - nn * dn, c.position - pn * dp, p - pn * dp);
        c.innerIntersectVertex = inner;
        c.nextVertex = inner + nn * sn;
        c.prevVertex = inner + pn * sp;
        c.outerIntersectVertex = Intersect(
            c.position + nn * (sn - dn),
            n + nn * (sn - dn),
            c.position + pn * (sp - dp),
            p + pn * (sp - dp)
        );
        // inner + pn * dp is where the quad's side crosses the outline, so this is the length of
        // the edge that the quad already covers. In the example above it is 0.5 on both sides.
        c.prevEdgeStartDistance = Vector2.Distance(c.position, inner + pn * dp);
        c.nextEdgeStartDistance = Vector2.Distance(c.position, inner + nn * dn);
        // Multiplying by sign again undoes the flip, so the normal points the same way as the
        // outline's own and edge strips can use it directly.
        c.prevEdgeEndNormal = sign * Unit(c.prevVertex - inner);
        c.nextEdgeStartNormal = sign * Unit(c.nextVertex - inner);
    }

    /// <summary>Splits the ring at every corner into runs of the edge kind that leaves each corner.</summary>
    private readonly void CalculateLineSegments()
    {
        _calculatedLineSegments.Clear();
        var first = _calculationDataCache.array[0];
        // -1 means that no run is open yet. If point 0 is a corner the first run opens there;
        // otherwise it opens at point 0 in the middle of an edge and is joined to the last run
        // below.
        var open = first.isCorner ? -1 : 0;
        var kind = GetEdgeType(first.NextNormal);
        var length = 0f;
        var walk = new CalculationDataCacheEnumerator(_calculationDataCache);
        do
        {
            var index = walk.CurrentIndex;
            var point = _calculationDataCache.array[index];
            if (point.isCorner)
            {
                if (open >= 0)
                    AddSegment(open, index, kind, length);
                (open, kind, length) = (index, GetEdgeType(point.NextNormal), 0);
            }
            length += point.DistanceToNextPoint;
        } while (walk.MoveToNextPoint());
        // The last run closes the ring at point 0. A square whose points are all corners gives 0
        // to 1, 1 to 2, 2 to 3 and 3 to 0.
        AddSegment(open, 0, kind, length);

        // A run that passes point 0 was cut there in two.
        if (!first.isCorner && _calculatedLineSegments.Count > 1)
        {
            // The first run takes over the last one's start and length. With point 2 as the only
            // corner, the runs 0 to 2 and 2 to 0 become one from 2 to 2. An outline with no corner
            // keeps its single run from 0 to 0.
            ref var head = ref _calculatedLineSegments.array[0];
            var tail = _calculatedLineSegments.Last;
            head.startIndex = tail.startIndex;
            head.length += tail.length;
            _calculatedLineSegments.RemoveAt(_calculatedLineSegments.Count - 1, keepInstance: false);
        }
    }

    private readonly void AddSegment(int start, int end, CornerEdgeType kind, float length) =>
        _calculatedLineSegments.Add(
            new LineSegment
            {
                _list = _calculationDataCache,
                startIndex = start,
                endIndex = end,
                edgeCornerEdgeType = kind,
                length = length,
            }
        );

    private readonly void EliminateTooShortLineSegments()
    {
        // Goes backwards so that removing a run does not shift those still to be checked. A run
        // exactly as long as the minimum stays.
        for (var i = _calculatedLineSegments.Count - 1; i >= 0; i--)
        {
            var segment = _calculatedLineSegments.array[i];
            if (_visualizer.minimumEdgeDrawLength <= segment.DrawLength)
                continue;
            MergeCorners(
                ref _calculationDataCache.array[segment.startIndex],
                ref _calculationDataCache.array[segment.endIndex]
            );
            _calculatedLineSegments.RemoveAt(i, keepInstance: false);
        }
    }

    /// <summary>The corner quads at both ends of a dropped run meet halfway.</summary>
    private static void MergeCorners(ref CalculationCachePoint s, ref CalculationCachePoint e)
    {
        // Without a quad at both ends there is nothing to join, and the run is simply dropped.
        if (!s.HasQuad || !e.HasQuad)
            return;
        // a is the vertex on the outward side and b the one on the inward side, at the end of each
        // quad that faces the dropped run. An inner corner is built with flipped normals, so there
        // the two vertices swap roles.
        ref var a = ref s.isOuterCorner ? ref s.nextVertex : ref s.innerIntersectVertex;
        ref var b = ref s.isOuterCorner ? ref s.innerIntersectVertex : ref s.nextVertex;
        ref var a2 = ref e.isOuterCorner ? ref e.prevVertex : ref e.innerIntersectVertex;
        ref var b2 = ref e.isOuterCorner ? ref e.innerIntersectVertex : ref e.prevVertex;
        a = a2 = (a + a2) / 2;
        b = b2 = (b + b2) / 2;
        // innerIntersectVertex belongs to both sides of a quad, so moving it also tilts the side
        // away from the dropped run. The crossing with the outline and the side's normal are
        // worked out again, or the strip on the neighbouring run would no longer meet the quad.
        s.prevEdgeStartDistance = Vector2.Distance(
            s.position,
            Intersect(s.prevVertex, s.innerIntersectVertex, s.position, s.PrevPoint.position)
        );
        e.nextEdgeStartDistance = Vector2.Distance(
            e.position,
            Intersect(e.nextVertex, e.innerIntersectVertex, e.position, e.NextPoint.position)
        );
        s.prevEdgeEndNormal = (s.isOuterCorner ? 1 : -1) * Unit(s.prevVertex - s.innerIntersectVertex);
        e.nextEdgeStartNormal = (e.isOuterCorner ? 1 : -1) * Unit(e.nextVertex - e.innerIntersectVertex);
    }

    private readonly void DrawEdges()
    {
        foreach (var segment in _calculatedLineSegments)
            DrawLineSegment(segment);
    }

    private readonly void DrawLineSegment(LineSegment segment)
    {
        // Must come first, because it fills the list tested on the next line.
        var stretch = PickEdgeSpritesToDraw(segment);
        if (_edgeSpritesToDraw.Count == 0)
            return;
        // This walk ends where the quad at the run's end begins. It is passed on by ref, so each
        // sprite starts where the one before it stopped.
        var walk = new CalculationDataCacheEnumerator(
            _calculationDataCache,
            segment.startIndex,
            segment.endIndex,
            segment.length - segment.DrawEndOffset
        );
        walk.ForceMoveByUnits(segment.DrawStartOffset);
        foreach (var sprite in _edgeSpritesToDraw)
            DrawEdgeSprite(sprite, segment, stretch, ref walk);
    }

    /// <summary>The sprites that cover the run, and how much they must stretch to fit it exactly.</summary>
    private readonly float PickEdgeSpritesToDraw(LineSegment segment)
    {
        var length = segment.DrawLength;
        _edgeSpritesToDraw.Clear();
        var walk = new CalculationDataCacheEnumerator(_calculationDataCache, segment.startIndex, segment.endIndex);
        walk.ForceMoveByUnits(segment.DrawStartOffset);
        var total = 0f;
        bool stopped;
        do
        {
            // The sprite is chosen by where it would start without stretching, so the choice does
            // not depend on the stretch worked out afterwards.
            var sprite = GetEdgeSprite(_visualizer, segment.edgeCornerEdgeType, walk.CurrentPosition);
            if (sprite is null)
                break;
            _edgeSpritesToDraw.Add(sprite);
            var width = GetSpriteNextPrevSize(
                sprite,
                segment.edgeCornerEdgeType,
                _polygonSkinScale,
                _visualizer.globalScale
            ).X;
            // A width of zero would never advance total, and the loop might not end.
            if (width <= 0)
                break;
            stopped = walk.ForceMoveByUnits(width);
            total += width;
        } while (!stopped && total < length);
        // A run of 5 units with sprites 2 wide picks three, total 6, and shrinks them to 5/6 of
        // their width. If no sprite was picked, total is 0 and the quotient means nothing, which
        // is why DrawLineSegment checks the list before using it.
        return MathF.Max(_visualizer.edgeSpriteMinimumStretchValue, length / total);
    }

    /// <summary>
    /// Where a strip touches a corner quad it takes the normal of the quad's side, not the
    /// outline's, so that its end column lines up with that side even after MergeCorners has tilted
    /// it.
    /// </summary>
    private readonly Vector2 GetCurrentNormal(CalculationDataCacheEnumerator walk, LineSegment segment)
    {
        var start = _calculationDataCache.array[segment.startIndex];
        var end = _calculationDataCache.array[segment.endIndex];
        if (MathF.Abs(walk.CurrentTotalProgress - segment.DrawStartOffset) <= NearlyThere && start.HasQuad)
            return start.nextEdgeStartNormal;
        if (
            MathF.Abs(walk.CurrentTotalProgress - (segment.length - segment.DrawEndOffset)) <= NearlyThere
            && end.HasQuad
        )
            return end.prevEdgeEndNormal;
        return walk.CurrentNormal;
    }

    /// <summary>One edge sprite as a strip of columns, one at every outline point it passes, stretched along the run.</summary>
    private readonly void DrawEdgeSprite(
        Sprite sprite,
        LineSegment segment,
        float stretch,
        ref CalculationDataCacheEnumerator walk
    )
    {
        var kind = segment.edgeCornerEdgeType;
        var size = GetSpriteNextPrevSize(sprite, kind, _polygonSkinScale, _visualizer.globalScale);
        // Only Y is used: how far the strip reaches inwards from the outline. The corner flag
        // plays no part for an edge kind.
        var a = GetSpriteNextPrevPivotDistance(
            _visualizer,
            sprite,
            kind,
            false,
            _polygonSkinScale,
            _visualizer.globalScale
        ).Y;
        AddColumn(walk.CurrentPosition, GetCurrentNormal(walk, segment), a, size.Y, sprite, 0);
        var total = size.X * stretch;
        var remaining = total;
        while (remaining > 0)
        {
            // One step may cover less than asked, so that a column can be put at a bend. A strip 2
            // units long that meets a point after 0.5 gets columns at 0, 0.25 and 1 of the
            // sprite's width. The test on travelled stops a walk that no longer advances.
            if (!walk.MoveByUnits(remaining, out var travelled) || travelled <= 0)
                break;
            // The index of the new column's lower vertex, read before the column is added. The
            // previous column is then m - 2 and m - 1, so nothing else may add vertices while a
            // strip is being built.
            var m = _meshBuilder.vertices.Count;
            remaining -= travelled;
            AddColumn(
                walk.CurrentPosition,
                GetCurrentNormal(walk, segment),
                a,
                size.Y,
                sprite,
                (total - remaining) / total
            );
            _meshBuilder.AddTriangle(m - 2, m - 1, m);
            _meshBuilder.AddTriangle(m, m - 1, m + 1);
        }
    }

    /// <summary>
    /// Adds a lower and an upper vertex, each with its texture coordinate, so both lists grow in
    /// step. The two always lie height apart, and below only slides them along the normal.
    /// </summary>
    private readonly void AddColumn(Vector2 at, Vector2 normal, float below, float height, Sprite sprite, float percent)
    {
        _meshBuilder.vertices.Add(GetEdgeVertex(at - normal * below));
        _meshBuilder.uvs.Add(GetLowerSpriteSliceUVCoord(sprite, percent));
        _meshBuilder.vertices.Add(GetEdgeVertex(at + normal * (height - below)));
        _meshBuilder.uvs.Add(GetUpperSpriteSliceUVCoord(sprite, percent));
    }

    private readonly void DrawCorners()
    {
        var walk = new CalculationDataCacheEnumerator(_calculationDataCache);
        do
        {
            var point = _calculationDataCache.array[walk.CurrentIndex];
            if (point.cornerEdgeType != CornerEdgeType.Unassigned && point.HasQuad && point.cornerSprite is { } sprite)
                DrawCorner(point, sprite);
        } while (walk.MoveToNextPoint());
    }

    /// <summary>
    /// Adds four vertices first and leaves their four texture coordinates to MapCornerUV at the
    /// end, which must use the same order.
    /// </summary>
    private readonly void DrawCorner(CalculationCachePoint point, Sprite sprite)
    {
        var b = _meshBuilder.vertices.Count;
        _meshBuilder.vertices.Add(GetEdgeVertex(point.outerIntersectVertex));
        _meshBuilder.vertices.Add(GetEdgeVertex(point.nextVertex));
        _meshBuilder.vertices.Add(GetEdgeVertex(point.prevVertex));
        _meshBuilder.vertices.Add(GetEdgeVertex(point.innerIntersectVertex));
        // The outline turns the other way at an inner corner, which mirrors the quad, so the
        // triangles are listed in reverse to face the same way as the edge strips.
        if (point.isOuterCorner)
        {
            _meshBuilder.AddTriangle(b, b + 3, b + 2);
            _meshBuilder.AddTriangle(b, b + 1, b + 3);
        }
        else
        {
            _meshBuilder.AddTriangle(b, b + 2, b + 3);
            _meshBuilder.AddTriangle(b, b + 3, b + 1);
        }
        MapCornerUV(_meshBuilder, point, sprite);
    }
}
