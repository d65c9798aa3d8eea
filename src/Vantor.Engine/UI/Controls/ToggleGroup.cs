namespace Vantor.Engine;

/// <summary>Keeps at most one of its active toggles on; with <see cref="AllowSwitchOff"/> clear, exactly one once any is.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _members = [];

    /// <summary>Whether the toggle that is on may be switched off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>The active toggles of the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => _members;

    public bool AnyTogglesOn => _members.Exists(static toggle => toggle.IsOn);

    public Toggle? FirstActiveToggle => _members.Find(static toggle => toggle.IsOn);

    /// <summary>Switches every toggle of the group off, raising their events, whatever <see cref="AllowSwitchOff"/> says.</summary>
    public void SetAllTogglesOff()
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _members.ToArray())
            toggle.IsOn = false;
        AllowSwitchOff = allowed;
    }

    internal void Join(Toggle toggle)
    {
        if (_members.Contains(toggle))
            return;
        _members.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle);
    }

    internal void Leave(Toggle toggle) => _members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle keep)
    {
        foreach (var toggle in _members.ToArray())
        {
            if (toggle != keep)
                toggle.IsOn = false;
        }
    }

    /// <summary>Whether the toggle may go off: not when it would leave none on and that is not allowed.</summary>
    internal bool MaySwitchOff(Toggle toggle) =>
        AllowSwitchOff || _members.Exists(other => other != toggle && other.IsOn);
}
