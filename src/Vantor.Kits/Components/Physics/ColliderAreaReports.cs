namespace Vantor.Core.Components;

/// <summary>
/// Which entries and exits an area reports, by its activation of none (0), one-time (1) or cumulative (2), alike for
/// the bodies meeting its own shape and those meeting a watched object. Every body whose entry it heard is heard
/// leaving once, and no body that it did not hear enter: an area of no activation reports each entry and exit; a
/// one-time one reports the first entry and that body's exit, and no other entry until it is switched on again; a
/// cumulative one reports the entry into it empty and the exit that leaves it empty, which carry the first body in and
/// the last out, not always the same one. Switching the area off is as if
/// every body inside left: their exits are reported then, and nothing after until it is switched on, when the bodies
/// still in its own shape enter it anew. A watched object destroyed or switched off is as if the bodies touching it
/// left it.
/// </summary>
internal struct ColliderAreaReports<TOther>(bool on)
    where TOther : class
{
    private bool _off = !on;
    private bool _spent;
    private int _count;

    // The reported entries not left yet, each with the object it was heard through (the area's own or a watched one):
    // a body may meet two watched objects at once.
    private List<(SceneObject Through, TOther Other)>? _inside;

    public bool Enters(AreaActivation activation, SceneObject through, TOther other)
    {
        if (_off || _spent)
            return false;
        _spent = activation == AreaActivation.OneTime;
        (_inside ??= []).Add((through, other));
        return activation != AreaActivation.CumulativeEnterExit || _count++ == 0;
    }

    public bool Exits(AreaActivation activation, SceneObject through, TOther other)
    {
        int entry =
            _inside?.FindIndex(inside =>
                ReferenceEquals(inside.Through, through) && ReferenceEquals(inside.Other, other)
            )
            ?? -1;
        if (entry < 0)
            return false;
        _inside!.RemoveAt(entry);
        return activation != AreaActivation.CumulativeEnterExit || --_count == 0;
    }

    /// <summary>
    /// A watched object destroyed or switched off takes its touches with it: the bodies heard through it have left,
    /// and <paramref name="exit"/> is handed each exit that reports.
    /// </summary>
    public void Lose(AreaActivation activation, SceneObject through, Action<TOther> exit) =>
        ExitAll(activation, inside => ReferenceEquals(inside.Through, through), exit);

    /// <summary>
    /// Switches the area on or off; switching it off hands <paramref name="exit"/> each exit it reports.
    /// </summary>
    public void Switch(bool on, AreaActivation activation, Action<TOther> exit)
    {
        if (!on)
            ExitAll(activation, _ => true, exit);
        (_off, _spent) = (!on, false);
    }

    private void ExitAll(
        AreaActivation activation,
        Predicate<(SceneObject Through, TOther Other)> which,
        Action<TOther> exit
    )
    {
        if (_inside is not { Count: > 0 })
            return;
        foreach (var (through, other) in _inside.FindAll(which))
        {
            if (Exits(activation, through, other))
                exit(other);
        }
    }
}
