using Vantor.InventorySystem;
using Vantor.Utilities;

namespace Vantor.BagInventory;

/// <summary>One cell of a bag, with a locked and a hidden look besides the slot's own three.</summary>
public sealed class BagSlot : ItemSlot
{
    public const int c_visualStateLocked = 20;
    public const int c_visualStateHidden = 21;
    private const int NoOwnLook = -1;

    public int lockedState;
    public int hiddenState;

    /// <summary>For the menu's use: the unlock price.</summary>
    public Image? currencyIcon;
    public Label? costText;

    private int _ownLook = NoOwnLook;

    [Transient]
    public BagScheme.SlotState State { get; set; }

    [Transient]
    public int Index { get; set; }

    public override int VisualState
    {
        get => _ownLook != NoOwnLook ? _ownLook : base.VisualState;
        set
        {
            if (value < c_visualStateLocked)
            {
                _ownLook = NoOwnLook;
                base.VisualState = value;
                return;
            }
            if (Setter.Changed(ref _ownLook, value))
                SetStateHash(value == c_visualStateHidden ? hiddenState : lockedState);
        }
    }

    public bool Locked
    {
        get => VisualState == c_visualStateLocked;
        set => VisualState = value ? c_visualStateLocked : NormalLook;
    }

    public bool Hidden
    {
        get => VisualState == c_visualStateHidden;
        set => VisualState = value ? c_visualStateHidden : NormalLook;
    }

    /// <summary>Plays a look even when it is the current one.</summary>
    public void ForceVisualState(int state)
    {
        _ownLook = NoOwnLook;
        ForceSetVisualState(state);
    }
}
