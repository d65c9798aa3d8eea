/*
 * Holds a rectangle of cells as one corner and a signed size, so a negative width or height
 * reaches back from that corner. The position, size and conversion members hand over the stored
 * numbers as they are, while the min and max readers sort the two edges first. Neither the
 * constructor nor a setter checks the declared ranges; LevelDataCheck applies them to decoded
 * data.
 */
namespace Vantor;

public partial class Piece
{
    /// <summary>A rectangle of whole cells, whose size may be negative.</summary>
    [Serializable]
    public struct RectInt(int x, int y, int width, int height)
    {
        // A level's cells lie within a few thousand of its origin; every cell of a rectangle is visited as it is drawn.
        [Stored, ValueRange(-65_536, 65_536)]
        private int _x = x;

        [Stored, ValueRange(-65_536, 65_536)]
        private int _y = y;

        [Stored, ValueRange(-1024, 1024)]
        private int _width = width;

        [Stored, ValueRange(-1024, 1024)]
        private int _height = height;

        public int x
        {
            readonly get => _x;
            set => _x = value;
        }

        public int y
        {
            readonly get => _y;
            set => _y = value;
        }

        public Vector2Int position
        {
            readonly get => new(_x, _y);
            set => (_x, _y) = (value.X, value.Y);
        }

        public Vector2Int size
        {
            readonly get => new(_width, _height);
            set => (_width, _height) = (value.X, value.Y);
        }

        /// <summary>
        /// Dividing by 2f keeps the half cell: x 1 with width 3 gives 2.5, where whole division
        /// would give 2.
        /// </summary>
        public readonly Vector2 center => new(_x + _width / 2f, _y + _height / 2f);

        /// <summary>
        /// Setting it keeps the far edge, since the right side reads xMax before either field
        /// changes. With x 5 and width -3 the edges are 2 and 5; setting 1 stores x 1 and width 4,
        /// so the far edge stays 5.
        /// </summary>
        public int xMin
        {
            readonly get => Math.Min(_x, _x + _width);
            set => (_x, _width) = (value, xMax - value);
        }

        public int yMin
        {
            readonly get => Math.Min(_y, _y + _height);
            set => (_y, _height) = (value, yMax - value);
        }

        /// <summary>
        /// The setter counts the width from the stored x, which stays put: with x 2, setting 7
        /// gives width 5.
        /// </summary>
        public int xMax
        {
            readonly get => Math.Max(_x, _x + _width);
            set => _width = value - _x;
        }

        public int yMax
        {
            readonly get => Math.Max(_y, _y + _height);
            set => _height = value - _y;
        }

        public Vector2Int min
        {
            readonly get => new(xMin, yMin);
            set => (xMin, yMin) = (value.X, value.Y);
        }

        public Vector2Int max
        {
            readonly get => new(xMax, yMax);
            set => (xMax, yMax) = (value.X, value.Y);
        }

        public static explicit operator System.Drawing.Rectangle(RectInt rect) =>
            new(rect._x, rect._y, rect._width, rect._height);

        public static explicit operator RectInt(System.Drawing.Rectangle rect) =>
            new(rect.X, rect.Y, rect.Width, rect.Height);
    }
}
