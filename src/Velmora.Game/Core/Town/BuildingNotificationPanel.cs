namespace Vantor.Velmora;

/// <summary>What this visit's purchases have done: one notice at a time in turn, or the whole list after a tap.</summary>
public sealed class BuildingNotificationPanel : Component
{
    public UICollection<BuildingMenuNotificationView> notificationViewCollection = new();
    public SceneObject notificationCountParent = null!;
    public Label notificationCountLabel = null!;
    public Button button = null!;
    public Animator animator = null!;
    public int shrinkAnimState;
    public int expandAnimState;
    public ScrollViewSnap snapper = null!;
    public float snapEveryXSecond = 2;

    private int _snappingIndex;
    private bool _isExpanded;
    private double _snapReferenceTime;

    private int Count => notificationViewCollection.Count;

    public void Reset()
    {
        Close();
        notificationCountParent.SetActive(false);
        notificationViewCollection.Count = 0;
        TurnTo(0);
    }

    public void AddNotificationView(Sprite? icon, string text, bool isTileUnlockUpgrade)
    {
        notificationCountParent.SetActive(true);
        notificationViewCollection.AddElement().UpdateView(icon, text, isTileUnlockUpgrade);
        notificationCountLabel.Text = $"{Count}";
    }

    /// <summary>Turns to one notice at once, such as the one that the latest purchase added to.</summary>
    public void ShowNotice(int index)
    {
        if (index < 0 || index >= Count)
            return;
        TurnTo(index);
        snapper.SnapImmediate(index);
    }

    protected override void OnActivate()
    {
        button.Clicked.Add(Toggle);
        Close();
    }

    protected override void OnDeactivate()
    {
        button.Clicked.Remove(Toggle);
    }

    protected override void Tick()
    {
        if (Count == 0)
            return;

        var content = snapper.ScrollView.Content;
        if (float.IsNaN(content.AnchoredPosition.LengthSquared()))
        {
            content.AnchoredPosition = Vector2.Zero;
            snapper.SnapImmediate(0);
        }
        if (_isExpanded || Clock.RealTime - _snapReferenceTime < snapEveryXSecond)
            return;

        TurnTo((_snappingIndex < 1 ? Count : _snappingIndex) - 1);
        snapper.Snap(_snappingIndex);
    }

    private void Toggle()
    {
        TurnTo(Count - 1);
        snapper.SnapImmediate(_snappingIndex);
        animator.Play(_isExpanded ? shrinkAnimState : expandAnimState);
        _isExpanded = !_isExpanded;
    }

    // Shown again or filled anew, as a build adds to it, the list starts closed: left open, it came back as an empty
    // panel of the height of the lines it had had.
    private void Close()
    {
        animator.Play(shrinkAnimState, normalizedTime: 1);
        _isExpanded = false;
    }

    private void TurnTo(int index) => (_snappingIndex, _snapReferenceTime) = (index, Clock.RealTime);
}
