using Vantor.AnimatorAI;
using Vantor.Art;
using Vantor.NavigationMesh;
using Vantor.UI;
using Vantor.War;

namespace Vantor.Kits.Demos.War;

public sealed partial class WarDemo
{
    /// <summary>Team t's soldiers stand on layer <see cref="FirstTeamLayer"/> + t, out of the mesh's layers.</summary>
    public const int FirstTeamLayer = 8;

    /// <summary>Team t's senses are on layer <see cref="FirstSensesLayer"/> + t, which meets the enemies' alone.</summary>
    public const int FirstSensesLayer = 10;
    public const float SightRadius = 5.5f;

    /// <summary>The soldier's body round his feet: his collider, and what the buildings must keep out.</summary>
    public const float BodyRadius = 0.35f;

    /// <summary>
    /// The room a soldier keeps round him among the others: wider than his head, so that those filing round the wall's
    /// tower or closing on one enemy stand a hand apart in the picture rather than each over the next.
    /// </summary>
    public const float SoldierRadius = 0.8f;
    public const float Damage = 10;
    public const float Health = 100;
    public const float BowRange = 5;

    /// <summary>The variables of a soldier's mind, by index.</summary>
    private const int OrdersVariable = 0;
    private const int SensesVariable = 1;
    private const int BodyVariable = 2;
    private const int WeaponVariable = 3;

    /// <summary>
    /// Stands in the slot of the soldiers' tunics until their team's material takes it: a slot that no soldier keeps
    /// would show a grey tunic.
    /// </summary>
    private static readonly Material TeamSlot = new() { Name = "Team slot", Tint = Palette.Grey };

    private static readonly StateGraph SwordGraph = MindGraph("Sword mind", followDistance: 0.4f);
    private static readonly StateGraph BowGraph = MindGraph("Bow mind", followDistance: BowRange - 0.5f);

    public enum Weapon
    {
        Sword,
        Spear,
        Bow,
    }

    /// <summary>
    /// The graph of a soldier's mind: it marches on the enemy camp, chases the enemy its senses choose, and strikes
    /// while that one is in reach of its weapon.
    /// </summary>
    private static StateGraph MindGraph(string name, float followDistance) =>
        new StateGraph(name)
            .State("Wait")
            .State("March")
            .Hunt(
                calm: "March",
                seen: "Targets",
                inReach: "In reach",
                (SensesVariable, BodyVariable, WeaponVariable),
                followDistance
            )
            .Behaviour(
                "March",
                new MoveAIState
                {
                    target = new(OrdersVariable),
                    navigationCharacter = new(BodyVariable),
                    followDistance = 0,
                }
            );

    private static SceneObject Soldier(int team, Weapon weapon, Vector3 destination)
    {
        var unit = new SceneObject($"{(team == RedTeam ? "Red" : "Blue")} {weapon.ToString().ToLowerInvariant()}");
        var figure = KeepsFaceToCamera.OnLegs(Figure(weapon).Build("Figure"));
        var body = figure.Transform.FindDeep(Rig.Body)!.SceneObject.Get<MeshRenderer>()!;
        // The soldier's shadow on the grass: a renderer straight under the soldier, which the health bar hangs over,
        // upright however the head and body lean in a swing or a fall.
        var shadow = new Model().Shadow(0.45f).ToObject("Shadow").Require<MeshRenderer>();
        var character = WarUnitParts.Assemble(
            unit,
            figure,
            radius: BodyRadius,
            height: 1.7f,
            // Off until the soldier is revived and the level's mesh is in.
            new NavAgent
            {
                Enabled = false,
                Speed = 2.4f,
                Radius = SoldierRadius,
                AngularSpeed = 540,
                Acceleration = 12,
                StoppingDistance = 0.2f,
            },
            idleClip: StateHash.Of(RigClips.Idle.Name),
            walkClip: StateHash.Of(RigClips.Run.Name),
            new Character
            {
                health = new Platformer.Character.Health(Health),
                damage = Damage,
                deathAnimation = StateHash.Of(RigClips.Dead.Name),
                healthBarModule = new HealthBarCanvas.Ref { mainRenderer = shadow, offset = new Vector3(0, 2.35f, 0) },
                teamMaterialModule = new()
                {
                    materialPointers = [new() { renderer = body, index = Array.IndexOf(body.Materials, TeamSlot) }],
                },
            }
        );
        shadow.Transform.SetParent(unit.Transform, keepWorldPose: false);
        var navigation = character.navigationModule;

        var march = new SceneObject("March", unit);
        march.Add<Brain>();
        var orders = march.Add<TargetAIComponent>();
        var senses = WarMinds.Senses(unit, FirstSensesLayer + team, SightRadius, height: 0.9f);
        var attack = WeaponOf(unit, weapon);
        character.ai = WarMinds.Mind(
            unit,
            weapon == Weapon.Bow ? BowGraph : SwordGraph,
            entry: "March",
            resting: "Wait",
            [orders, senses, navigation, attack],
            numbers: [("Targets", senses)],
            flags: [("In reach", attack)]
        );

        unit.Add(new Orders { team = team, destination = destination });
        unit.SetLayerRecursively(FirstTeamLayer + team);
        senses.SceneObject.Layer = FirstSensesLayer + team;
        return unit;
    }

