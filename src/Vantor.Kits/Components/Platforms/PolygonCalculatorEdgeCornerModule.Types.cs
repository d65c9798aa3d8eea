/*
 * Holds the outline as a ring of points, the walker that travels it, and the straight runs between
 * its corners. Points sit in one list and are linked by index, so each point can work out its
 * edges, normals and turning angle from its neighbours as the list stands at that moment. The
 * enumerator follows the same links, by whole points or by distance, and a LineSegment takes from
 * its two end corners how much of its run they cover. The vector helpers at the end give zero
 * rather than NaN for vectors too short to have a direction.
 */
namespace Vantor.Core.Components;

public partial struct PolygonCalculatorEdgeCornerModule
{
    /// <summary>
    /// At or below this length a vector has no direction, and Unit gives zero.
    /// </summary>
    private const float ZeroLength = 1e-5f;
    /// <summary>
    /// Slack in distance within which a walk counts as being on a point or at its limit.
    /// </summary>
    private const float NearlyThere = 0.0001f;

    /// <summary>
    /// Unassigned is the zero value, so a point has it from construction until it is classified.
    /// </summary>
    public enum CornerEdgeType
    {
        Unassigned = 0,
        TopEdge = 1,
        LeftEdge = 2,
        RightEdge = 3,
        BottomEdge = 4,
        TopLeftCorner = 5,
        TopRightCorner = 6,
        BottomLeftCorner = 7,
        BottomRightCorner = 8,
    }

    /// <summary>One point of the outline: what it is, and for a corner, its sprite's quad and where its edges meet it.</summary>
    public struct CalculationCachePoint
    {
        public ExposedList<CalculationCachePoint> _list;
        public int nextPointIndex;
        public int prevPointIndex;
        public Vector2 position;
        public CornerEdgeType cornerEdgeType;
        public bool isCorner;
        public bool isOuterCorner;
        public bool isDummyCorner;
        public Vector2 nextVertex;
        public Vector2 outerIntersectVertex;
        public Vector2 innerIntersectVertex;
        public Vector2 prevVertex;
        /// <summary>
        /// How much of the outgoing edge this corner takes up; a LineSegment starting here leaves
        /// that length out.
        /// </summary>
        public float nextEdgeStartDistance;
        /// <summary>
        /// The same for the incoming edge, measured back from this corner, for a LineSegment that
        /// ends here.
        /// </summary>
        public float prevEdgeStartDistance;
        public Vector2 nextEdgeStartNormal;
        public Vector2 prevEdgeEndNormal;
        public Sprite? cornerSprite;

        public CalculationCachePoint(ExposedList<CalculationCachePoint> list, Vector2 position, int prev, int next)
        {
            _list = list;
            this.position = position;
            prevPointIndex = prev;
            nextPointIndex = next;
        }

        /// <summary>
        /// Returns a copy, so a change to it does not reach the ring; to alter a neighbour, write
        /// to the list's array at its index.
        /// </summary>
        public readonly CalculationCachePoint PrevPoint => _list.array[prevPointIndex];

        public readonly CalculationCachePoint NextPoint => _list.array[nextPointIndex];

        public readonly Vector2 PrevVector => position - PrevPoint.position;

        public readonly Vector2 NextVector => NextPoint.position - position;

        public readonly Vector2 PrevNormal => NormalOf(PrevVector);

        public readonly Vector2 NextNormal => NormalOf(NextVector);

        /// <summary>
        /// Halfway between the two edge normals: (0, 1) and (1, 0) give about (0.71, 0.71). It is
        /// zero where the outline folds straight back, as the normals cancel.
        /// </summary>
        public readonly Vector2 Normal => Unit(PrevNormal + NextNormal);

        /// <summary>Degrees from the incoming edge to the outgoing one; convex corners of a clockwise ring are negative.</summary>
        public readonly float MiddleAngle
        {
            get
            {
                Vector2 from = PrevVector,
                    to = NextVector;
                var angle = AngleBetween(from, to);
                // The sign comes from the cross product. Going right and then down, (1, 0) to (0,
                // -1), the cross is -1 and the result -90; a straight run gives 0 and a full fold
                // back +180.
                return Vector2.Cross(from, to) < 0 ? -angle : angle;
            }
        }

        public readonly float DistanceToNextPoint => NextVector.Length();

        /// <summary>A corner that gets a sprite.</summary>
        internal readonly bool HasQuad => isCorner && !isDummyCorner;
    }

    /// <summary>A walk round the ring, bounded so that no walk can run forever.</summary>
    public struct CalculationDataCacheEnumerator
    {
        /// <summary>
        /// One budget for the whole walk, spent by every move and every point passed in
        /// ForceMoveByUnits.
        /// </summary>
        private const int IterationLimit = 5000;

        private readonly ExposedList<CalculationCachePoint> _list;
        private bool _finished;
        private readonly int _startIndex;
        private readonly int _endIndex;
        private float _currentProgress;
        private float _currentTotalProgress;
        private readonly float _totalProgressLimit;
        private int _iterationLimit;

        /// <summary>
        /// Equal start and end mean a full lap, since MoveToNextPoint steps before it compares. On
        /// a ring of 4 it gives true at 1, 2 and 3, then false on reaching 0, so the caller must
        /// handle the start point before the first step.
        /// </summary>
        public CalculationDataCacheEnumerator(ExposedList<CalculationCachePoint> list)
            : this(list, 0, 0) { }

