/*
 * Keeps one clickable's selected flag in step with the level's SelectionManager, which holds the
 * list. Once OnBegin has fetched the manager, a change through Selected goes to it, and it calls
 * back OnSelected or OnDeselected, which set the flag, drive the effect and raise the event.
 * Selecting here replaces the whole selection; choosing several goes through the manager's Add.
 */
namespace Vantor.IdleGame;

/// <summary>A clickable that can be selected, alone or with others, and shows an effect while it is.</summary>
public class BaseSelectable : AClickable
{
    public enum OnClickBehaviour
    {
        Select = 0,
        Toggle = 1,
        None = 10,
    }

    /// <summary>Set by the designer to start selected; afterwards the selection state.</summary>
    [Stored]
    private bool _selected;

    public OnClickBehaviour onClickBehaviour;
    public AReusableItem? selectedEffect;

    private SelectionManager? _selectionManager;

    public event Action<BaseSelectable>? onSelectionStateChanged;

    public bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
                return;
            // Before OnBegin only the flag changes, with no effect or event; OnBegin then plays a
            // true flag through the manager.
            if (_selectionManager is null)
                _selected = value;
            else if (value)
                _selectionManager.Selection = this;
            else
                _selectionManager.Remove(this);
        }
    }

    public override bool Enabled
    {
        get => base.Enabled;
        set
        {
            base.Enabled = value;
            if (!value && _selected)
                Deselect();
        }
    }

    public override void HandleClick()
    {
        switch (onClickBehaviour)
        {
            case OnClickBehaviour.Toggle:
                Selected = !Selected;
                break;
            // Clicking one that is already selected changes nothing, so a multiple selection
            // survives it.
            case OnClickBehaviour.Select when !_selected:
                Selected = true;
                break;
        }
    }

    /// <summary>
    /// Called by the manager after listing this object; called directly, it would set a flag that
    /// Remove cannot clear.
    /// </summary>
    public virtual void OnSelected()
    {
        _selected = true;
        selectedEffect?.Play();
        onSelectionStateChanged?.Invoke(this);
    }

    public virtual void OnDeselected()
    {
        _selected = false;
        selectedEffect?.Stop();
        onSelectionStateChanged?.Invoke(this);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        if (Player is null)
            return;
        _selectionManager = SelectionManager.Get(Player);
        if (_selected)
        {
            // Reads unselected until the manager has cleared the others; of several starting
            // selected, the last to begin stays.
            _selected = false;
            _selectionManager.Selection = this;
        }
    }

    private void Deselect()
    {
        if (_selectionManager is null)
            _selected = false;
        else
            _selectionManager.Remove(this);
    }
}
