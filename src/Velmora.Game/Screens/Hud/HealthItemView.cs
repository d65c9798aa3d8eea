/*
 * Adds up the quantities of the items in revivePaths, so 3 of one and 2 of another read 5.
 * FetchSources turns each path into a set and an id, and the other methods work on those pairs.
 * Paths that share a set subscribe to it once each, and Unsubscribe takes off as many.
 */
namespace Vantor.Velmora;

/// <summary>The sum of several kinds of heart in one counter.</summary>
public sealed class HealthItemView : PausableHudView
{
    public List<ItemSet.ItemPath> revivePaths = [];
    public Image icon = null!;
    public Label valueText = null!;

    private (BaseGameProgress.QuantityItemSetData Set, int Id)[] _sources = [];

    protected override void FetchSources()
    {
        _sources =
        [
            .. revivePaths.Select(path => (Context.BaseGameProgressValue.GetQuantityItemSet(path.set), path.id)),
        ];
        // The first path's sprite stands for the whole sum; with no paths the icon is left alone.
        if (revivePaths is [var first, ..])
            icon.Sprite = first.Item.sprite;
    }

    protected override void Subscribe()
    {
        foreach (var (set, _) in _sources)
            set.OnQuantityChange += OnQuantityChange;
    }

    protected override void Unsubscribe()
    {
        foreach (var (set, _) in _sources)
            set.OnQuantityChange -= OnQuantityChange;
    }

    protected override void Show() =>
        valueText.Text = Utility.FormatValueCompactStyle(_sources.Sum(source => source.Set[source.Id]));

    private void OnQuantityChange(BaseGameProgress.QuantityItemSetData set, int id)
    {
        // A set also reports items that aren't counted here, so the id must match as well.
        if (_sources.Contains((set, id)))
            OnValueChanged();
    }
}
