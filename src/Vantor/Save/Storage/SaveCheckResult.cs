namespace Vantor;

/// <summary>What the check beside a save says of its bytes.</summary>
public enum SaveCheckResult
{
    /// <summary>The save has no check, as saves written before checks were kept have none.</summary>
    Unchecked,

    /// <summary>The bytes are those that were written.</summary>
    Matches,

    /// <summary>The bytes changed after they were written: the save is damaged.</summary>
    Differs,
}
