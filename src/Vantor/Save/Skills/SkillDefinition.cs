using System.Globalization;

namespace Vantor;

/// <summary>One kind of skill effect, with the options a designer can pick from.</summary>
public abstract class SkillDefinition : DataAsset
{
    internal const string ErrorText = "Error";

    public Option[]? options;

    /// <summary>Appends the labels of the modes that options can select.</summary>
    public virtual void GetModes(List<string> modes) => modes.Add("Default");

    /// <summary>Applies the effect as a plain stat increase, when it is one.</summary>
    public virtual bool TryConvertToBuff(float[] values, int modeIndex, StatData stats) => false;

    public virtual string GetSkillDescription(float[]? values, int optionIndex)
    {
        if (!TryGetOption(optionIndex, out var option))
            return $"{GetType().Name}; {Join(values)}";
        if (values is null)
            return option.description;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, option.description, [.. values.Cast<object?>()]);
        }
        catch (FormatException)
        {
            Log.Error($"Error formatting skill name: {Name} with values: {Join(values)}");
            return ErrorText;
        }
    }

    public bool TryFindOption(int modeIndex, out Option opt) =>
        TryGetOption(Array.FindIndex(options ?? [], option => option.mode == modeIndex), out opt);

    internal bool TryGetOption(int optionIndex, out Option option)
    {
        bool found = optionIndex >= 0 && optionIndex < options?.Length;
        option = found ? options![optionIndex] : default;
        return found;
    }

    private static string Join(float[]? values) => string.Join(", ", values ?? []);

    /// <summary>A mode of the definition, with the text whose placeholders take the effect's values.</summary>
    [Serializable]
    public struct Option(string description, int mode = 0, Sprite? icon = null)
    {
        public string description = description;
        public int mode = mode;
        public Sprite? icon = icon;

        public override readonly string ToString() => description;
    }
}

/// <summary>A skill effect that acts on a <typeparamref name="CharacterT"/>.</summary>
public abstract class SkillDefinition<CharacterT> : SkillDefinition
{
    public abstract void ActivateSkill(CharacterT character, float[] values, int modeIndex, object? owner);

    public virtual void DeactivateSkill(CharacterT character, object? owner) { }

    public virtual bool IsDependenciesSatisfied(CharacterT c, float[] values, int modeIndex) => true;

    public virtual void Prepare(CharacterT character) { }
}
