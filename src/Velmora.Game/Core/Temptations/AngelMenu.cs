/*
 * Shows two perks side by side and reports which button was pressed. The tile calls Init to fill
 * the items and sets the two callbacks, and Prepare connects the buttons to them.
 */
namespace Vantor.Velmora;

/// <summary>The angel's two gifts. Each item has a name, a description, a picture and a button.</summary>
public sealed class AngelMenu : TwoChoiceMenu
{
    public UIItem firstPerkItem = null!;
    public UIItem secondPerkItem = null!;

    [Transient]
    public Action? OnFirstChoice { get; set; }

    [Transient]
    public Action? OnSecondChoice { get; set; }

    public void Init(LevelPlayer player, Perk firstPerk, Perk secondPerk)
    {
        Show(firstPerkItem, firstPerk, player);
        Show(secondPerkItem, secondPerk, player);
    }

    public override void Prepare()
    {
        // The lambdas read the callbacks at the moment of the click, so setting them to null
        // silences buttons that are already connected.
        OfferChoices(
            firstPerkItem.buttons[0].button!,
            () => OnFirstChoice?.Invoke(),
            secondPerkItem.buttons[0].button!,
            () => OnSecondChoice?.Invoke()
        );
        base.Prepare();
    }

    private static void Show(UIItem item, Perk perk, LevelPlayer player)
    {
        item.texts[0].Text = perk.perkDefinition.perkName;
        item.texts[1].Text = perk.GetDescription(player);
        item.images[0].Sprite = perk.GetIcon(player);
    }
}
