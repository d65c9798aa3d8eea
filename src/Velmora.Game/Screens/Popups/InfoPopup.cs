namespace Vantor.Velmora;

/// <summary>The one speech bubble that every info button opens.</summary>
public sealed class InfoPopup : BaseMenu
{
    private const float EdgeMargin = 10;

    public Button closeButton = null!;

    /// <summary>Its predefined items are the layouts, anchored at the left edge.</summary>
    public UICollection<InfoPopupItem> itemsCollection = new();

    [Transient]
    public Action? OnFinish;

    private InfoPopupItem[] Layouts => itemsCollection.predefinedItems;

    public override void Prepare()
    {
        base.Prepare();
        closeButton.Clicked.RemoveAddListener(Close);
        if (Layouts.Length == 0)
            Log.Error("InfoPopup: No predefined items in the items collection.");
        for (var i = 0; i < Layouts.Length; i++)
            SetActivePredefinedItem(i, false);
    }

    /// <param name="subjectRect">What the button describes, which the bubble covers no more than the button.</param>
    /// <param name="room">What the screen shows that the bubble leaves in sight where it can; null for nothing more.</param>
    public void SetVisuals(
        string[]? description,
        int uiIndex,
        RectNode buttonRect,
        Action onFinish,
        RectNode? subjectRect = null,
        OverlayRoom? room = null
    )
    {
        OnFinish = onFinish;

        // A tap on the opener closes the bubble only, or the opener would open it again at once.
        if (closeButton.SceneObject.Get<ClickForwarder>() is { } forwarder)
            forwarder.Keeps = target =>
                target.Transform.IsChildOf(buttonRect.Transform) || buttonRect.Transform.IsChildOf(target.Transform);
        if (uiIndex < 0 || uiIndex >= Layouts.Length)
        {
            Log.Error("InfoPopup: uiIndex is out of range of predefined items.");
            return;
        }

        var layout = Layouts[uiIndex];
        SetPopupPosition(buttonRect, layout.RectNode);
        layout.SetTexts(description);
        layout.SetNotchXPos(buttonRect.Position);
        SetActivePredefinedItem(uiIndex, true);
        layout.KeepClearOf(buttonRect, subjectRect ?? buttonRect, canvas.RectNode, room);
    }

    public void SetActivePredefinedItem(int uiIndex, bool isActive) => Layouts[uiIndex].SceneObject.SetActive(isActive);

    /// <summary>Asks the opener to hide the popup.</summary>
    public void Close() => OnFinish?.Invoke();

    private void SetPopupPosition(RectNode buttonRect, RectNode rootRect)
    {
        rootRect.Position = buttonRect.Position;
        var inset = rootRect.SizeDelta.X / 2 + EdgeMargin;
        var x = MathF.Max(inset, MathF.Min(rootRect.AnchoredPosition.X, canvas.RectNode.Rect.Width - inset));
        rootRect.AnchoredPosition = rootRect.AnchoredPosition with { X = x };
    }
}
