namespace Vantor.Velmora;

// What the game itself checks of a save as it is read, and what it tells the player about a damaged one.
public sealed partial class VelmoraGameContext
{
    protected override void CheckLoadedProgress(GameProgress<LevelResult> progress) =>
        GameEventManager.CheckStored(progress);

    private void NoticeRecoveryOnFirstLevel()
    {
        OnLevelLoadedEvent -= NoticeRecoveryOnFirstLevel;
        SaveRecoveryNotice.ShowIfNeeded(this);
    }
}
