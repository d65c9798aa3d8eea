/*
 * Walks a grid's cells: all of them, a rectangle, or those within a circle or sphere. The
 * enumerators start one column before their first cell, so MoveNext must succeed before Current is
 * read. AreaEnumerator takes candidates from a RectEnumerator clamped to the grid and keeps those
 * close enough to the centre.
 */
namespace Vantor.Native;

public partial struct Field2D<T>
{
    public readonly Enumerator GetEnumerator() => new(this);

    /// <summary>The cells within a circle on the plane; unless the height is ignored, within a sphere.</summary>
    public readonly AreaEnumerator GetCoordinatesInArea(Vector3 position, float radius, bool ignoreY = true) =>
        new(this, position, radius, ignoreY);

    /// <summary>Walks every cell in index order, finding world positions by addition alone.</summary>
    public struct Enumerator
    {
        private readonly Vector3 _xDir;
        private readonly Vector3 _yDir;
        private readonly Vector2Int _counts;
        private Vector2Int _current;
        private Vector3 _currentPos;
        private Vector3 _rowStart;

        public Enumerator(in Field2D<T> field)
        {
            _counts = field.Properties.counts;
            // The world-space step from one column to the next; rows step along the rotated z
            // axis, matching ToWorld.
            _xDir = field.Rotation * Vector3.UnitX * field.Properties.cellSize;
            _yDir = field.Rotation * Vector3.UnitZ * field.Properties.cellSize;
            _rowStart = field.GetPosition(Vector2Int.Zero);
            _current = new Vector2Int(-1, 0);
            _currentPos = _rowStart - _xDir;
        }

        public readonly Vector2Int Current => _current;

        public readonly Vector3 CurrentPosition => _currentPos;

        public bool MoveNext()
        {
            _currentPos += _xDir;
            if (++_current.X < _counts.X)
                return true;
            _current.X = 0;
            // Each row restarts from its own start, so rounding errors from the steps along a row
            // do not carry into the next. In a grid three cells wide, (2, 0) is followed by (0,
            // 1).
            _currentPos = _rowStart += _yDir;
            return ++_current.Y < _counts.Y;
        }
    }

    /// <summary>Walks a rectangle of cells row by row, both corners included.</summary>
    public struct RectEnumerator(Vector2Int start, Vector2Int end)
    {
        private readonly Vector2Int _start = start;
        private readonly Vector2Int _end = end;
        private Vector2Int _current = start with { X = start.X - 1 };

        /// <summary>The part of the grid that a circle can reach.</summary>
        public RectEnumerator(in Field2D<T> field, Vector2 localPosition, float radius)
            : this(
                field,
                field.LocalToCoordinate(localPosition),
                Vector2Int.One * MathX.RoundToInt(radius / field.Properties.cellSize + 0.5f)
            ) { }

        /// <summary>
        /// Clamping keeps the corners valid indices, but a circle wholly outside the grid still
        /// yields edge cells, so callers need their own distance test. A radius of 2.2 cells
        /// arrives as a reach of 3, from 2.7 rounded.
        /// </summary>
        private RectEnumerator(in Field2D<T> field, Vector2Int center, Vector2Int reach)
            : this(field.ClampCoordinate(center - reach), field.ClampCoordinate(center + reach)) { }

        public readonly Vector2Int Current => _current;

        /// <summary>
        /// Returns a copy, so foreach leaves this walker where it is and continues from its present
        /// position.
        /// </summary>
        public readonly RectEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            if (++_current.X <= _end.X)
                return true;
            _current.X = _start.X;
            return ++_current.Y <= _end.Y;
        }
    }

    /// <summary>Walks the cells within a circle on the plane, row by row.</summary>
    public struct AreaEnumerator
    {
        private readonly float _radiusSqr;
        private readonly Vector2 _localPos;
        private readonly Field2D<T> _field;
        private RectEnumerator _e;

        public AreaEnumerator(in Field2D<T> field, Vector3 position, float radius, bool ignoreY = true)
        {
            _field = field;
            _localPos = field.ToLocal(position, out var height);
            if (!ignoreY && MathF.Abs(height) >= radius)
            {
                // An end before the start makes an empty walk: the first MoveNext passes the end
                // in both X and Y. A sphere that only touches the plane also ends up here.
                _e = new RectEnumerator(Vector2Int.Zero, new Vector2Int(-1, -1));
                return;
            }
            // The plane cuts the sphere in a smaller circle: radius 5 at height 3 leaves 25 - 9 =
            // 16, a circle of radius 4. The rectangle below still uses the full radius, and
            // MoveNext drops the surplus cells.
            _radiusSqr = radius * radius - (ignoreY ? 0 : height * height);
            _e = new RectEnumerator(field, _localPos, radius);
        }

        public readonly Field2D<T> Field => _field;

        /// <summary>The squared radius of the circle on the plane.</summary>
        public readonly float RadiusSqr => _radiusSqr;

        /// <summary>The current cell's squared distance from the circle's centre.</summary>
        public float CurrentRadiusSqr { get; private set; }

        public readonly Vector2Int Current => _e.Current;

        public readonly AreaEnumerator GetEnumerator() => this;

        public bool MoveNext()
        {
            while (_e.MoveNext())
            {
                // Also set for cells that are then skipped, so it matches Current only after
                // MoveNext has returned true.
                CurrentRadiusSqr = Vector2.DistanceSquared(_field.GetLocalPosition(Current), _localPos);
                if (CurrentRadiusSqr <= _radiusSqr)
                    return true;
            }
            return false;
        }
    }
}
