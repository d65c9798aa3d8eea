namespace Vantor;

/// <summary>A component that hands out and takes back a snapshot of its run-time state.</summary>
public interface ISaveable
{
    object? State { get; set; }
}
