namespace Vantor.Engine;

/// <summary>How far a load has come.</summary>
public enum AssetLoadStatus
{
    Pending,
    Succeeded,
    Failed,
}
