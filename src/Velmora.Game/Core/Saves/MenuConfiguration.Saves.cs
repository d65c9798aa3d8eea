namespace Vantor.Velmora;

public sealed partial class MenuConfiguration
{
    /// <summary>Says that a damaged save was set aside and the one before it loaded.</summary>
    public MenuManager.GenericMenuReference<OkayPopup> saveRestoredMenuReference = new();

    /// <summary>Says that the save was damaged, with no whole save before it, and was put right and played on.</summary>
    public MenuManager.GenericMenuReference<OkayPopup> saveMendedMenuReference = new();

    /// <summary>Says that the save and its backup were both damaged, so the game starts over.</summary>
    public MenuManager.GenericMenuReference<OkayPopup> saveLostMenuReference = new();

    /// <summary>Says that the progress cannot be saved, once a run, when writes keep failing.</summary>
    public MenuManager.GenericMenuReference<OkayPopup> savingFailsMenuReference = new();
}
