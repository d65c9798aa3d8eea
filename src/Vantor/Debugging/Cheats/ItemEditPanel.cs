/*
 * Shows how many of the selected item there are and writes back the number typed in. UpdateUI
 * stores the source and fills the dropdown; a new selection and Refresh both end in
 * OnDropDownValueChanged, which records the position and displays GetCount. The apply button runs
 * UpdateValue, which passes the typed number to SetCount. Both count methods are virtual, so a
 * subclass can keep its counts outside the source.
 */
namespace Vantor.Secret;

/// <summary>Picks an item of a source, and shows or sets how many of it there are.</summary>
public class ItemEditPanel : Component
{
    public Label setName = null!;
    public Dropdown itemDropDown = null!;
    public TextInput countInput = null!;
    public Label? currentCount;
    public Button applyButton = null!;

    private ItemSource? _itemSet;
    /// <summary>
    /// The last valid dropdown position, not a key of the item set; sources translate it
    /// themselves.
    /// </summary>
    private int _currentKey;

    /// <summary>Counted items, addressed by position.</summary>
    public interface ItemSource
    {
        int ItemCount { get; }
        string Name { get; }

        int GetCount(int index);
        void SetCount(int index, int value);
        (string Name, Sprite? Icon) GetItemInfo(int index);
    }

    public BaseGameContext? Context { get; private set; }

    public void UpdateUI(BaseGameContext context, ItemSource source)
    {
        Context = context;
        if (source != _itemSet)
        {
            _itemSet = source;
            setName.Text = source.Name;
            itemDropDown.SetOptions(Enumerable.Range(0, source.ItemCount).Select(source.GetItemInfo));
        }
        // Runs for an unchanged source too, since its counts may have changed.
        Refresh();
    }

    public void Refresh() => OnDropDownValueChanged(itemDropDown.Value);

    public void UpdateValue()
    {
        if (_itemSet is null)
            return;
        if (countInput.TryGetInt(out int count))
            SetCount(_currentKey, count);
        // Reads the count back, so rejected text gives way to the number actually held.
        Refresh();
    }

    public virtual int GetCount(int key) => _itemSet?.GetCount(key) ?? 0;

    public virtual void SetCount(int key, int count) => _itemSet?.SetCount(key, count);

    protected override void OnBegin()
    {
        itemDropDown.ValueChanged.Add(OnDropDownValueChanged);
        applyButton.Clicked.Add(UpdateValue);
    }

    private void OnDropDownValueChanged(int index)
    {
        if (_itemSet is null || index < 0 || index >= itemDropDown.Options.Count)
            return;
        _currentKey = index;
        countInput.ShowNumber(GetCount(index));
        currentCount?.Text = countInput.Text;
    }
}
