/*
 * Holds one flag per run, initially on; while it is off, IHapticsDevice.Current is null and
 * playback is skipped.
 */
using System.Runtime.CompilerServices;

namespace Vantor;

/// <summary>The switch over every haptic effect.</summary>
public static class Haptics
{
    private static readonly PerRun<StrongBox<bool>> Switch = new(() => new(true));

    public static bool Enabled
    {
        get => Switch.Value.Value;
        set => Switch.Value.Value = value;
    }
}
