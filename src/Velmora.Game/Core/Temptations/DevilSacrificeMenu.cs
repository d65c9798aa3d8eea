/*
 * Shows a deal and turns its two buttons into one yes-or-no callback.
 */
namespace Vantor.Velmora;

/// <summary>The devil's deal, to accept or refuse.</summary>
public sealed class DevilSacrificeMenu : TwoChoiceMenu
{
    public DevilOfferView offerView = null!;
    public Button refuseButton = null!;
    public Button acceptButton = null!;

    /// <summary>Told whether the deal was accepted.</summary>
    [Transient]
    public Action<bool>? OnChoice { get; set; }

    public void Init(LevelPlayer player, Perk sacrificePerk, Perk gainPerk)
    {
        offerView.SetGainView(gainPerk, player);
        offerView.SetSacrificeView(sacrificePerk, player);
    }

    public override void Prepare()
    {
        // OnChoice is read at the click, so a tile that clears it stops both buttons from
        // answering again.
        OfferChoices(refuseButton, () => OnChoice?.Invoke(false), acceptButton, () => OnChoice?.Invoke(true));
        base.Prepare();
    }
}
