namespace Vantor.Velmora;

/// <summary>A card skill that starts a world event and announces it.</summary>
public abstract class WorldEventSkill : VLSkillDefinition
{
    public LabelEffectParameters labelEffectParameters;

    /// <summary>By mode: what plays at the fighter's feet, if anything.</summary>
    public ReusableReference[] effects = [];

    public override void ActivateSkill(VelmoraCharacter chr, float[] values, int modeIndex, object? owner)
    {
        StartEvent(chr, CreateEvent(modeIndex));
        if (MainMenuLabelEffectPlayerLocator.TryGet(chr.Context, out var labels))
            labels.PlayEffect(labelEffectParameters);
        if (modeIndex < effects.Length)
            effects[modeIndex].SpawnItem(chr.Transform.LocalPosition, chr.Transform.Parent);
    }

    protected abstract GameEvent CreateEvent(int modeIndex);
}
