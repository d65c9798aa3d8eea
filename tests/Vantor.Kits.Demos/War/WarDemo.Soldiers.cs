using Vantor.AnimatorAI;
using Vantor.Velmora.Content;
using Vantor.War;

namespace Vantor.Kits.Demos.War;

public sealed partial class WarDemo
{
    /// <summary>Team t's soldiers stand on layer <see cref="FirstTeamLayer"/> + t, out of the mesh's layers.</summary>
    public const int FirstTeamLayer = 8;
    public const float SightRadius = 5.5f;
    public const float FollowDistance = 1.4f;

    private static readonly int Wait = StateHash.Of("Wait");
    private static readonly int March = StateHash.Of("March");
    private static readonly int Targets = StateHash.Of("targets");

    /// <summary>
    /// Stands in the slot of the soldiers' tunics until their team's material takes it: a slot that no soldier keeps
    /// would show a grey tunic.
    /// </summary>
    private static readonly Material TeamSlot = new() { Name = "Team slot", Tint = Palette.Grey };

    /// <summary>
    /// A soldier's mind: it marches on the enemy camp and chases the enemy its detector chooses while it sees one.
    /// Its variables are 0 the march target, 1 the detector, 2 the navigation character.
    /// </summary>
    private static readonly StateGraph Mind = new StateGraph(
        "Soldier mind",
        new MotionClip("Wait", 1),
        new MotionClip("March", 1),
        new MotionClip("Chase", 1)
    )
        .Behaviour(
            "March",
            new MoveAIState
            {
                target = new(0),
                navigationCharacter = new(2),
                followDistance = 0,
            }
        )
        .Behaviour(
            "Chase",
            new MoveAIState
            {
                target = new(1),
                navigationCharacter = new(2),
                followDistance = FollowDistance,
            }
        )
        .Transition("March", "Chase", When.Above("targets", 0.5f))
        .Transition("Chase", "March", When.Below("targets", 0.5f));

    private static SceneObject Soldier(int team)
    {
        var unit = new SceneObject(team == RedTeam ? "Red soldier" : "Blue soldier");
        unit.Add(
            new CapsuleVolume
            {
                Radius = 0.35f,
                Height = 1.7f,
                Center = new Vector3(0, 0.85f, 0),
            }
        );
        unit.Add<Body3D>();
        unit.Add(
            new NavAgent
            {
                Speed = 2.4f,
                Radius = 0.4f,
                Acceleration = 12,
                StoppingDistance = 0.2f,
            }
        );
        var move = unit.Add<NavMeshMoveModule>();

        var figure = Figure(team).Build("Figure");
        figure.Transform.SetParent(unit.Transform, keepWorldPose: false);
        var body = figure.Transform.FindDeep(Rig.Body)!.SceneObject.Get<MeshRenderer>()!;
        var head = figure.Transform.FindDeep(Rig.Head)!.SceneObject.Get<MeshRenderer>()!;
        var navigation = unit.Add(
            new BaseNavigationCharacter
            {
                moveModule = move,
                animationModule = new BaseNavigationCharacter.AnimationModule
                {
                    animator = figure.Get<Animator>(),
                    idleAnimation = new(StateHash.Of(RigClips.Idle.Name)),
                    walkAnimation = new(StateHash.Of(RigClips.Run.Name)),
                },
            }
        );

        var brain = new SceneObject("Brain", unit);
        brain.Add<Brain>();
        var orders = brain.Add<TargetAIComponent>();
        brain.Add(
            new SphereVolume
            {
                Radius = SightRadius,
                IsTrigger = true,
                Center = new Vector3(0, 0.9f, 0),
            }
        );
        var detector = brain.Add(new AIRigidbodyDetector { layerMask = 1 << (FirstTeamLayer + 1 - team) });
        var ai = brain.Add(
            new StateAI
            {
                animator = brain.Add(new Animator { Graph = Mind }),
                dummyState = Wait,
                entryState = March,
                componentVariables = [orders, detector, navigation],
                floatParameters = [new StateAI.FloatParam { key = Targets, source = new(detector, 0) }],
            }
        );
        detector.ai = ai;

        unit.Add(
            new Character
            {
                ai = ai,
                navigationModule = navigation,
                deathAnimation = StateHash.Of(RigClips.Dead.Name),
                healthBarModule = new() { mainRenderer = head, offset = new Vector3(0, 1.55f, 0) },
                teamMaterialModule = new()
                {
                    materialPointers = [new() { renderer = body, index = Array.IndexOf(body.Materials, TeamSlot) }],
                },
            }
        );
        unit.Add(new Orders { team = team, destination = Camps[1 - team] });
        unit.SetLayerRecursively(FirstTeamLayer + team);
        return unit;
    }

    private static Rig Figure(int team) =>
        Hero.Bare with
        {
            BodyModel = new Model().Add(Hero.Tunic(Hues.White, Hues.Gold, Hues.White)).Finished(TeamSlot),
            Weapon = Hero.Held(team == RedTeam ? Hero.Sword(Hues.White, Hues.Gold) : Spear()),
            Shield = Hero.RoundShield(Hues.Steel, Hues.Gold),
        };

    private static Model Spear() =>
        new Model()
            .Add(new Model().Cylinder(0.035f, 1.3f, Hues.Wood).At(0, -0.4f, 0))
            .Add(new Model().Cone(0.09f, 0.26f, Hues.Steel).At(0, 0.9f, 0));

    /// <summary>Gives a spawned soldier its team and the camp it marches on.</summary>
    public sealed class Orders : Component
    {
        public int team;
        public Vector3 destination;

        protected override void OnCreate() => Require<Character>().Team = team;

        protected override void OnBegin() =>
            Transform.FindDeep("Brain")!.SceneObject.Require<TargetAIComponent>().SetTarget(destination);
    }
}
