/*
 * Builds a two-team battle that runs itself, with a HUD that watches it. Start sets the camera,
 * plays the level from Build, and fills the field only once the game has started, because Enlist
 * asks the player for the war manager that Build put in the level. Soldier assembles each fighter
 * from body, senses, weapon and mind. The HUD and Outcome hold no tally: both recount the one list
 * of soldiers made in Start. A team's number, 0 or 1, also picks its colour and its layers.
 */
using Vantor;
using Vantor.AnimatorAI;
using Vantor.Art;
using Vantor.Core.Components;
using Vantor.NavigationMesh;
using Vantor.UI;
using Vantor.War;
using static Vantor.Art.HouseWidgets;
using Character = Vantor.War.Character;

namespace Skirmish;

/// <summary>
/// Two squads on a field: blue swordsmen and red spearmen stand in lines across it, see each other, close in and
/// fight until one squad has fallen; a scoreboard counts who still stands.
/// </summary>
public static class SkirmishLevel
{
    public const int Blue = 0;
    public const int Red = 1;
    /// <summary>
    /// Start centres each line with the offset 1.5, which is (4 - 1) / 2, so a new size needs a new
    /// offset there.
    /// </summary>
    public const int SquadSize = 4;

    /// <summary>
    /// Team t's soldiers stand on layer 8 + t, and its senses on layer 10 + t, which meets the enemies' alone.
    /// </summary>
    public const int FirstTeamLayer = 8;
    public const int FirstSensesLayer = 10;

    /// <summary>
    /// Indexed by team number, so the order must stay that of Blue and Red.
    /// </summary>
    public static readonly Color[] TeamColors = [Palette.Info, Palette.Danger];

    public static void Start()
    {
        LevelStage.EnsureCamera(from: new Vector3(0, 13, -15), at: Vector3.Zero, fieldOfView: 40);
        var player = LevelStage.Play(Build());
        player.OnGameStart += started =>
        {
            var soldiers = new List<Character>();
            for (var team = Blue; team <= Red; team++)
            {
                // The lines stand at x = -3, -1, 1 and 3, Blue at z = -5 and Red at z = 5, ten
                // apart and inside the 20 by 16 field.
                for (var i = 0; i < SquadSize; i++)
                    soldiers.Add(Enlist(started, team, new Vector3((i - 1.5f) * 2, 0, team == Blue ? -5 : 5)));
            }
            AddHud(started, soldiers);
        };
    }

