namespace Vantor;

/// <summary>What became of a damaged save when it was read.</summary>
public enum SaveRecovery
{
    /// <summary>Nothing was damaged, or there was no save yet.</summary>
    None,

    /// <summary>The save was set aside and the one before it loaded.</summary>
    BackupLoaded,

    /// <summary>The save and its backup were set aside, and the progress begins anew.</summary>
    Lost,

    /// <summary>
    /// The save was found damaged and, with no whole save before it to take, was put right where it stands and played
    /// on, which may have cost some of its progress.
    /// </summary>
    Mended,
}
