namespace Vantor.Velmora;

/// <summary>Makes a stop on the start tile heal by whole percents (mode 0) or give plinko balls (mode 1).</summary>
public sealed class StartTileBuffSkill : VLSkillDefinition
{
    protected override IEnumerable<string> ModeNames => ["Heal {0}% at start tile", "Add {0} plinko at start tile"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        if (modeIndex == 0)
            CardData(chr).StartTileHPBuff += values[0];
        else if (modeIndex == 1)
            CardData(chr).StartTileAddPlinkoBuff += (int)values[0];
    }
}
