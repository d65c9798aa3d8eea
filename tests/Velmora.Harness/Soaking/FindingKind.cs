namespace Vantor.Velmora.Harness;

/// <summary>The checks of a soak.</summary>
public enum FindingKind
{
    LoggedError,
    Stall,
    NegativeBalance,
    Growth,
    RefusedSave,
}
