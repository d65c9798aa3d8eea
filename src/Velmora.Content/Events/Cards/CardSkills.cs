/*
 * Holds the skill definitions that event cards can use and extends them card by card. Named finds
 * a definition by its class name, and AddOption then appends an option to that same object and
 * returns an entry that points at it. Cards that name the same skill on one instance of this class
 * therefore share a definition and differ by option index.
 */
namespace Vantor.Velmora.Content;

/// <summary>One definition of every card skill, by the name that the card table gives it.</summary>
internal sealed class CardSkills
{
    private readonly VLSkillDefinition[] _definitions =
    [
        new AdventureTileSkill(),
        new BattleDiceDoubleDiceSkill(),
        new BattleTileBuffSkill(),
        new BossFreezeSkill(),
        new BuildingSkill(),
        new EliteEnemyTileSkill(),
        new HiddenObjectSkill(),
        new MiniMarketBuffSkill(),
        new OpenKnifeHitSkill(),
        new RemoveBattleSkill(),
        new StartTileBuffSkill(),
        new StatBuffSkill(),
        new ThiefSkill(),
        new ChainSkill
        {
            tileIdentifiers = [.. WorldEventsContent.ChainableTiles.Select(tile => tile.tileIdentifier!)],
            labelEffectParameters = WorldEventRow.Chain.Announcement(Palette.Grey),
        },
        new EliteEventSkill
        {
            labelEffectParameters = WorldEventRow.Elite.Announcement(Palette.Green),
            effects = [EventEffects.Omen(Palette.Green).Pooled()],
        },
        new RageEventSkill
        {
            labelEffectParameters = WorldEventRow.Rage.Announcement(Palette.Danger),
            effects = [EventEffects.Omen(Palette.Danger).Pooled()],
        },
        new PotionRainEventSkill
        {
            labelEffectParameters = WorldEventRow.PotionRain.Announcement(Palette.Green),
            effects = [EventEffects.Potions().Pooled()],
        },
        new KnifeHitRainSkill { labelEffectParameters = WorldEventRow.KnifeRain.Announcement(Palette.Sun) },
    ];

    /// <summary>Gives a skill one more option, and returns the effector that uses it.</summary>
    public static SkillModeEntry AddOption(
        VLSkillDefinition skill,
        string modeWord,
        float value,
        string text,
        Sprite icon
    )
    {
        List<string> modes = [];
        skill.GetModes(modes);
        // An empty word takes mode 0. Any other must equal a whole piece of a mode's name, case
        // included: "Gold" matches "Add_Gold" but not "Golden", and the first match wins.
        int mode = modeWord is "" ? 0 : modes.FindIndex(name => name.Split(' ', '_').Contains(modeWord));
        if (mode < 0)
            throw new InvalidDataException($"{skill.Name} has no mode with the word \"{modeWord}\".");

        // The longer copy puts the new option last, so a skill that had two options returns index
        // 2. Entries made earlier keep their indexes only while options are appended and never
        // reordered.
        skill.options = [.. skill.options ?? [], new SkillDefinition.Option(text, mode, icon)];
        return new SkillModeEntry(skill, skill.options.Length - 1, value);
    }

    public VLSkillDefinition Named(string name)
    {
        // The table leaves out the class suffix: "Thief" finds ThiefSkill, and the case must
        // match.
        var skill =
            Array.Find(_definitions, known => known.GetType().Name == $"{name}Skill")
            ?? throw new FormatException($"\"{name}\" is no card skill.");
        skill.Name = name;
        return skill;
    }
}
