/*
 * Leaves the hunt to HiddenObjectManager and reads from it whether the card may be drawn.
 */
namespace Vantor.Velmora;

/// <summary>Starts a hunt for hidden objects.</summary>
public sealed class HiddenObjectSkill : VLSkillDefinition
{
    protected override IEnumerable<string> ModeNames => ["Open hidden object"];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner) =>
        HiddenObjectManager.Get(chr.Context).Create();

    public override bool MetConditions(VelmoraCharacter chr) => !IsCardActive(chr);

    /// <summary>
    /// Turns false when the last object is found, even if the rewards are still unclaimed.
    /// </summary>
    public override bool IsCardActive(VelmoraCharacter chr) => HiddenObjectManager.Get(chr.Context).HasHiddenObjects;
}
