namespace Vantor.ShooterRunner;

/// <summary>What a gate upgrades: fire rate, multishot, damage and the like, with the label that gates show.</summary>
public sealed class GateType : DataAsset
{
    public string? _gateText;

    public float _multiplier = 1;

    public string GateText => _gateText ?? "";

    /// <summary>
    /// The factor to what gates of the type add up to; one of no number or below 0 (which turned every gate's gain into
    /// a loss) reads as 1, named by the character.
    /// </summary>
    public float Multiplier => float.IsFinite(_multiplier) && _multiplier >= 0 ? _multiplier : 1;
}

/// <summary>A character's own factor for what gates of one type give it.</summary>
[Serializable]
public sealed class GateTypeModifier
{
    public GateType? gateType;
    public float multiplier = 1;

    /// <summary>The factor as it is applied: one of no number or below 0 reads as 1, named by the character.</summary>
    public float Multiplier => float.IsFinite(multiplier) && multiplier >= 0 ? multiplier : 1;
}

/// <summary>What the gates of a run have added up to, by gate type.</summary>
public sealed class GateTypeCollection
{
    private readonly Dictionary<GateType, float> _gateTypeValues = [];

    public void Add(GateType type, float value)
    {
        ArgumentNullException.ThrowIfNull(type);
        _gateTypeValues[type] = GetTotal(type) + value;
    }

    public float GetTotal(GateType? type) => type is not null ? _gateTypeValues.GetValueOrDefault(type) : 0;

    public float GetTotalMultiplied(GateType? type) => GetTotal(type) * (type?.Multiplier ?? 1);
}
