namespace Vantor.Engine;

/// <summary>Named values, as a material and a property block hold them; set and read them by name with the helpers of <see cref="MaterialValuesExtensions"/>.</summary>
public interface IMaterialValues
{
    void Write(string name, MaterialValue value);

    /// <summary>The value under the name, of whatever kind; whether there was one.</summary>
    bool TryRead(string name, out MaterialValue value);
}
