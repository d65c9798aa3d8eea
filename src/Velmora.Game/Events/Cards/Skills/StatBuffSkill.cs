namespace Vantor.Velmora;

/// <summary>Changes the stat that its mode names by a share, until the world ends.</summary>
public sealed class StatBuffSkill : VLSkillDefinition
{
    private const string PercentPlaceholder = "{0:+#%;-#%}";

    protected override IEnumerable<string> ModeNames => Enum.GetNames<StatType>();

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner) =>
        PlayerModel.Get(chr.Context).GetStatBuff((StatType)modeIndex)?.StatPercentageBuffInLevel += values[0];

    /// <summary>The description with the share written as the points that it comes to.</summary>
    public override string GetSkillDescription(VelmoraCharacter chr, float[] values, int optionIndex)
    {
        var option = options![optionIndex];
        float amount = values[0] * PlayerModel.Get(chr.Context).GetBaseStatValue((StatType)option.mode);
        return option.description.Replace(
            PercentPlaceholder,
            FormattableString.Invariant($"{(amount >= 0 ? "+" : "")}{amount:F0}")
        );
    }
}
