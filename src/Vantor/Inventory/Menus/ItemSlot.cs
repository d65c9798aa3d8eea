namespace Vantor.InventorySystem;

/// <summary>The view of one equipment slot.</summary>
public class ItemSlot : UIAnimatorController
{
    public const int NormalLook = 0;
    public const int HighlightedLook = 1;
    public const int SelectedLook = 2;
    private const int NoLook = -1;

    public RectNode contentRect = null!;
    public int normalState;
    public int higlihgtedState;
    public int selectedState;

    /// <summary>The set whose items the slot takes; none takes any.</summary>
    public ItemSet? itemType;

    /// <summary>Shown while the slot holds no card.</summary>
    public RectNode? placeholderTr;

    private int _visualState = NoLook;

    public virtual int VisualState
    {
        get => _visualState;
        set
        {
            if (_visualState == value)
                return;
            _visualState = value;
            SetStateHash(
                value switch
                {
                    HighlightedLook => higlihgtedState,
                    SelectedLook => selectedState,
                    _ => normalState,
                }
            );
        }
    }

    public bool Higlihgted
    {
        get => VisualState == HighlightedLook;
        set => VisualState = value ? HighlightedLook : NormalLook;
    }

    public bool Selected
    {
        get => VisualState == SelectedLook;
        set => VisualState = value ? SelectedLook : NormalLook;
    }

    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public bool PlaceholderVisisble
    {
        get => placeholderTr?.SceneObject.ActiveSelf ?? false;
        set => placeholderTr?.SceneObject.SetActive(value);
    }

    /// <summary>Plays a look even when it is the current one.</summary>
    public void ForceSetVisualState(int state)
    {
        _visualState = NoLook;
        VisualState = state;
    }

    /// <summary>Makes a card fill the content area.</summary>
    public void PlaceComponent(Component component)
    {
        var card = component.RectNode;
        card.SetParent(contentRect, keepWorldPose: false);
        card.Stretch().LocalScale = Vector3.One;
        PlaceholderVisisble = false;
    }

    /// <summary>Shows the placeholder; the card stays until its next owner moves it.</summary>
    public void RemoveComponent() => PlaceholderVisisble = true;

    protected override void OnDeactivate() => _visualState = NoLook;
}
