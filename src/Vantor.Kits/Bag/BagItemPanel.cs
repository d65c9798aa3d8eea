using System.Globalization;
using Vantor.InventorySystem;

namespace Vantor.BagInventory;

/// <summary>The panel of one bag item, in a bag or in the offers' list, showing the item's multi-cell picture.</summary>
public sealed class BagItemPanel : BaseItemPanel<BagItem>
{
    public Label? levelText;

    /// <summary>The parent of the picture.</summary>
    public RectNode? itemParent;
    public int normalState;
    public int higlightState;
    public int mergeState;

    private BagItemUI? _uiInstance;

    private float _defaultWidth;

    // The branch of the panel that holds the level text, and where the designer put it.
    private RectNode? _badge;

    private Vector2 _badgeHome;

    /// <summary>The origin cell while the panel is in a bag.</summary>
    [Transient]
    public Int2 Coordinate { get; set; }

    public BagItemUI? Picture => _uiInstance;

    public float DefaultWidth => _defaultWidth;

    /// <summary>Where the picture sits in the panel: the footprint's centre, turned around.</summary>
    public Vector2 ItemCenterOffset =>
        _uiInstance is null
            ? Vector2.Zero
            : new Vector2(_uiInstance.Transform.LocalPosition.X, _uiInstance.Transform.LocalPosition.Y);

    public override void SetItem(BaseGameContext ctx, Item<BagItem> item)
    {
        if (_defaultWidth <= 0)
            _defaultWidth = this.RectNode.Size.X;
        base.SetItem(ctx, item);
        levelText?.Text = (item.data.level + 1).ToString(CultureInfo.InvariantCulture);
        _uiInstance?.SceneObject.DestroyNow();
        _uiInstance = null;
        if (BagItemWrapper.GetBagItemUI(item.path) is { } template)
        {
            var parent = (Transform?)itemParent ?? Transform;
            _uiInstance = template.SceneObject.Instantiate(parent).Get<BagItemUI>()!;
            _uiInstance.PlaceInside(_defaultWidth);
            Fit(_uiInstance.LocalRect.Size * _defaultWidth);
            PlaceBadge(_uiInstance);
            _uiInstance.SetLevel(item.data.level);
        }
        button?.Enabled = false;
    }

    /// <summary>
    /// Sizes the panel to the picture's footprint, and its layout hint with it, so that a list makes room for a wide
    /// item and a badge in a corner stands on the picture's corner.
    /// </summary>
    private void Fit(Vector2 size)
    {
        var node = this.RectNode;
        node.SetSize(RectAxis.Horizontal, size.X);
        node.SetSize(RectAxis.Vertical, size.Y);
        if (SceneObject.Get<LayoutHint>() is { } hint)
            (hint.MinWidth, hint.PreferredWidth, hint.MinHeight, hint.PreferredHeight) = (
                size.X,
                size.X,
                size.Y,
                size.Y
            );
    }

    /// <summary>
    /// A badge on the panel's top right corner would float over the notch of a bent item whose top row stops short of
    /// the footprint's right edge: it moves left with the corner of that row's last cell.
    /// </summary>
    private void PlaceBadge(BagItemUI picture)
    {
        if (_badge is null && levelText is not null && BranchOf(levelText.Transform) is { } branch)
            (_badge, _badgeHome) = (branch, branch.AnchoredPosition);
        if (_badge is null)
            return;
        var top = picture.relativePositions.Max(p => p.y);
        var lastOfTop = picture.relativePositions.Where(p => p.y == top).Max(p => p.x);
        var shortBy = picture.LocalRect.XMax - (lastOfTop + 0.5f);
        _badge.AnchoredPosition = _badgeHome - new Vector2(shortBy * _defaultWidth, 0);
    }

    /// <summary>The panel's own child that holds a node, or none when the node is not under the panel.</summary>
    private RectNode? BranchOf(Transform node)
    {
        for (var at = node; at.Parent is { } parent; at = parent)
        {
            if (parent == Transform)
                return at as RectNode;
        }
        return null;
    }

    /// <summary>
    /// The width is taken as the panel is made, too: a card that floats over the menu is sized to the panel it stands
    /// for before it is first given an item, and a wide item would otherwise make its cells wide.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (_defaultWidth <= 0)
            _defaultWidth = this.RectNode.Size.X;
    }

    /// <summary>Plays a look, unless it is already playing.</summary>
    public void PlayState(int state)
    {
        if (CurrentStateHash != state)
            SetStateHash(state);
    }
}
