/*
 * Builds the hero in layers: Fighters.Build makes a general fighter from the hero's figure, then
 * this code replaces its animation graph, adds a health bar, reads the stats from a table and sets
 * the pet slots, states and effects. The later steps overwrite or extend what the general build
 * left, so they must come after it.
 */
using static Vantor.Velmora.Content.Fighters;

namespace Vantor.Velmora.Content;

/// <summary>The player's fighter.</summary>
internal static class HeroTemplate
{
    private const float FigureScale = 1.15f;

    public static PlayerVelmoraCharacter Build()
    {
        var figure = Hero.Build();
        // Scales only the figure. The health bar and the pet slots hang on the root, so their
        // distances are not multiplied by 1.15.
        figure.Transform.LocalScale = new Vector3(FigureScale);
        // The type argument selects the imported Fighters.Build rather than the Build method of
        // this class.
        var hero = Build<PlayerVelmoraCharacter>("Player", figure);
        hero.animator.Graph = HeroClips.BuildGraph();
        // Also sets numberTransform to the bar's anchor, 2.95 above the feet.
        hero.AddHealthBar(Palette.Confirm, height: 2.95f);

        // Single throws if the table has no row or more than one.
        var stats = Table.Read<StatsRow>("Hero.csv").Single();
        (hero.baseHP, hero.baseATK, hero.baseDEF, hero.baseAttackSpeed) = (
            stats.hp,
            stats.atk,
            stats.def,
            stats.attack_speed
        );
        (hero.baseCritChance, hero.baseCritDmg, hero.baseLuckyHitChance) = (
            stats.crit_chance,
            stats.crit_damage,
            stats.lucky_hit_chance
        );

        (hero.jumpDuration, hero.jumpPower) = (HeroClips.HopSeconds, 0.7f);
        // The arguments are x and z in the hero's own space, with y at 0: one slot on each side
        // and one on the centre line at z -1.05.
        hero.petSlots = [PetSlot(hero, -1.3f, 0.75f), PetSlot(hero, 1.3f, 1.35f), PetSlot(hero, 0, -1.05f)];
        SetStates(hero);
        AddEffects(hero, figure);
        return hero;
    }

    private static void SetStates(PlayerVelmoraCharacter hero)
    {
        // Replaces the rig's Run state that Fighters.Build assigned, so the hero hops from square
        // to square. HeroClips.BuildGraph must include each HeroClips clip named in this method.
        hero.runAnimState = StateOf(HeroClips.Hop);
        hero.idleAnimState = StateOf(RigClips.Idle);
        hero.stopAnimState = StateOf(HeroClips.Stop);
        hero.waveAnimState = StateOf(HeroClips.Wave);
        hero.rubBellyAnimState = StateOf(HeroClips.RubBelly);
        hero.polishSwordAnimState = StateOf(HeroClips.PolishSword);
        hero.stunAnimState = StateOf(HeroClips.Stun);
        hero.drinkPotionAnimState = StateOf(HeroClips.DrinkPotion);
        hero.crystalAnimState = StateOf(HeroClips.Ride);
    }

    private static void AddEffects(PlayerVelmoraCharacter hero, SceneObject figure)
    {
        // As a child of the figure, the horse shares its scale and movement. It starts hidden.
        hero.horseObject = Horse().ToObject("Horse", figure).Hidden();
        // Uses the same constant as the Ride clip, so a new angle reaches both the horse and the
        // rider.
        hero.horseObject.Transform.LocalRotation = Quaternion.Euler(0, HeroClips.RideTurn, 0);
        hero.horseRidingSoundEffects = [Effects.Sound(Sounds.Whoosh).Pooled()];
        hero.stunEffectGroup = Effects.Group(Effects.Fountain(Icons.Star, 6).InWorld(0.8f));

        var levelUp = Effects.Group(Effects.Sparkle().InWorld(1.6f), Effects.Sound(Sounds.LevelUp));
        var revive = Effects.Group(Effects.Fountain(Icons.Heart, 8).InWorld(), Effects.Sound(Sounds.Heal));
        var fall = Effects.Group(Effects.Puff().InWorld(), Effects.Sound(Sounds.Defeat));
        var heal = Effects.Group(Effects.Sound(Sounds.Heal));
        // The body centre holds these effects, four of which are otherwise known only to the event
        // bindings below. It must exist first, which Fighters.Build ensures.
        hero.bodyTransform!.SceneObject.Holding(hero.stunEffectGroup, levelUp, revive, fall, heal);
        hero.OnLevelUpEvent.Bind(levelUp, static effect => effect.Play());
        hero.OnReviveEvent.Bind(revive, static effect => effect.Play());
        hero.OnDeathEvent.Bind(fall, static effect => effect.Play());
        hero.OnHealEvent.Bind(heal, static effect => effect.Play());
    }

    private static Transform PetSlot(Component hero, float x, float z) =>
        new SceneObject("Pet slot", hero.SceneObject).Transform.Set(slot => slot.LocalPosition = new Vector3(x, 0, z));

    /// <summary>
    /// One leg makes all four: the rod at x 0.18 is mirrored to -0.18, and the pair at z -0.4 is
    /// repeated 0.75 further on, at 0.35, where the trunk's rod ends.
    /// </summary>
    private static Model Horse() =>
        new Model()
            .Rod(new(0, 0.72f, -0.4f), new(0, 0.72f, 0.35f), 0.32f, Palette.Wood)
            .Rod(new(0, 0.8f, 0.45f), new(0, 1.3f, 0.7f), 0.17f, Palette.Wood)
            .Rod(new(0, 1.35f, 0.7f), new(0, 1.22f, 1.02f), 0.17f, Palette.Wood.Lighter(0.15f))
            .Ball(0.04f, Palette.Ink)
            .At(0.15f, 1.4f, 0.82f)
            .Mirrored()
            .Cone(0.06f, 0.18f, Palette.Bark)
            .At(0.09f, 1.48f, 0.64f)
            .Mirrored()
            .Rod(new(0, 0.85f, -0.68f), new(0, 0.45f, -0.9f), 0.09f, Palette.Bark)
            .Rod(new(0.18f, 0.08f, -0.4f), new(0.18f, 0.6f, -0.4f), 0.09f, Palette.Bark)
            .Mirrored()
            .Row(2, new(0, 0, 0.75f));

    private sealed record StatsRow(
        float hp,
        float atk,
        float def,
        float attack_speed,
        float crit_chance,
        float crit_damage,
        float lucky_hit_chance
    );
}
