using Vantor.UI;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>Offers a list of prizes with a claim and a back button; a subclass may ask for an advert first.</summary>
public class PrizeDisplayMenu : BaseMenu
{
    public Button? backButton;
    public Button? claimButton;
    public Label? title;
    public Collection prizeCollection = new();
    public Sprite? coinIcon;
    public int singleItemIconImageIndex;
    public int quantitiableItemIconImageIndex;

    /// <summary>Receives the menu and whether the prizes were claimed.</summary>
    public Action<PrizeDisplayMenu, bool>? onBackButtonClicked;

    private PrizeData[] _prizes = [];

    public IReadOnlyList<PrizeData> Prizes => _prizes;

    public void SetPrizes(PrizeData[] prizes, int rank)
    {
        _prizes = prizes;
        prizeCollection.Count = prizes.Length;
        for (var i = 0; i < prizes.Length; i++)
            ApplyVisual(prizeCollection[i], prizes[i], rank);
    }

    public void ApplyVisual(ListElement element, PrizeData prize, int rank)
    {
        var text = prize.GetDisplayString(rank);
        var (index, sprite, state) = prize.giftType switch
        {
            PrizeData.Type.SingleItem => (singleItemIconImageIndex, prize.Icon, ListElement.State.Secondary),
            PrizeData.Type.ItemWithQuantity => (quantitiableItemIconImageIndex, prize.Icon, ListElement.State.Main),
            _ => (quantitiableItemIconImageIndex, coinIcon, ListElement.State.Main),
        };
        element.CurrentState = state;
        element.title?.Text = text;
        if (index >= 0 && index < element.images.Length && element.images[index] is { } image)
            image.Sprite = sprite;
    }

    public void ClaimClick()
    {
        Interactable = false;
        TryClaim(ClaimResult);
    }

    public void ClaimResult(bool ok)
    {
        Interactable = true;
        if (ok)
            onBackButtonClicked?.Invoke(this, true);
    }

    public void BackButtonClick() => onBackButtonClicked?.Invoke(this, false);

    /// <summary>Answers whether the claim may go ahead; the prizes themselves are paid by the owner.</summary>
    public virtual void TryClaim(Action<bool> onResult) => onResult(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        backButton?.Clicked.Bind(this, static menu => menu.BackButtonClick());
        claimButton?.Clicked.Bind(this, static menu => menu.ClaimClick());
    }

    /// <summary>The prizes shown.</summary>
    [Serializable]
    public sealed class Collection : UICollection<ListElement>;
}
