/*
 * Builds the small fight that the attack tests share and records what happens in it. The
 * constructor sets up the player, the war, two units and the AI; a test then passes its attack to
 * Arm, which places it under the attacker and enables the AI. The attack finds its target through
 * FixedSelector, and its turns and hits end up in StandIn's lists. Swing turns phase lengths into
 * divisions that share the animation evenly: two phases end at progress 0.5 and 1.
 */
using Vantor.AnimatorAI;
using Vantor.War;

namespace Vantor.Kits.Tests.War.Attacks;

/// <summary>
/// Two stand-in units a metre apart under a level player: an attacker whose AI's variable 1 chooses the other, and a
/// target that records the hits it takes, in a war where each team is its own ally. Both are balls of radius 0.5, so their colliders are 0.5 apart.
/// </summary>
internal sealed class Duel
{
    /// <summary>
    /// Order matters: Unit reads Player and War, and the selector needs the finished target.
    /// </summary>
    public Duel()
    {
        Player = Scene.Spawn("Level").Add<LevelPlayer>();
        War = new WarManagerComponent.Data { gameSetup = GameSetup.NewSetup(friendlyFireEnabled: false) };
        Player.SetExtra(WarManagerComponent.c_key, War);
        Attacker = Unit("Attacker", Vector3.Zero, team: 0);
        Target = Unit("Target", new Vector3(1.5f, 0, 0), team: 1);
        Selector = Attacker.SceneObject.Add(new FixedSelector { target = Target });
        Attacker.ai = Attacker.SceneObject.Add<StateAI>();
        // The selector fills both places so that index 1, the one used for choosing a target,
        // exists.
        Attacker.ai.componentVariables = [Selector, Selector];
    }

    public LevelPlayer Player { get; }
    public WarManagerComponent.Data War { get; }
    public StandIn Attacker { get; }
    public StandIn Target { get; }
    public FixedSelector Selector { get; }

    /// <summary>
    /// Adds the attack to a child object before enabling the AI, and returns the added component so
    /// the test can drive it.
    /// </summary>
    public T Arm<T>(T attack)
        where T : BaseAIAttack
    {
        var weapon = new SceneObject("Weapon", Attacker.SceneObject).Add(attack);
        Attacker.ai!.Enabled = true;
        return weapon;
    }

    /// <summary>
    /// Body and collider are added along with the unit because Collider asks for one on the same
    /// object. The kinematic body keeps the unit where the test puts it.
    /// </summary>
    public StandIn Unit(string name, Vector3 at, int team)
    {
        var unit = Scene.Spawn(name, Player.Transform);
        unit.Transform.Position = at;
        unit.Tag = DamagableExtensions.c_damagableTag;
        unit.Add(new Body3D { Kind = BodyKind.Kinematic });
        unit.Add(new SphereVolume { Radius = 0.5f });
        return unit.Add(new StandIn { team = team, war = War });
    }

    /// <summary>Two attack phases of a quarter second each at attack speed 1.</summary>
    public static AnimatorSplitter Swing(params float[] phases) =>
        new()
        {
            divisions =
            [
                .. phases.Select(
                    (duration, i) =>
                        new AnimatorSplitter.Division
                        {
                            duration = duration,
                            animationProgress = (i + 1f) / phases.Length,
                        }
                ),
            ],
        };

    /// <summary>Always chooses the one unit it is given.</summary>
    public sealed class FixedSelector : Component, ITargetSelector<AICharacterDetector.Ref>
    {
        public StandIn? target;

        public string TargetTag => "";

        public Transform? ChooseTarget(out AICharacterDetector.Ref t)
        {
            // The pattern rejects a null target as well as a dead one; both give a default
            // reference and, through IsValid, a null transform.
            t = target is { IsAlive: true } unit ? new AICharacterDetector.Ref(unit) : default;
            return t.IsValid ? target!.Transform : null;
        }
    }

    /// <summary>A unit that keeps still and counts what happens to it.</summary>
    public sealed class StandIn : Component, IWarUnit
    {
        public int team;
        public float damage = 10;
        public float attackSpeed = 1;
        public float health = 100;
        public WarManagerComponent.Data? war;
        public StateAI? ai;

        [Transient]
        public List<DamageData> Taken { get; } = [];

        [Transient]
        public List<Vector3> Turns { get; } = [];

        [Transient]
        public bool AutoAnimationEnabled { get; set; } = true;

        [Transient]
        public bool IsTargetable { get; set; } = true;

        /// <summary>
        /// Starts at 0 and rises with each Revive, which lets a reference taken earlier notice that
        /// the unit has begun another life.
        /// </summary>
        [Transient]
        public int Version { get; private set; }

        public StateAI? Ai => ai;

        public Animator? Animator => null;

        public Vector3 Position => Transform.Position;

        public Quaternion Rotation => Transform.Rotation;

        public WarManagerComponent.Data? WarManager => war;

        public float Damage => damage;

        public float AttackSpeed => attackSpeed;

        public Collider3D Collider => Require<Collider3D>();

        public int Team => team;

        public bool IsAlive => health > 0;

        public int Mask => 0;

        /// <summary>
        /// Stores the direction without rotating, so tests can inspect each turn the attack asked
        /// for.
        /// </summary>
        public void Turn(Vector3 direction) => Turns.Add(direction);

        /// <summary>
        /// Hands the damage straight to the target. The team is not consulted, so no friendly-fire
        /// rule applies here.
        /// </summary>
        public void DoDamage(int thisTeam, IDamagable target, DamageData damageData) => target.TakeDamage(damageData);

        public bool TakeDamage(DamageData data)
        {
            // A dead unit refuses the hit and leaves no entry in Taken, so the list holds accepted
            // hits alone.
            if (!IsAlive)
                return false;
            Taken.Add(data);
            // Health may drop below zero, which IsAlive treats like zero.
            health -= data.Damage;
            return true;
        }

        /// <summary>
        /// Restores health and raises Version but keeps Taken and Turns, so a test that wants a
        /// clean record clears them itself.
        /// </summary>
        public void Revive()
        {
            health = 100;
            Version++;
        }
    }
}
