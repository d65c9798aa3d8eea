namespace Vantor.Native;

/// <summary>How long a block of unmanaged memory is meant to live. Every block must be freed by its owner.</summary>
public enum MemoryLifetime
{
    /// <summary>No allocation at all.</summary>
    None,
    Frame,
    Job,
    Persistent,
}
