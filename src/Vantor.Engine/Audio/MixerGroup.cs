namespace Vantor.Engine;

/// <summary>A volume control shared by sources, under the group that it feeds.</summary>
public sealed class MixerGroup : DataAsset
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilentDecibels = -80;

    private readonly MixerGroup? _parent;

    internal MixerGroup(string name, MixerGroup? parent)
    {
        Name = name;
        _parent = parent;
    }

    public float Decibels { get; set; }

    /// <summary>The factor applied to samples by this group and those above it.</summary>
    public float Gain => Decibels > SilentDecibels ? MathF.Pow(10, Decibels / 20) * (_parent?.Gain ?? 1) : 0;
}
