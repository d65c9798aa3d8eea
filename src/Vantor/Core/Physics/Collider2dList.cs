/*
 * Runs 2D overlap queries into one shared buffer and hands out a light view of the result. Each
 * factory method lets the query fill the buffer first; constructing the view then takes a new
 * request number, which makes older views throw when indexed.
 */
namespace Vantor;

/// <summary>The result of the latest 2D overlap query. The next one invalidates it.</summary>
public readonly struct Collider2dList(int count)
{
    private static readonly PerRun<QueryBuffer<Collider2D>> Contacts = new(() => new());

    private readonly int _requestId = NextRequest();

    /// <summary>
    /// Direct access skips the checks on request number and count that the indexer makes.
    /// </summary>
    public static Collider2D[] Buffer => Contacts.Value.Entries;

    public int Count => count;

    public Collider2D this[int index] => Contacts.Value.Read(typeof(Collider2dList), _requestId, count, index);

    public static int NextRequest() => Contacts.Value.NextRequest();

    public static Collider2dList OverlapBoundsWithOffset(Collider2D collider, QueryFilter filter, Vector2 offset)
    {
        Bounds bounds = collider.Bounds;
        // The angle is 0 because the box tested is the collider's bounds, not its exact shape.
        return new(Physics2D.OverlapBox(bounds.Center.XY + offset, bounds.Size.XY, 0, Buffer, filter, collider.Board));
    }

    public static Collider2dList OverlapCircle(Vector2 position, float radius, int layerMask) =>
        new(Physics2D.OverlapCircle(position, radius, Buffer, new QueryFilter(layerMask)));

    public static Collider2dList OverlapBox(Vector2 position, Vector2 size, int layerMask, float angle) =>
        new(Physics2D.OverlapBox(position, size, angle, Buffer, new QueryFilter(layerMask)));
}