        public CalculationDataCacheEnumerator(ExposedList<CalculationCachePoint> list, int start, int end)
            : this(list, start, end, float.PositiveInfinity) { }

        public CalculationDataCacheEnumerator(ExposedList<CalculationCachePoint> list, int start, int end, float limit)
        {
            _list = list;
            _startIndex = start;
            _endIndex = end;
            _totalProgressLimit = limit;
            _iterationLimit = IterationLimit;
            CurrentIndex = start;
        }

        public int CurrentIndex { get; private set; }

        /// <summary>
        /// Set only when MoveToNextPoint arrives at the end index; a walk that ran out of budget
        /// leaves it false.
        /// </summary>
        public readonly bool Finished => _finished;

        public readonly int StartIndex => _startIndex;

        public readonly CalculationCachePoint CurrentPoint => _list.array[CurrentIndex];

        public readonly Vector2 CurrentPosition =>
            CurrentPoint.position + Unit(CurrentPoint.NextVector) * _currentProgress;

        /// <summary>
        /// On a point the two edges' normals are blended; farther along, the edge's own normal
        /// holds.
        /// </summary>
        public readonly Vector2 CurrentNormal =>
            MathF.Abs(_currentProgress) <= NearlyThere ? CurrentPoint.Normal : CurrentPoint.NextNormal;

        public readonly float CurrentTotalProgress => _currentTotalProgress;

        /// <summary>Steps to the next point; false on arriving back at the end index, or when the walk is spent.</summary>
        public bool MoveToNextPoint()
        {
            if (!Spend())
                return false;
            Step();
            if (CurrentIndex != _endIndex)
                return true;
            _finished = true;
            return false;
        }

        /// <summary>Moves on by a distance, over points and past the end index; true when it was stopped short.</summary>
        public bool ForceMoveByUnits(float distance)
        {
            if (!Spend())
                return true;
            // Distances to the next point are used up one by one. Over edges of 2 and 3, a move of
            // 4 passes one point and stops 2 into the second edge. A move of exactly 2 stays at
            // the far end of the first. If all points coincide, only the budget ends the loop.
            while (distance > CurrentPoint.DistanceToNextPoint - _currentProgress)
            {
                var left = CurrentPoint.DistanceToNextPoint - _currentProgress;
                Step();
                _currentTotalProgress += left;
                distance -= left;
                if (!Spend())
                    return true;
            }
            _currentProgress += distance;
            _currentTotalProgress += distance;
            return false;
        }

        /// <summary>Moves on by at most a distance, never past a point nor past the walk's limit.</summary>
        public bool MoveByUnits(float desiredTravelDistance, out float actualTravelDistance)
        {
            actualTravelDistance = 0;
            if (!Spend())
                return false;
            // True with nothing travelled means the limit is reached, or below, that the edge had
            // no length. The caller has to watch the progress, as false comes only from a spent
            // budget.
            if (_currentTotalProgress >= _totalProgressLimit - NearlyThere)
                return true;
            var rest = CurrentPoint.DistanceToNextPoint - _currentProgress;
            var travel = MathF.Min(_totalProgressLimit - _currentTotalProgress, desiredTravelDistance);
            // A move that would end within 0.0001 of the next point goes on to it, leaving no
            // sliver of an edge. On an edge of 1, steps of 0.3 travel 0.3 three times and then the
            // remaining 0.1, landing on the point.
            if (travel < rest && MathF.Abs(travel - rest) > NearlyThere)
            {
                _currentProgress += travel;
                actualTravelDistance = travel;
            }
            else
            {
                Step();
                actualTravelDistance = rest;
            }
            _currentTotalProgress += actualTravelDistance;
            return true;
        }

        /// <summary>
        /// Clears the progress along the edge, so callers must read the remaining distance before
        /// stepping.
        /// </summary>
        private void Step()
        {
            CurrentIndex = CurrentPoint.nextPointIndex;
            _currentProgress = 0;
        }

        private bool Spend() => _iterationLimit-- > 0;
    }

    /// <summary>A run of one edge kind between two corners.</summary>
    public struct LineSegment
    {
        public ExposedList<CalculationCachePoint> _list;
        public int startIndex;
        public int endIndex;
        public CornerEdgeType edgeCornerEdgeType;
        public float length;

        public readonly float DrawStartOffset => _list.array[startIndex].nextEdgeStartDistance;

        public readonly float DrawEndOffset => _list.array[endIndex].prevEdgeStartDistance;

        /// <summary>
        /// A run of 10 whose corners take 1 and 1.5 leaves 7.5. It is not clamped, so it falls
        /// below 0 when the corners take more than the run has.
        /// </summary>
        public readonly float DrawLength => length - DrawStartOffset - DrawEndOffset;
    }

    /// <summary>
    /// A quarter turn counter-clockwise: (1, 0) gives (0, 1). On a clockwise ring this points
    /// outward, as the top edge runs to the right.
    /// </summary>
    internal static Vector2 NormalOf(Vector2 v)
    {
        var unit = Unit(v);
        return new Vector2(-unit.Y, unit.X);
    }

    internal static Vector2 Unit(Vector2 v) => v.Length() <= ZeroLength ? Vector2.Zero : v / v.Length();

    /// <summary>Unsigned degrees between two vectors; 0 when either is too short to have a direction.</summary>
    internal static float AngleBetween(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-15f)
            return 0;
        // Rounding can push the quotient just past 1 or -1, where Acos gives NaN, hence the clamp.
        return MathF.Acos(MathX.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) / MathX.Deg2Rad;
    }
}
