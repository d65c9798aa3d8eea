/*
 * Shows one chest and runs its timed opening, while the menu that owns it decides what opening
 * means. Init hands over the chest and two callbacks and leaves the open button hidden and
 * disabled, so the menu must turn it on. A click reports at once through the first callback, and
 * the second follows when the animation is over.
 */
namespace Vantor.Velmora;

/// <summary>One chest of the ladder, with its open button and its opening.</summary>
public sealed class ChestController : Component
{
    /// <summary>
    /// With BurstSeconds, this puts the drop callback 0.8 seconds after the click.
    /// </summary>
    public const float ShakeSeconds = 0.6f;
    public const float BurstSeconds = 0.2f;

    public Label itemCountText = null!;

    /// <summary>Shows how many chests are owned, all levels together.</summary>
    public Label priceAmountText = null!;
    public Label chestNameText = null!;
    public Image priceIcon = null!;
    public Button openButton = null!;

    /// <summary>The chest itself, which answers a tap; its menu says what the tap does.</summary>
    public Button chestButton = null!;
    public Animator animator = null!;
    public ReusableGroup chestOpenGroup = null!;
    public int idleState;
    public int openingState;

    private ChestItemConfiguration.Chest _chest = null!;
    private Action<ChestItemConfiguration.Chest> _onDropped = null!;
    private Action<ChestItemConfiguration.Chest, int> _onClick = null!;
    private int _chestIndex;
    private BaseGameContext _context = null!;

    public void Init(
        ChestItemConfiguration.Chest chest,
        int chestIndex,
        BaseGameContext context,
        Action<ChestItemConfiguration.Chest, int> onClick,
        Action<ChestItemConfiguration.Chest> onChestDropped
    )
    {
        (_chest, _chestIndex, _context, _onClick, _onDropped) = (chest, chestIndex, context, onClick, onChestDropped);
        var (fewest, most) = chest.minMaxCount;
        chestNameText.Text = chest.rarityName;
        priceAmountText.Text = GetChestCount().ToString();
        priceIcon.Sprite = chest.unlockPrice.item.Item.sprite;
        // A range of 2 to 4 reads "2-4", and equal ends read as one number. The drop info popup
        // copies this text.
        itemCountText.Text = fewest == most ? $"{fewest}" : $"{fewest}-{most}";
        SetOpenButtonVisibility(false);
        SetButtonState(false);
    }

    public int GetChestCount() => new OwnedChests(_context).Count;

    public void SetOpenButtonVisibility(bool canShow) => openButton.SceneObject.SetActive(canShow);

    /// <summary>
    /// Plays the idle state only when enabling: the menu disables the button inside the click
    /// callback, and that must not cut off the opening animation just started.
    /// </summary>
    public void SetButtonState(bool interactable)
    {
        openButton.Interactable = interactable;
        if (interactable)
            animator.Play(idleState);
        openButton.Rebind(OnClick);
    }

    public void OnClick() => Open().Forget();

    private async Task Open()
    {
        animator.Play(openingState);
        // Must run before the count is read again, because this callback takes the chest out of
        // the save.
        _onClick(_chest, _chestIndex);
        priceAmountText.Text = GetChestCount().ToString();
        await Wait.Seconds(ShakeSeconds, TeardownToken);
        chestOpenGroup.Play();
        await Wait.Seconds(BurstSeconds, TeardownToken);
        _onDropped(_chest);
    }
}
