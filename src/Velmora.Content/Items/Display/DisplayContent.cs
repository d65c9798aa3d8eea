namespace Vantor.Velmora.Content;

/// <summary>The bag, and the popups that reveal what was bought or drawn.</summary>
internal sealed class DisplayContent : Feature
{
    public override void Register(GameContent game)
    {
        game.Menus.bagPopupReference.menuRes = BagScreen.Bag;
        game.Menus.droppedItemsDisplayMenuReference.menuRes = RevealScreens.Purchase;
        game.Menus.drawItemDisplayMenuReference.menuRes = RevealScreens.GearDraw;
        game.Menus.petItemDisplayMenuReference.menuRes = RevealScreens.PetDraw;
    }
}
