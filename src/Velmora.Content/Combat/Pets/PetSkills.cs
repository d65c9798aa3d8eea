/*
 * Turns the short skill texts of the pet table into `SkillEntry` objects. Buffs of a stat share
 * one definition with an option per stat, and the other skills have a definition each with a
 * single option. `Parse` splits the text, looks for a stat first and for another skill second, and
 * joins the definition, the option's index and the numbers. Entries parsed by one instance share
 * its definitions, with their pooled effects.
 */
using System.Globalization;

namespace Vantor.Velmora.Content;

/// <summary>The pet skills of one run, by the names that Pets.csv uses. A stat's own name gives a buff of that stat.</summary>
public sealed class PetSkills
{
    /// <summary>
    /// An entry refers to a buff by its position in this list, while the option's own mode holds
    /// the `StatType` number. The two need not agree, so don't use one for the other. "StatBuff"
    /// itself is not a name that `Parse` accepts.
    /// </summary>
    private readonly PetStatBuffSkill _statBuff = new()
    {
        Name = "StatBuff",
        options =
        [
            Buff(StatType.MaxHP, "max health", Icons.MaxHealth),
            Buff(StatType.ATK, "attack", Icons.Attack),
            Buff(StatType.DEF, "defence", Icons.Defence),
            Buff(StatType.AttackSpeed, "attack speed", Icons.AttackSpeed),
            Buff(StatType.CritChance, "crit chance", Icons.CritChance),
            Buff(StatType.CritDamage, "crit damage", Icons.CritDamage),
            Buff(StatType.LifeSteal, "life steal", Icons.LifeSteal),
            Buff(StatType.DodgeChance, "dodge chance", Icons.Dodge),
            Buff(StatType.FreezeChance, "freeze chance", Icons.FreezeChance),
        ],
    };

    /// <summary>
    /// The names are the keys that `Parse` compares, capitals included. Chances and shares are
    /// written as fractions, since the percent format multiplies by 100: filled with 0.25 and 1.5,
    /// the freeze text reads "25% chance to freeze the enemy for 1.5 s".
    /// </summary>
    private readonly SkillDefinition[] _others =
    [
        Skill(
            "Burn",
            new PetApplyDamageOverTimeSkill { tickPeriod = 1, fx = Flames().Pooled() },
            Icons.CritDamage,
            "Burns for {0:0.#%} of your attack a second, for {1} s"
        ),
        Skill(
            "Execute",
            new PetExecuteSkill { executeFx = Finisher().Pooled() },
            Icons.Skull,
            "Finishes enemies below {0:0.#%} health, bosses below {1:0%}"
        ),
        Skill(
            "DoubleAttack",
            new PetExtraAttackSkill { attackCount = 2 },
            Icons.Battle,
            "Strikes {0} times with every attack"
        ),
        Skill("Freeze", new PetFreezeSkill(), Icons.FreezeDuration, "{0:0%} chance to freeze the enemy for {1} s"),
        Skill("Heal", new PetHealSkill(), Icons.Health, "Heals itself by {0:0%} of the enemy's max health"),
        Skill("Normal", new PetNormalSkill(), Icons.Pet, "Attacks every {0} s"),
        Skill(
            "Shield",
            new PetShieldSkill(),
            Icons.DefenceUp,
            "Shields you from {0:0} hit, with a {1:0%} chance each attack"
        ),
        Skill(
            "Slow",
            new PetSlowSkill { slowFx = Effects.Puff(Palette.Violet).InWorld().Pooled() },
            Icons.Clock,
            "Slows the enemy to {0:0%} for {1} s"
        ),
        Skill(
            "Treasure",
            new PetTreasureSkill { chestContent = new ShopContent(Items.Chest(1), 1) },
            Icons.Chest1,
            "{0:0%} chance to find a chest after a fight"
        ),
    ];

    /// <summary>Reads a name and its values, such as "Freeze 0.25 1.5".</summary>
    public SkillEntry Parse(string text)
    {
        // Repeated spaces are dropped, and the text must hold at least a name.
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The invariant culture keeps "0.25" a quarter on devices whose language writes a decimal
        // comma. A word that is no number throws a `FormatException`.
        float[] values = [.. words.Skip(1).Select(word => float.Parse(word, CultureInfo.InvariantCulture))];
        // The mode is cast back to its enum name for the comparison, so "LifeSteal 0.05" finds
        // index 6, and a name that is no listed stat gives -1.
        int buff = Array.FindIndex(_statBuff.options!, option => $"{(StatType)option.mode}" == words[0]);
        var definition =
            buff >= 0
                ? _statBuff
                : Array.Find(_others, skill => skill.Name == words[0])
                    ?? throw new FormatException($"\"{words[0]}\" is no known pet skill.");
        // For the other skills -1 is raised to 0, the index of their one option.
        return new SkillEntry([new SkillModeEntry(definition, Math.Max(buff, 0), values)], null);
    }

    private static SkillDefinition.Option Buff(StatType stat, string name, Sprite icon) =>
        new("Raises your " + name + " by {0:0.#%}", (int)stat, icon);

    /// <summary>
    /// Writes the name and the one option into the object passed in and returns that same object,
    /// so every call needs a new definition.
    /// </summary>
    private static SkillDefinition Skill(string name, SkillDefinition skill, Sprite icon, string description)
    {
        (skill.Name, skill.options) = (name, [new(description, icon: icon)]);
        return skill;
    }

    /// <summary>
    /// The effect loops, so it burns on until it is stopped. The particles shrink to a tenth of
    /// their size over their life, the largest from 44 to 4.4.
    /// </summary>
    private static ParticleEffect Flames() =>
        Effects
            .Burst(
                "Flames",
                new ParticleEmitter
                {
                    Sprites = [Specks.Puff],
                    Palette = [Palette.Orange, Palette.Sun, Palette.Danger],
                    Loop = true,
                    Duration = 1,
                    Rate = 26,
                    Area = new Vector3(110, 40, 110),
                    Spread = 8,
                    Speed = (130, 230),
                    Lifetime = (0.4f, 0.7f),
                    Size = (24, 44),
                    SizeOverLife = HermiteCurve.Polyline((0, 1), (1, 0.1f)),
                }
            )
            .InWorld();

    private static ReusableGroup Finisher() =>
        Effects.Group(
            Effects.Hit(Palette.Gem).InWorld(3),
            Effects.Fountain(Icons.Skull, 5).InWorld(1.5f),
            Effects.Sound(Sounds.CriticalHit)
        );
}