    /// <summary>
    /// Lets each team's senses meet the enemies' bodies and nothing else. Without it, the sight spheres of a crowd meet
    /// each other and every friend in sight: with 300 soldiers in ranks that is four in five of the step's time.
    /// </summary>
    private static void LetSensesMeetOnlyEnemies()
    {
        for (var team = RedTeam; team <= BlueTeam; team++)
        {
            for (var layer = 0; layer < 32; layer++)
                Physics3D.Layers.SetMeeting(FirstSensesLayer + team, layer, layer == FirstTeamLayer + 1 - team);
        }
    }

    private static BaseAIAttack WeaponOf(SceneObject unit, Weapon weapon)
    {
        var hand = new SceneObject("Weapon", unit);
        if (weapon != Weapon.Bow)
        {
            return hand.Add(
                new AIMeleeAttackComponent
                {
                    // From the body's edge, across the room each keeps round him.
                    attackRange = weapon == Weapon.Spear ? 1.4f : 1.1f,
                    continuousAttack = true,
                    attackCooldown = 0.9f,
                    attackAnimation = AnimatorSplitter.TwoPhase(StateHash.Of(RigClips.Attack.Name), seconds: 0.5f),
                }
            );
        }
        return hand.Add(
            new AIRangeAttackComponent
            {
                attackRange = BowRange,
                continuousAttack = true,
                attackCooldown = 1.4f,
                attackAnimation = AnimatorSplitter.TwoPhase(StateHash.Of(RigClips.Cast.Name), seconds: 0.5f),
                firePosition = new Vector3(0.3f, 1.3f, 0.4f),
                firePositionAnchor = unit.Transform,
                projectile = new AProjectile.Ref { res = Arrow() },
            }
        );
    }

    /// <summary>An arrow that homes in on its target, on a body without gravity.</summary>
    private static FollowingProjectile Arrow()
    {
        var arrow = new Model()
            .Add(new Model().Rod(new Vector3(0, 0, -0.45f), new Vector3(0, 0, 0.3f), 0.05f, Palette.Wood))
            .Add(new Model().Cone(0.11f, 0.24f, Palette.Steel).Turn(90, 0, 0).At(0, 0, 0.3f))
            .Add(new Model().Box(0.03f, 0.2f, 0.22f, Palette.Red).At(0, 0, -0.38f))
            .Add(new Model().Box(0.2f, 0.03f, 0.22f, Palette.Red).At(0, 0, -0.38f))
            .ToObject("Arrow");
        // A streak behind it, so that it reads as an arrow in flight rather than a stick hanging in the air.
        arrow.Add(
            new TrailRenderer
            {
                Seconds = 0.18f,
                StartWidth = 0.09f,
                StartColor = Palette.White.WithAlpha(0.8f),
                EndColor = Palette.White.WithAlpha(0),
            }
        );
        var body = arrow.Add(new Body3D { Kind = BodyKind.Dynamic, UseGravity = false });
        return arrow.Add(
            new FollowingProjectile
            {
                rb = body,
                speed = 11,
                maxLifeTime = 2,
            }
        );
    }

    private static Rig Figure(Weapon weapon) =>
        Hero.Bare with
        {
            // Bareheaded and seen from afar, with hair thick enough that no skin shows through it.
            HeadModel = Hero.Head(hair: 0.045f),
            BodyModel = new Model().Add(Hero.Tunic(Palette.Ivory, Palette.Gilt, Palette.Ivory)).Finished(TeamSlot),
            Weapon = weapon switch
            {
                Weapon.Sword => Hero.Held(Hero.Sword(Palette.Ivory, Palette.Gilt)),
                Weapon.Spear => Hero.Held(Spear()),
                _ => Hero.Held(Bow()),
            },
            Shield = weapon == Weapon.Bow ? null : Hero.RoundShield(Palette.Steel, Palette.Gilt),
        };

    private static Model Spear() =>
        new Model()
            .Add(new Model().Cylinder(0.035f, 1.3f, Palette.Wood).At(0, -0.4f, 0))
            .Add(new Model().Cone(0.09f, 0.26f, Palette.Steel).At(0, 0.9f, 0));

    private static Model Bow() =>
        new Model()
            .Add(new Model().Rod(new Vector3(0, -0.45f, 0.08f), new Vector3(0, 0, -0.06f), 0.03f, Palette.Wood))
            .Add(new Model().Rod(new Vector3(0, 0, -0.06f), new Vector3(0, 0.45f, 0.08f), 0.03f, Palette.Wood))
            .Add(new Model().Rod(new Vector3(0, -0.45f, 0.08f), new Vector3(0, 0.45f, 0.08f), 0.008f, Palette.Ivory));

    /// <summary>Gives a spawned soldier its team and the camp it marches on, and clears the fallen away.</summary>
    public sealed class Orders : Component
    {
        public int team;
        public Vector3 destination;

        protected override void OnCreate() => Require<Character>().Team = team;

        /// <summary>A soldier revived before the level's mesh is in stands and thinks nothing until it is.</summary>
        protected override void OnBegin()
        {
            Transform.FindDeep("March")!.SceneObject.Require<TargetAIComponent>().SetTarget(destination);
            var soldier = Require<Character>();
            soldier.handleDispose += fallen => fallen.SceneObject.Destroy();
            if (soldier.LevelPlayer is not { } player || !NavMeshComponent.TryGet(player, out var mesh))
                return;
            if (mesh.Initialized)
                return;
            soldier.navigationModule.NavigationEnabled = false;
            soldier.ai!.Enabled = false;
            mesh.NotifyOnInitialize(() =>
            {
                if (!soldier.IsAlive())
                    return;
                soldier.navigationModule.NavigationEnabled = soldier.IsAlive;
                soldier.ai.Enabled = soldier.IsAlive;
            });
        }
    }
}
