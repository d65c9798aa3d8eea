namespace Vantor.Velmora.Content;

/// <summary>The loop that a board's squares form, centred on the origin.</summary>
[Shared]
public sealed class BoardShape
{
    /// <summary>From the middle of one square to the middle of the next.</summary>
    public const float SquareSize = 1.5f;

    private BoardShape(Vector2[] squares)
    {
        Squares = squares;
        Corners =
        [
            .. Enumerable
                .Range(0, squares.Length)
                .Where(i => !MathX.Approximately(Vector2.Dot(Heading(i - 1), Heading(i)), 1))
                .Select(i => squares[i]),
        ];
    }

    /// <summary>The middle of each square on the ground (x east, y north), in walking order.</summary>
    public IReadOnlyList<Vector2> Squares { get; }

    /// <summary>The distance of the farthest square from the centre.</summary>
    public float Radius => Corners.Max(corner => corner.Length());

    /// <summary>The squares on which the loop turns.</summary>
    public IReadOnlyList<Vector2> Corners { get; }

    /// <summary>
    /// Reads a walk from the start square, such as "S4 E8 N8 W8 S4". It ends where it began and runs anticlockwise,
    /// which puts the inside, where the dice land, on the hero's left.
    /// </summary>
    /// <exception cref="FormatException">The walk is not such a loop.</exception>
    public static BoardShape Parse(string walk)
    {
        List<Vector2> squares = [];
        var at = Vector2.Zero;
        foreach (string leg in walk.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (heading, length) = ParseLeg(leg);
            for (int step = 0; step < length; step++, at += heading)
                squares.Add(at);
        }

        if (at != Vector2.Zero || squares.Distinct().Count() != squares.Count)
            throw new FormatException($"\"{walk}\" must end where it began without crossing itself.");
        if (squares.Select((square, i) => Vector2.Cross(square, squares[(i + 1) % squares.Count])).Sum() <= 0)
            throw new FormatException($"\"{walk}\" must run anticlockwise.");

        var centre = (squares.Aggregate(Vector2.Min) + squares.Aggregate(Vector2.Max)) / 2;
        return new BoardShape([.. squares.Select(square => (square - centre) * SquareSize)]);
    }

    /// <summary>The loop's corners moved outwards by a distance (inwards when negative).</summary>
    public Vector2[] Outline(float distance) =>
        [
            .. Corners.Select(
                (corner, i) =>
                {
                    var arriving = (corner - Corners[(i + Corners.Count - 1) % Corners.Count]).Normalized;
                    var leaving = (Corners[(i + 1) % Corners.Count] - corner).Normalized;
                    return corner + (RightOf(arriving) + RightOf(leaving)) * distance;
                }
            ),
        ];

    /// <summary>How far a point lies inside the line that the hero walks; negative outside it.</summary>
    public float Depth(Vector2 point)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0; i < Corners.Count; i++)
        {
            var (from, to) = (Corners[i], Corners[(i + 1) % Corners.Count]);
            nearest = Math.Min(
                nearest,
                Vector2.Distance(point, Vector2.Clamp(point, Vector2.Min(from, to), Vector2.Max(from, to)))
            );
            if ((from.Y > point.Y) != (to.Y > point.Y) && point.X < from.X)
                inside = !inside;
        }
        return inside ? nearest : -nearest;
    }

    private static (Vector2 Heading, int Length) ParseLeg(string leg)
    {
        Vector2? heading = leg[0] switch
        {
            'N' => Vector2.UnitY,
            'E' => Vector2.UnitX,
            'S' => -Vector2.UnitY,
            'W' => -Vector2.UnitX,
            _ => null,
        };
        return heading != null && int.TryParse(leg.AsSpan(1), out int length) && length > 0
            ? (heading.Value, length)
            : throw new FormatException($"\"{leg}\" is not N, E, S or W followed by a number of squares.");
    }

    private static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);

    private Vector2 Heading(int square) =>
        (Squares[(square + 1) % Squares.Count] - Squares[(square + Squares.Count) % Squares.Count]).Normalized;
}
