namespace Vantor.Engine;

/// <summary>An ordered set that may change while it is walked, and logs a member's fault without stopping.</summary>
internal sealed class ActiveSet<T>
    where T : class
{
    private readonly List<T?> _members = [];
    private readonly Dictionary<T, int> _slots = new(ReferenceEqualityComparer.Instance);

    public void Add(T member)
    {
        if (_slots.TryAdd(member, _members.Count))
            _members.Add(member);
    }

    public void Remove(T member)
    {
        if (_slots.Remove(member, out int slot))
            _members[slot] = null;
    }

    /// <summary>Members added on the way are left for the next walk. Walks must not nest.</summary>
    public void ForEach(Action<T> action)
    {
        Compact();
        for (int i = 0, count = _members.Count; i < count; i++)
        {
            if (_members[i] is not { } member)
                continue;
            try
            {
                action(member);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private void Compact()
    {
        if (_slots.Count == _members.Count)
            return;
        _members.RemoveAll(static member => member is null);
        for (int i = 0; i < _members.Count; i++)
            _slots[_members[i]!] = i;
    }
}
