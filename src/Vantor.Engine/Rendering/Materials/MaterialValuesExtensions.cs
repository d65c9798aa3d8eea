namespace Vantor.Engine;

/// <summary>
/// Setting and reading named material values. Texture offsets and scales are kept under the texture's name with
/// "_offset" and "_scale" added.
/// </summary>
public static class MaterialValuesExtensions
{
    public const string OffsetSuffix = "_offset";
    public const string ScaleSuffix = "_scale";

    extension(IMaterialValues values)
    {
        public void SetFloat(string name, float value) => values.Write(name, MaterialValue.Of(value));

        public void SetColor(string name, Color value) => values.Write(name, MaterialValue.Of(value));

        public void SetVector(string name, Vector4 value) => values.Write(name, MaterialValue.Of(value));

        public void SetTexture(string name, Texture? value) => values.Write(name, MaterialValue.Of(value));

        public void SetTextureOffset(string name, Vector2 offset) =>
            values.Write(name + OffsetSuffix, MaterialValue.Of(new Vector4(offset, 0, 0)));

        public void SetTextureScale(string name, Vector2 scale) =>
            values.Write(name + ScaleSuffix, MaterialValue.Of(new Vector4(scale, 0, 0)));

        /// <summary>The value set under the name; 0 and a logged warning when there is none.</summary>
        public float GetFloat(string name) => values.Read(name, MaterialValueKind.Float).Float;

        /// <inheritdoc cref="GetFloat"/>
        public Color GetColor(string name) => values.Read(name, MaterialValueKind.Color).Color;

        /// <inheritdoc cref="GetFloat"/>
        public Vector4 GetVector(string name) => values.Read(name, MaterialValueKind.Vector).Vector;

        /// <inheritdoc cref="GetFloat"/>
        public Texture? GetTexture(string name) => values.Read(name, MaterialValueKind.Texture).Texture;

        public Vector2 GetTextureOffset(string name) =>
            values.TryRead(name + OffsetSuffix, out var value) ? value.Vector.AsVector2() : Vector2.Zero;

        public Vector2 GetTextureScale(string name) =>
            values.TryRead(name + ScaleSuffix, out var value) ? value.Vector.AsVector2() : Vector2.One;

        public bool HasProperty(string name) => values.TryRead(name, out _);

        private MaterialValue Read(string name, MaterialValueKind kind)
        {
            if (values.TryRead(name, out var value))
                return value;
            Log.Warning($"{values} has no {kind.ToString().ToLowerInvariant()} named \"{name}\".");
            return new MaterialValue(kind, default);
        }
    }

    /// <summary>Whether the name is a drawn texture's offset or scale, and which.</summary>
    internal static bool IsTextureTransform(string name, out bool isOffset)
    {
        isOffset = name.EndsWith(OffsetSuffix, StringComparison.Ordinal);
        var texture =
            isOffset ? name[..^OffsetSuffix.Length]
            : name.EndsWith(ScaleSuffix, StringComparison.Ordinal) ? name[..^ScaleSuffix.Length]
            : "";
        return MaterialNames.IsTexture(texture);
    }
}
