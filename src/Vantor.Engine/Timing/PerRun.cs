namespace Vantor.Engine;

/// <summary>A static whose value is made on first use in each run, so that two games in one process share nothing.</summary>
[Shared]
public sealed class PerRun<T>(Func<T> create)
{
    private T _value = default!;
    private Runtime? _owner;

    public T Value
    {
        get
        {
            if (_owner != Runtime.Current)
                Value = create();
            return _value;
        }
        set
        {
            if (_owner != Runtime.Current)
                Runtime.Current.AtEnd(Forget);
            (_value, _owner) = (value, Runtime.Current);
        }
    }

    public bool HasValue => _owner is not null;

    private void Forget() => (_value, _owner) = (default!, null);
}
