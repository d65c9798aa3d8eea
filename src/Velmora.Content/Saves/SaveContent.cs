/*
 * Builds four notices about saves as static links and, in Register, gives each to its own menu
 * reference. They cover a return to an earlier save, a repair, the loss of save and backup, and a
 * save that cannot be written.
 */
namespace Vantor.Velmora.Content;

/// <summary>What the player is told when a damaged save had to be set aside, or when saving keeps failing.</summary>
public sealed class SaveContent : Feature
{
    private static readonly AssetLink<OkayPopup> Restored = Dialogs.Okay(
        "Save restored",
        Icons.Refresh,
        "Your last save was damaged, so the game went back to the one before it.",
        name: "SaveRestored"
    );

    private static readonly AssetLink<OkayPopup> Mended = Dialogs.Okay(
        "Save repaired",
        Icons.Refresh,
        "Part of your last save was damaged, and no save before it could be shown to be whole, "
            + "so the game repaired it. Some progress may be lost.",
        name: "SaveMended"
    );

    private static readonly AssetLink<OkayPopup> Lost = Dialogs.Okay(
        "A fresh start",
        Icons.Alert,
        "Your save and its backup were both damaged, so a new adventure begins.",
        name: "SaveLost"
    );

    private static readonly AssetLink<OkayPopup> Failing = Dialogs.Okay(
        "Not saved",
        Icons.Alert,
        "Your progress cannot be saved just now. Check that the disk has room; the game keeps trying.",
        name: "SavingFails"
    );

    public override void Register(GameContent game)
    {
        // The four links share one type, so the compiler accepts a swapped pair. Match them by
        // message: Mended, for instance, warns of lost progress and belongs to the saveMended
        // reference.
        game.Menus.saveRestoredMenuReference.menuRes = Restored;
        game.Menus.saveLostMenuReference.menuRes = Lost;
        game.Menus.saveMendedMenuReference.menuRes = Mended;
        game.Menus.savingFailsMenuReference.menuRes = Failing;
    }
}
