/*
 * Dresses a fighter in another model by overwriting its animator, body, projectile and attack
 * settings, and optionally its animation states. ApplyVisual changes the base fields themselves,
 * so it belongs before InitializeStats, which copies them into the stats, and a second call would
 * multiply them again. Initialize hides whichever projectile the fighter holds at that time, so a
 * look applied earlier has its own projectile hidden.
 */
namespace Vantor.Velmora;

/// <summary>An enemy's look: a model, and a trade between health, damage and speed that leaves its strength unchanged.</summary>
public sealed class CharacterVisual : Component
{
    public Animator animator = null!;
    public Transform bodyTransform = null!;
    public float attackRange;
    public Transform? projectile;
    public float projectileFlyDuration;
    public float projectileFlyPower;
    public float projectileDelay;
    public float attackSpeedMultiplier = 1;
    public float hpMultiplier = 1;
    public bool overrideAnimations;
    public AnimationOverrides animationOverrides = new();

    /// <summary>Moves this look into a fighter whose stats are not yet set up, and destroys its old model.</summary>
    public void ApplyVisual(VelmoraCharacter character)
    {
        // Fetched first, because the old model is found through the animator that is replaced
        // next.
        var oldModel = character.animator.SceneObject;
        character.animator = animator;
        character.bodyTransform = bodyTransform;
        character.attackRange = attackRange;
        character.projectile = projectile;
        character.projectileDelay = projectileDelay;
        character.projectileFlyDuration = projectileFlyDuration;
        character.projectileFlyPower = projectileFlyPower;
        character.baseAttackSpeed *= attackSpeedMultiplier;
        character.baseHP *= hpMultiplier;
        // Dividing by both multipliers keeps HP * ATK * speed constant, so neither may be 0. With
        // 10 HP, 6 ATK and speed 1, multipliers of 1.5 for health and 2 for speed give 15 HP, 2
        // ATK and speed 2: the product is 60 both times.
        character.baseATK = character.baseATK / attackSpeedMultiplier / hpMultiplier;
        if (overrideAnimations)
            animationOverrides.ApplyTo(character);
        oldModel.DestroyNow();
    }

    public struct AnimationOverrides()
    {
        public List<int> attackAnimations = [];
        public int hurtAnimLayer;
        public int hurtAnimState;

        /// <summary>The flinch of the boss shown in the town.</summary>
        public int hurtAnimState2;
        public int deadAnimState;
        public int reviveAnimState;
        public int onCombatAnimBoolParameter;
        public int dashAnimState;
        public int runAnimState;
        public int jumpAnimState;
        public int combatStartAnim;

        /// <summary>
        /// Copies without checking for unset values: a state left at 0 here becomes 0 on the
        /// fighter too.
        /// </summary>
        internal readonly void ApplyTo(VelmoraCharacter character)
        {
            // The spread builds a new collection, so changing the fighter's attacks later leaves
            // this look's list as it was.
            character.attackAnimStates = [.. attackAnimations];
            character.hurtAnimLayer = hurtAnimLayer;
            character.hurtAnimState = hurtAnimState;
            character.deadAnimState = deadAnimState;
            character.reviveAnimState = reviveAnimState;
            character.onCombatAnimBoolParameter = onCombatAnimBoolParameter;
            character.dashAnimState = dashAnimState;
            character.runAnimState = runAnimState;
            character.jumpAnimState = jumpAnimState;
            character.combatStartAnim = combatStartAnim;
        }
    }
}
