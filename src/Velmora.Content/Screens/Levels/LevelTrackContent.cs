/*
 * Points the level upgrade menu at LevelTrackScreen.Track, and gives the main screen's Level
 * button the click that opens it and a dot, which a CharacterLevelUpgradeNotification takes as its
 * graphic.
 */
namespace Vantor.Velmora.Content;

/// <summary>The page behind the Level tab, and the tab's dot.</summary>
internal sealed class LevelTrackContent : Feature
{
    public override void Register(GameContent game)
    {
        game.Menus.characterLevelUpgradeMenuReference.menuRes = LevelTrackScreen.Track;
        game.MainScreen.Add(menu =>
        {
            var dot = TabBar.Dot("Level dot");
            menu.characterLevelUpgradeMenuButton.Holding(dot)
                .onClick.Bind(menu, static screen => screen.OpenCharacterLevelUpgradeMenu());
            menu.AddExtension(dot.SceneObject.Add(new CharacterLevelUpgradeNotification { graphic = dot }));
        });
    }
}
