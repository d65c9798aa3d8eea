/*
 * Connects the card features to the game: Register fills the item sets, gives the three card menus
 * their screens, puts a badge on the main screen's collection button and adds the package tile.
 */
namespace Vantor.Velmora.Content;

/// <summary>The card collections, the packages that fill them, and the tile that grants a package.</summary>
internal sealed class CardsContent : Feature
{
    public override void Register(GameContent game)
    {
        CardCatalogue.Fill();
        game.Menus.packageOpenMenuReference.menuRes = PackageScreen.Menu;
        game.Menus.cardCollectionMenuReference.menuRes = CollectionsScreen.Menu;
        game.Menus.starBankMenuReference.menuRes = StarBankScreen.Menu;
        game.MainScreen.Add(menu => AddBadge(menu, menu.cardCollectionModule.cardCollectionButton));
        // The tile's perk comes from the season row, which is read when the tile is set up.
        game.AddTile<CardPackageTileBehaviour>(
            "package",
            Palette.Teal,
            TileProps.Icon(Icons.Package2),
            tile => tile.packagePerk = CardSeason.Read().tile
        );
    }

    private static void AddBadge(VelmoraMainMenu menu, Button button)
    {
        // The same node is drawn on the button and given to the notification as its graphic, so
        // the notification controls the very badge that the player sees.
        var mark = Icon(Chrome.Disc(Palette.Danger), 22).Named("Badge").Pin(Alignment.TopRight, -5, -5).Pulse(0.14f);
        button.Holding(mark).With(menu.AddExtension(new CardCollectionButtonNotification { graphic = mark }));
    }
}
