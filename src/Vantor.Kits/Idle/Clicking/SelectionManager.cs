namespace Vantor.IdleGame;

/// <summary>The selected selectables of one level, in the order they were selected.</summary>
public class SelectionManager
{
    public const string c_key = "idlSel";

    private readonly List<BaseSelectable> _selection = [];
    private LevelPlayer? _player;

    public LevelPlayer? Player => _player;

    /// <summary>The first selected, or none; setting it makes it the only selection.</summary>
    public BaseSelectable? Selection
    {
        get => _selection.Count > 0 ? _selection[0] : null;
        set
        {
            Clear();
            if (value is null)
                return;
            _selection.Add(value);
            value.OnSelected();
        }
    }

    public static SelectionManager Get(LevelPlayer player)
    {
        if (player.TryGetExtra(c_key, out SelectionManager? manager) && manager is not null)
            return manager;
        SetManager(player, manager = new SelectionManager());
        return manager;
    }

    /// <summary>Replaces the level's manager; whatever the old one had selected is deselected.</summary>
    public static void SetManager(LevelPlayer player, SelectionManager manager)
    {
        if (player.TryGetExtra(c_key, out SelectionManager? old))
            old?.Clear();
        player.SetExtra(c_key, manager);
        manager._player = player;
    }

    /// <summary>Adds to the selection, for choosing several.</summary>
    public void Add(BaseSelectable selectable)
    {
        if (selectable.Selected)
            return;
        _selection.Add(selectable);
        selectable.OnSelected();
    }

    public void Remove(BaseSelectable selectable)
    {
        if (_selection.Remove(selectable))
            selectable.OnDeselected();
    }

    public void Clear()
    {
        // A deselection's listeners may select again, so the list is walked as it was.
        foreach (var selected in _selection.ToArray())
            selected.OnDeselected();
        _selection.Clear();
    }
}
