using System.Reflection;

namespace Vantor.Engine;

/// <summary>
/// An event that content can wire up. Bound listeners are part of a template and follow its copies; listeners added by
/// code belong to one instance. Listeners may be added and removed during a raise.
/// </summary>
public abstract class DesignerEventBase
{
    private BoundListener[] _bound = [];

    [Transient]
    private Delegate[] _added = [];

    public int BoundCount => _bound.Length;
    public int AddedCount => _added.Length;

    private protected BoundListener[] Bound => _bound;
    private protected Delegate[] Added => _added;

    /// <summary>Removes the listeners added by code and spares the bound ones.</summary>
    public void RemoveAll() => _added = [];

    private protected void AddListener(Delegate listener) => _added = [.. _added, listener];

    private protected void RemoveListener(Delegate listener) =>
        _added = Array.FindAll(_added, other => !other.Equals(listener));

    private protected void BindListener(object target, Delegate written, Delegate call)
    {
        const BindingFlags State = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (written.Target?.GetType().GetFields(State).Length > 0)
            throw new ArgumentException(
                "A bound listener must be static, or copies would call their template: Bind takes the object it calls "
                    + "and a lambda over nothing else, as Bind(menu, static m => m.Close()). For a lambda over values "
                    + "of this one instance, use Add(...), which this instance alone keeps and its copies leave out.",
                nameof(call)
            );

        _bound = [.. _bound, new(target, call)];
    }

    private protected readonly record struct BoundListener(object Target, Delegate Call);
}
