using System.Text.RegularExpressions;

namespace Vantor.Velmora;

/// <summary>How skills are described to the player.</summary>
public static partial class SkillEntryExtensions
{
    private const string NoNumber = "-";

    public static IEnumerable<SkillModeEntry> Effectors(this SkillEntry entry) =>
        Enumerable.Range(0, entry.EffectorCount).Select(entry.GetEffector);

    /// <summary>A line for each effector, each ending in a line break; health, attack and defence are given in points.</summary>
    public static string GetProperDescription(this SkillEntry entry, VelmoraCharacter chr) =>
        string.Concat(entry.Effectors().Select(effector => Describe(effector, chr) + "\n"));

    /// <summary>One of the numbers in the description, with its sign and percent mark; the first for an index that is out of range.</summary>
    public static string GetStatOnlyDescription(this SkillEntry entry, int valueIndex)
    {
        var numbers = Number().Matches(entry.GetDescription());
        return (numbers.ElementAtOrDefault(valueIndex) ?? numbers.FirstOrDefault())?.Value ?? NoNumber;
    }

    public static bool CheckModeIsPercent(int modeIndex) =>
        (StatType)modeIndex is >= StatType.AttackSpeed and <= StatType.FreezeChance;

    private static string Describe(SkillModeEntry effector, VelmoraCharacter chr) =>
        effector.skillDefinition is StatBuffSkill buff && !CheckModeIsPercent(effector.GetMode())
            ? buff.GetSkillDescription(chr, effector.values, effector.optionIndex)
            : effector.GetDescription();

    [GeneratedRegex(@"[+-]?\d+(?:\.\d+)?%?")]
    private static partial Regex Number();
}