    public static BaseLevel Build()
    {
        for (var team = Blue; team <= Red; team++)
        {
            // 1 - team names the other side, which works for two teams only: Blue's senses on 10
            // meet layer 9, Red's on 11 meet layer 8. Writing all 32 entries turns off whatever
            // else a row allowed. The table is static, so Build changes it for more than this
            // level.
            for (var layer = 0; layer < 32; layer++)
                Physics3D.Layers.SetMeeting(FirstSensesLayer + team, layer, layer == FirstTeamLayer + 1 - team);
        }
        var builder = new LevelBuilder();
        builder.Add(
            new WarManagerComponent(),
            new WarManagerComponent.Data { gameSetup = GameSetup.NewSetup(friendlyFireEnabled: false) }
        );
        builder.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        builder.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = Field().Transform });
        return builder.Build<BaseLevel>("Skirmish");
    }

    /// <summary>A soldier of a team, placed under the level and revived before its first step.</summary>
    /// <exception cref="ArgumentOutOfRangeException">
    /// The team is neither <see cref="Blue"/> nor <see cref="Red"/>.
    /// </exception>
    public static Character Enlist(LevelPlayer player, int team, Vector3 at)
    {
        // Checked before anything is built, since the number indexes TeamColors and is added to
        // layer numbers: a team 2 would stand on layer 10, where Blue's senses are.
        ArgumentOutOfRangeException.ThrowIfNegative(team);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(team, Red);
        var soldier = Soldier(team)
            .Instantiate(at, Quaternion.LookRotation(new Vector3(0, 0, team == Blue ? 1 : -1)), player.Transform)
            .Require<Character>();
        // Set ahead of Revive, so that the team is already known when the soldier joins the war
        // manager.
        soldier.Team = team;
        soldier.Revive(WarManagerComponent.Get(player));
        // Only the scene object goes; the Character stays in Start's list, which is why the
        // scoreboard has to ask IsAlive.
        soldier.handleDispose += fallen => fallen.SceneObject.Destroy();
        return soldier;
    }

    private static SceneObject Field()
    {
        var field = new SceneObject("Field");
        new Isle { Size = new Vector2(20, 16), Seed = 3 }.Build("Island", field);
        // Half a metre thick and centred at -0.25, the box has its top at y = 0, the height at
        // which soldiers are placed.
        var floor = new SceneObject("Floor", field);
        floor.Transform.Position = new Vector3(0, -0.25f, 0);
        floor.Add(new BoxVolume { Size = new Vector3(20, 0.5f, 16) });
        foreach (var (x, z) in new[] { (-8.5f, 6f), (8.5f, 6.5f), (8, -6), (-8, -6.5f) })
            Scenery.Oak(Palette.Leaf).ToObject("Oak", field).Transform.Position = new Vector3(x, 0, z);
        return field;
    }

    /// <summary>
    /// The order matters: the look comes first because the health bar hangs on its head, then the
    /// character, whose navigation module the mind needs, then senses and weapon, and the layers
    /// last, once every child exists.
    /// </summary>
    private static SceneObject Soldier(int team)
    {
        var unit = new SceneObject(team == Blue ? "Blue swordsman" : "Red spearman");
        var look = (
            Hero.Bare with
            {
                BodyModel = Hero.Tunic(TeamColors[team], Palette.Gilt, TeamColors[team]),
                Weapon = Hero.Held(team == Blue ? Hero.Sword(Palette.Steel, Palette.Gilt) : Spear()),
                Shield = team == Blue ? Hero.RoundShield(TeamColors[team], Palette.Gilt) : null,
            }
        ).Build("Look");
        var head = look.Transform.FindDeep(Rig.Head)!.SceneObject.Require<MeshRenderer>();
        var character = WarUnitParts.Assemble(
            unit,
            look,
            radius: 0.35f,
            height: 1.7f,
            new NavAgent
            {
                Speed = 2.4f,
                Radius = 0.4f,
                AngularSpeed = 540,
                Acceleration = 12,
            },
            StateHash.Of(RigClips.Idle.Name),
            StateHash.Of(RigClips.Run.Name),
            new Character
            {
                health = new Vantor.Platformer.Character.Health(100),
                damage = team == Blue ? 10 : 12,
                deathAnimation = StateHash.Of(RigClips.Dead.Name),
                healthBarModule = new HealthBarCanvas.Ref { mainRenderer = head, offset = new Vector3(0, 1.55f, 0) },
            }
        );

        // At the start the farthest enemies are 6 across and 10 deep, about 11.7 apart, so a
        // radius of 14 spans the whole field of battle.
        var senses = WarMinds.Senses(unit, FirstSensesLayer + team, radius: 14, height: 0.9f);
        // Both ranges exceed the 0.4 follow distance in MindGraph, so a chase can end within
        // reach; keep them above it.
        var weapon = new SceneObject("Weapon", unit).Add(
            new AIMeleeAttackComponent
            {
                attackRange = team == Blue ? 0.6f : 0.9f,
                continuousAttack = true,
                attackCooldown = 0.9f,
                attackAnimation = AnimatorSplitter.TwoPhase(StateHash.Of(RigClips.Attack.Name), seconds: 0.5f),
            }
        );
        // MindGraph refers to this list by position, navigation 0, senses 1, weapon 2, and to
        // "Targets", "In reach", "Stand" and "Wait" by name, so a change here must be repeated
        // there.
        character.ai = WarMinds.Mind(
            unit,
            MindGraph(),
            entry: "Stand",
            resting: "Wait",
            [character.navigationModule, senses, weapon],
            numbers: [("Targets", senses)],
            flags: [("In reach", weapon)]
        );
        // The unit's layer reaches every child: its senses take theirs back, to meet only the enemies.
        unit.SetLayerRecursively(FirstTeamLayer + team);
        senses.SceneObject.Layer = FirstSensesLayer + team;
        return unit;
    }

    /// <summary>
    /// The graph of a soldier's mind: it stands until it sees an enemy, chases the one its senses choose, and strikes
    /// while it is in reach.
    /// </summary>
    private static StateGraph MindGraph() =>
        new StateGraph("Soldier")
            .State("Wait")
            .State("Stand")
            .Hunt(
                calm: "Stand",
                seen: "Targets",
                inReach: "In reach",
                (Senses: 1, Body: 0, Weapon: 2),
                followDistance: 0.4f
            );

    /// <summary>
    /// The shaft's offset and length give -0.4 + 1.3 = 0.9, where the tip is set; change them
    /// together.
    /// </summary>
    private static Model Spear() =>
        new Model()
            .Add(new Model().Cylinder(0.035f, 1.3f, Palette.Wood).At(0, -0.4f, 0))
            .Add(new Model().Cone(0.09f, 0.26f, Palette.Steel).At(0, 0.9f, 0));

    /// <summary>Health bars over the soldiers, and a scoreboard of who still stands, counted every frame.</summary>
    private static void AddHud(LevelPlayer player, List<Character> soldiers)
    {
        var fill = Bar(Palette.Confirm, width: 50, height: 12);
        // Bar hands back the inner fill, while the item to be repeated is the frame around it,
        // hence the parent.
        var entry = fill.Transform.Parent!.SceneObject;
        entry.Add(new UIItem { images = [fill] });
        var bars = Overlay("Health bars", CanvasOrder.Hud, entry);
        Scene.Add(bars);
        // Started by hand with the player, as this canvas is not among the components given to the
        // level builder.
        bars.Add(new HealthBarCanvas { uiCollection = { itemRes = entry.Get<UIItem>() } })
            .Start(new BaseComponent.InitArgs { player = player });

        // Sees only the soldiers in the list it was given; one enlisted elsewhere is not counted.
        int Standing(int team)
        {
            var standing = 0;
            foreach (var soldier in soldiers)
            {
                if (soldier.Team == team && soldier.IsAlive)
                    standing++;
            }
            return standing;
        }
        SceneObject Score(int team)
        {
            var shield = Hero.RoundShield(TeamColors[team], Palette.Gilt).ToPortrait($"Shield {team}");
            var label = Counter(shield, width: 92);
            label.Whole().Add(new FollowedCount { label = label, source = () => Standing(team) });
            return label.Whole();
        }
        var board = Row(Score(Blue), Title("VS", 24), Score(Red)).Gap(10).At(Alignment.Top, y: -14);
        var outcome = Chip("", Palette.Night, 22).At(Alignment.Top, y: -70);
        // Outcome sits on the board and not on the chip, so hiding the chip leaves the component
        // that must show it again untouched.
        board.Add(new Outcome { label = outcome, standing = Standing });
        Scene.Add(Overlay("Scoreboard", CanvasOrder.Hud, board, outcome.Whole()));
    }
}

/// <summary>Says which squad won once the other has fallen, and hides itself until then.</summary>
public sealed class Outcome : Component
{
    public Label label = null!;
    /// <summary>
    /// Takes a team number and answers how many of it stand; both fields must be set before the
    /// first Tick.
    /// </summary>
    public Func<int, int> standing = null!;

    protected override void Tick()
    {
        var (blue, red) = (standing(SkirmishLevel.Blue), standing(SkirmishLevel.Red));
        label.Text =
            blue == 0 ? "Red wins!"
            : red == 0 ? "Blue wins!"
            : "";
        // The text doubles as the flag: it is empty while both squads have someone standing, and
        // the chip is then hidden.
        label.Whole().SetActive(label.Text.Length > 0);
    }
}
