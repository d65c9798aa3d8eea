/*
 * Lays out the collection buttons around the selected one and animates them towards their places.
 * InitializeItems builds the buttons and selects one; Select, Next and Prev change just
 * SelectedIndex, and Tick moves and scales the items towards the targets worked out from it.
 * _items and _velocities run in parallel and must be rebuilt together.
 */
namespace Vantor.Velmora;

/// <summary>A carousel of the collections that keeps the selected one centred and enlarged. A click only re-centres it.</summary>
public sealed class CenteredHorizontalSelector : Component
{
    /// <summary>The gap between two unselected buttons.</summary>
    public float normalSpacing = 110;

    /// <summary>The gap on either side of the selected button.</summary>
    public float adjacentSpacing = 110;
    public float scaleSelected = 1.2f;
    public float scaleNormal = 1;
    public float smoothTime = 0.15f;
    public float scaleLerpSpeed = 12;
    public UICollection<CardCollectionInfoButtonItem> cardCollectionInfoButtonItems = new();

    private RectNode[] _items = [];
    private Vector2[] _velocities = [];
    private bool _isInitialized;

    public int SelectedIndex { get; private set; }

    /// <summary>The first call snaps the buttons into place; after later ones they glide.</summary>
    public void InitializeItems(ItemSet collectionSet, int selectedIndex)
    {
        cardCollectionInfoButtonItems.Count = collectionSet.items.NumberOfElements;
        _items = [.. collectionSet.Ids.Select(id => cardCollectionInfoButtonItems[id].RectNode)];
        // SmoothDamp carries its speed from frame to frame here, so each item needs its own entry.
        _velocities = new Vector2[_items.Length];
        if (_items.Length == 0)
        {
            Log.Warning("Items not found.");
            return;
        }

        foreach (var (index, collection) in CardCollectionDefinition.All(collectionSet).Index())
        {
            var button = cardCollectionInfoButtonItems[index];
            button.SetCardImage(collection.bottomButtonSprite ?? collectionSet.items[index].sprite);
            button.Require<Button>().Rebind(() => Select(index));
        }

        // The selection must be set before Snap, whose targets depend on it. An empty set returns
        // above without marking the first call done, so the first filled one still snaps.
        Select(selectedIndex);
        if (!_isInitialized)
            Snap();
        _isInitialized = true;
    }

    public void Select(int index)
    {
        // The guard is needed because Math.Clamp throws when the upper bound, here -1 for an empty
        // list, is below the lower. Next and Prev stop at the ends and do not wrap.
        if (_items.Length > 0)
            SelectedIndex = Math.Clamp(index, 0, _items.Length - 1);
    }

    public void Next() => Select(SelectedIndex + 1);

    public void Prev() => Select(SelectedIndex - 1);

    protected override void Tick()
    {
        // The exponential makes the easing independent of frame rate: at speed 12 and 1/60 s the
        // share is 1 - e^-0.2, about 0.18 of what remains.
        float share = MathX.Clamp01(1 - MathF.Exp(-scaleLerpSpeed * Clock.Delta));
        for (int i = 0; i < _items.Length; i++)
        {
            var item = _items[i];
            item.AnchoredPosition = new Vector2(
                MathX.SmoothDamp(item.AnchoredPosition.X, TargetX(i), ref _velocities[i].X, smoothTime, Clock.Delta),
                MathX.SmoothDamp(item.AnchoredPosition.Y, 0, ref _velocities[i].Y, smoothTime, Clock.Delta)
            );
            item.LocalScale = Vector3.Lerp(item.LocalScale, TargetScale(i), share);
        }
    }

    private void Snap()
    {
        foreach (var (index, item) in _items.Index())
            (item.AnchoredPosition, item.LocalScale) = (new Vector2(TargetX(index), 0), TargetScale(index));
    }

    private Vector3 TargetScale(int index) => new(new Vector2(index == SelectedIndex ? scaleSelected : scaleNormal), 1);

    /// <summary>
    /// Uses the target scale and not the current one, so the places do not shift while the buttons
    /// are still growing or shrinking.
    /// </summary>
    private float HalfWidth(int index) => _items[index].Size.X * TargetScale(index).X / 2;

    private float TargetX(int index)
    {
        int step = Math.Sign(index - SelectedIndex);
        float distance = 0;
        // Walks from the selected item, adding half widths and gaps. With the defaults, widths of
        // 100 and item 2 selected, item 3 lies at 60 + 110 + 50 = 220 and item 4 at 430; item 0
        // lies at -430. For the selected item the step is 0, the loop does not run and the result
        // is 0.
        for (int i = SelectedIndex; i != index; i += step)
            distance += HalfWidth(i) + (i == SelectedIndex ? adjacentSpacing : normalSpacing) + HalfWidth(i + step);
        return step * distance;
    }
}
