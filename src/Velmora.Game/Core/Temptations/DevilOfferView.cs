/*
 * Fills the two halves of a deal, the sacrifice and the gain, with a perk's description and icon.
 * The perk writes the text itself.
 */
namespace Vantor.Velmora;

/// <summary>What a deal takes and what it gives, each with its amount picked out.</summary>
public sealed class DevilOfferView : Component
{
    public Label offerTitle = null!;
    public Label sacrificeText = null!;
    public Label gainText = null!;
    public Image sacrificeIcon = null!;
    public Image gainIcon = null!;
    public Color sacrificeValueTextColor = Color.Red;
    public Color gainValueTextColor = Color.Green;
    public float sacrificeValueTextSize;
    public float gainValueTextSize;

    public void SetTitle(string title) => offerTitle.Text = title;

    public void SetSacrificeView(Perk perk, LevelPlayer player)
    {
        // The colour goes in as a hex string along with the size, so the perk can mark up the
        // amount inside its description. The gain side does the same with its own pair.
        sacrificeText.Text = perk.GetDescription(player, sacrificeValueTextColor.ToHex(), sacrificeValueTextSize);
        sacrificeIcon.Sprite = perk.GetIcon(player);
    }

    public void SetGainView(Perk perk, LevelPlayer player)
    {
        gainText.Text = perk.GetDescription(player, gainValueTextColor.ToHex(), gainValueTextSize);
        gainIcon.Sprite = perk.GetIcon(player);
    }
}
