namespace Vantor.Engine;

/// <summary>
/// Values that override a material's for one renderer, one of its material slots, or one immediate draw, without
/// copying the material. Only the names in <see cref="MaterialNames"/> change what is drawn.
/// </summary>
public sealed class PropertyBlock : IMaterialValues
{
    private readonly Dictionary<string, MaterialValue> _values = [];

    public bool IsEmpty => _values.Count == 0;

    public void Clear() => _values.Clear();

    /// <summary>Replaces this block's values with another's.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        _values.Clear();
        AddFrom(other);
    }

    /// <summary>Takes another block's values over its own, keeping those the other lacks.</summary>
    public void AddFrom(PropertyBlock other)
    {
        foreach (var (name, value) in other._values)
            _values[name] = value;
    }

    public void Write(string name, MaterialValue value)
    {
        if (!MaterialNames.IsKnown(name) && !MaterialValuesExtensions.IsTextureTransform(name, out _))
            MaterialNames.ReportUnknown(name);
        _values[name] = value;
    }

    public bool TryRead(string name, out MaterialValue value) => _values.TryGetValue(name, out value);

    public override string ToString() => "A property block";

    /// <summary>The block's say over a material's drawn values.</summary>
    internal SurfaceLook Over(SurfaceLook look)
    {
        if (IsEmpty)
            return look;
        if (_values.TryGetValue(MaterialNames.Tint, out var tint))
            look = look with { Tint = tint.Color };
        if (_values.TryGetValue(MaterialNames.Emission, out var emission))
            look = look with { Emission = emission.Color };
        if (_values.TryGetValue(MaterialNames.Progress, out var progress))
            look = look with { Progress = progress.Float };
        foreach (var texture in (ReadOnlySpan<string>)[MaterialNames.MainTexture, MaterialNames.BaseTexture])
        {
            if (_values.TryGetValue(texture, out var picture))
                look = look with { Texture = picture.Texture };
            if (_values.TryGetValue(texture + MaterialValuesExtensions.OffsetSuffix, out var offset))
                look = look with { TextureOffset = offset.Vector.AsVector2() };
            if (_values.TryGetValue(texture + MaterialValuesExtensions.ScaleSuffix, out var scale))
                look = look with { TextureScale = scale.Vector.AsVector2() };
        }
        return look;
    }
}
