namespace Vantor;

/// <summary>A body's contacts, as the latest such query found them. The next one invalidates it.</summary>
public readonly struct ContactPoint2DList(Body2D body, QueryFilter filter)
{
    private static readonly PerRun<QueryBuffer<Contact2D>> _contacts = new(() => new());

    private readonly int _requestId = NextRequest();

    public int Count { get; } = body.GetContacts(_contacts.Value.Entries, filter);

    public Contact2D[] UnsafeContacts => _contacts.Value.Entries;

    public Contact2D this[int index] => _contacts.Value.Read(typeof(ContactPoint2DList), _requestId, Count, index);

    public static int NextRequest() => _contacts.Value.NextRequest();
}
