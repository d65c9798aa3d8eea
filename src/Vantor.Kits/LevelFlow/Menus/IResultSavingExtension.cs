namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>
/// A game-over menu's extension that adds to the progress what a finished level earned, before the level's result is
/// saved, so that both land in one save and quitting before the menu shows loses neither.
/// </summary>
internal interface IResultSavingExtension
{
    void AddToResultSave(MenuManager manager, MenuManager.LevelEndResults results);
}
