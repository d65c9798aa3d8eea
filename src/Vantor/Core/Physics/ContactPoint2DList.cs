namespace Vantor;

/// <summary>A body's contacts, as the latest such query found them. The next one invalidates it.</summary>
public readonly struct ContactPoint2DList(Body2D body, QueryFilter filter)
{
    private static readonly PerRun<QueryBuffer<Contact2D>> Contacts = new(() => new());

    private readonly int _requestId = NextRequest();

    public int Count { get; } = body.GetContacts(Contacts.Value.Entries, filter);

    public Contact2D[] UnsafeContacts => Contacts.Value.Entries;

    public Contact2D this[int index] => Contacts.Value.Read(typeof(ContactPoint2DList), _requestId, Count, index);

    public static int NextRequest() => Contacts.Value.NextRequest();
}
