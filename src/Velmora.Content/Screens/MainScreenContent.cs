/*
 * Hands each menu reference of the main screen its template, so that opening a menu finds its
 * content.
 */
namespace Vantor.Velmora.Content;

/// <summary>The main screen, its popups and the loading panel.</summary>
public sealed class MainScreenContent : Feature
{
    public override void Register(GameContent game)
    {
        game.Menus.mainMenuReference.menuRes = MainScreen.Board;
        game.Menus.worldStartMenuReference.menuRes = MainScreenPopups.WorldStart;
        game.Menus.bonusReviveMenuReference.menuRes = MainScreenPopups.BonusRevive;
        game.Menus.settingsPopupReference.menuRes = SettingsScreen.Settings;
        game.Menus.rateUsMenuReference.menuRes = MainScreenPopups.RateUs;
        game.Menus.infoPopupReference.menuRes = InfoBubble.Info;
        // Instantiated inside the callback, so the panel is made for the context passed in and not
        // during registration.
        game.Context.Add(context => context.velmoraInitialLoadingPanel = LoadingScreen.Template.Value.Instantiate());
    }
}
