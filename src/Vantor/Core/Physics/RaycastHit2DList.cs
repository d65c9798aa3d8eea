namespace Vantor;

/// <summary>The hits that a caller has just cast into <see cref="UnsafeBuffer"/>. The next such view invalidates it.</summary>
public readonly struct RaycastHit2DList(int count)
{
    private static readonly PerRun<QueryBuffer<CastHit2D>> Contacts = new(() => new());

    private readonly int _requestId = NextRequest();

    public static CastHit2D[] UnsafeBuffer => Contacts.Value.Entries;

    public int Count => count;

    public CastHit2D this[int index] => Contacts.Value.Read(typeof(RaycastHit2DList), _requestId, count, index);

    public static int NextRequest() => Contacts.Value.NextRequest();
}
