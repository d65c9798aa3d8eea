/*
 * Assembles a playable fighter from a name and a figure that already has an Animator. Build
 * creates a root with a body centre and a stance that holds the figure and its shadow, then adds
 * the character component with its animation states, numbers and effects. AddReactions finally
 * binds the character's events to the hit effect and the stance. The number templates are static
 * links shared by the fighters, and callers still have to set the stats.
 */
namespace Vantor.Velmora.Content;

/// <summary>Makes fighters out of figures on the shared <see cref="Rig"/>.</summary>
public static class Fighters
{
    /// <summary>
    /// One model serves all fighters; Build makes a separate scene object from it for each.
    /// </summary>
    private static readonly Model Shadow = new Model().Shadow(0.62f);

    // Copies of a floating number are pooled by their template: fighters that made their own would each keep idle copies.
    private static readonly AssetLink<FloatingNumber> HitNumber = new("Numbers/Hit", () => Number(Palette.White, 34));
    private static readonly AssetLink<FloatingNumber> CriticalNumber = new(
        "Numbers/Critical",
        () => Number(Palette.Orange, 48, suffix: "!")
    );
    private static readonly AssetLink<FloatingNumber> HealNumber = new(
        "Numbers/Heal",
        () => Number(Palette.Green, 30, prefix: "+")
    );

    /// <summary>The number of a blow that an enemy lands on the hero.</summary>
    public static readonly AssetLink<FloatingNumber> EnemyHitNumber = new(
        "Numbers/Enemy hit",
        () => Number(Palette.Danger.Lighter(0.15f), 34)
    );

    /// <summary>A fighter with the rig's states, a shadow, numbers and hit effects. Its stats are left to the caller.</summary>
    public static T Build<T>(string name, SceneObject figure)
        where T : VelmoraCharacter, new()
    {
        var root = new SceneObject(name);
        // Sits one unit above the root, the fighter's feet. It is the source of the shadow's ray
        // and holds the critical and hit effects.
        var body = new SceneObject("Body centre", root).Transform;
        body.LocalPosition = Vector3.Up;

        // The shadow and the markers stay outside the figure, which an enemy's look replaces.
        var shadow = Shadow.ToObject("Shadow", root).Add(new FakeShadow { raySource = body, referenceHeight = 4 });
        var crit = Effects.Group(Effects.Hit(Palette.Orange).InWorld(2), Effects.Sound(Sounds.CriticalHit));
        body.SceneObject.Holding(crit);
        // Holds the figure and the shadow under one parent, so that moving the stance moves both
        // without moving the root.
        var stance = new SceneObject("Stance", root).Holding(figure, shadow);

        // Require demands an Animator on the figure, so the caller must pass one that has it. The
        // states set here belong to the shared rig; a caller that swaps the graph must keep them
        // or assign others, as HeroTemplate does for running.
        var fighter = root.Add(
            new T
            {
                animator = figure.Require<Animator>(),
                bodyTransform = body,
                fakeShadow = shadow,
                transitionDuration = 0.1f,
                attackAnimStates = [StateOf(RigClips.Attack), StateOf(RigClips.Slash)],
                combatStartAnim = StateOf(RigClips.Ready),
                onCombatAnimBoolParameter = StateHash.Of("InCombat"),
                hurtAnimLayer = RigClips.HurtLayer,
                hurtAnimState = StateOf(RigClips.Hurt),
                deadAnimState = StateOf(RigClips.Dead),
                reviveAnimState = StateOf(RigClips.Revive),
                runAnimState = StateOf(RigClips.Run),
                jumpAnimState = StateOf(RigClips.Jump),
                dashAnimState = StateOf(RigClips.Dash),
                backwardDashAnimState = StateOf(RigClips.BackDash),
                attackDamageNumber = HitNumber.Value,
                critAttackDamageNumber = CriticalNumber.Value,
                healDamageNumber = HealNumber.Value,
                critDamageEffectGroup = crit,
                healFx = Effects.Sparkle(Palette.Green).InWorld().Pooled(),
            }
        );
        AddReactions(fighter, stance.Add(new Stance { fighter = fighter }));
        return fighter;
    }

    /// <summary>
    /// The box is half as high again as the type: size 34 gives 160 by 51, size 48 gives 160 by 72.
    /// The text starts empty, and prefix and suffix are stored apart from it, so a critical hit can
    /// end in "!" whatever its value.
    /// </summary>
    public static FloatingNumber Number(Color color, float size, string prefix = "", string suffix = "") =>
        HouseWidgets
            .Number("", size)
            .Tinted(color)
            .Size(160, size * 1.5f)
            .At(0, 0)
            .SceneObject.Add(
                new FloatingNumber
                {
                    Prefix = prefix,
                    Suffix = suffix,
                    Format = Utility.FormatValueCompactStyle,
                }
            );

    /// <summary>
    /// Derives the state's identifier from the clip's name alone, so two clips of the same name
    /// would share one identifier and a renamed clip changes it.
    /// </summary>
    public static int StateOf(MotionClip clip) => StateHash.Of(clip.Name);

    /// <summary>
    /// Needs bodyTransform to be set already, as Build does. Bind passes its first argument back to
    /// the handler, which lets the lambdas be static and capture nothing.
    /// </summary>
    private static void AddReactions(VelmoraCharacter fighter, Stance stance)
    {
        var hit = Effects.Group(Effects.Hit().InWorld(1.1f), Effects.Sound(Sounds.Hit));
        fighter.bodyTransform!.SceneObject.Holding(hit);
        fighter.OnHitEvent.Bind(hit, static (effect, _) => effect.Play());
        fighter.OnHitEvent.Bind(stance, static (figure, _) => figure.Flash());
        fighter.OnCombatStartEvent.Bind(stance, static figure => figure.HopIntoPlace());
    }
}
