namespace Vantor.Velmora;

/// <summary>What an event card does. Its effect ends with the world or its event, never by deactivation.</summary>
public abstract class VLSkillDefinition : SkillDefinition<VelmoraCharacter>
{
    protected abstract IEnumerable<string> ModeNames { get; }

    /// <summary>Whether a card with this skill may be drawn now.</summary>
    public virtual bool MetConditions(VelmoraCharacter chr) => true;

    /// <summary>Whether a card with this skill, once taken, is still in effect.</summary>
    public virtual bool IsCardActive(VelmoraCharacter chr) => true;

    public virtual string GetSkillDescription(VelmoraCharacter chr, float[] values, int optionIndex) =>
        GetSkillDescription(values, optionIndex);

    public override void GetModes(List<string> modes)
    {
        modes.Clear();
        modes.AddRange(ModeNames);
    }

    protected static EventCardData CardData(VelmoraCharacter chr) => PlayerModel.Get(chr.Context).EventCardData;

    protected static bool BoardHas(VelmoraCharacter chr, Func<VelmoraTile, bool> wanted) =>
        GameComponent.Get(chr.Context).WorldView.velmoraMap.tiles.Any(wanted);

    protected static void StartEvent(VelmoraCharacter chr, GameEvent gameEvent) =>
        GameEventManager.Get(chr.Context).StartNewEvent(gameEvent);
}

/// <summary>A combat skill that keeps a <typeparamref name="Skill"/> on its fighter while it is active.</summary>
public abstract class VLSkillDefinition<Skill> : SkillDefinitionT<VelmoraCharacter, Skill, VLBaseSkill>
    where Skill : VLBaseSkill, new();
