namespace Vantor.Velmora;

/// <summary>Opens a run of knife hit, which a simulated player skips.</summary>
public sealed class OpenKnifeHitSkill : VLSkillDefinition
{
    protected override IEnumerable<string> ModeNames => ["Open knife hit"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        if (!GameComponent.Get(chr.Context).Simulating)
            KnifeHitManager.Get(chr.Context).StartGame();
    }
}
