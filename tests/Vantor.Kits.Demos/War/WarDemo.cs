using Vantor.Art;
using Vantor.Core.Components;
using Vantor.NavigationMesh;
using Vantor.UI;
using Vantor.War;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.War;

/// <summary>
/// A small battlefield laid out in code: a meadow with a wall across its middle, a navigation mesh built from it, and
/// two teams of three soldiers in their colours that march on each other's camp, walk round the wall, close in on the
/// enemies their senses choose and fight: swords and spears strike, a bow shoots homing arrows, and the fallen drop
/// and are cleared away.
/// </summary>
public sealed partial class WarDemo
{
    public const int RedTeam = 0;

    /// <summary>
    /// Where a wide window first looks from: the gap's side of the field, the wall running away from the eye, one camp
    /// on each hand and the meadow's whole depth across the picture.
    /// </summary>
    public static readonly Vector3 ViewFrom = new(18, 13.5f, -2.5f);

    public static readonly Vector3 ViewAt = new(0.5f, 0, 0);

    public const float ViewFieldOfView = 40;

    /// <summary>The overlays are laid out for the wide window that the battle opens in.</summary>
    private static readonly Vector2 WideScreen = new(800, 450);

    /// <summary>Between neighbours in a rank, and between ranks.</summary>
    public const float RankSpacing = 1.6f;
    public const int BlueTeam = 1;

    /// <summary>The weapons of each team's soldiers, from left to right as the red team sees them.</summary>
    public static readonly Weapon[][] Armies =
    [
        [Weapon.Sword, Weapon.Sword, Weapon.Sword],
        [Weapon.Spear, Weapon.Bow, Weapon.Spear],
    ];

    /// <summary>Where each team starts; each marches on the other's.</summary>
    public static readonly Vector3[] Camps = [new(0, 0, -8), new(0, 0, 8)];

    private WarDemo(Level level, Material[] teamMaterials)
    {
        Level = level;
        TeamMaterials = teamMaterials;
    }

    public Level Level { get; }

    public Material[] TeamMaterials { get; }

    public static WarDemo Create()
    {
        var (layout, materials) = Battlefield(Meadow(MeadowWidth, MeadowDepth, walled: true));
        for (var team = RedTeam; team <= BlueTeam; team++)
        {
            layout.Add(
                new TemplateSpawnerComponent(),
                new TemplateSpawnerComponent.Data { res = Tent(team).Transform, position = TentSpot(team) }
            );
            var weapons = Armies[team];
            for (var i = 0; i < weapons.Length; i++)
            {
                // The archers stand behind the line.
                var back = weapons[i] == Weapon.Bow ? Math.Sign(Camps[team].Z) * 1.2f : 0;
                var at = Camps[team] + new Vector3((i - 1) * 1.6f, 0, back);
                Enlist(layout, Soldier(team, weapons[i], Camps[1 - team]), at);
            }
        }
        return new WarDemo(layout.Build("War meadow"), materials);
    }

    /// <summary>
    /// Two armies of <paramref name="count"/> soldiers between them, in ranks of ten that face each other 8 m apart
    /// on an open field, every fifth one an archer.
    /// </summary>
    public static WarDemo Crowd(int count)
    {
        var ranks = (count + 19) / 20;
        var depth = 2 * (10 + (ranks * RankSpacing));
        var (layout, materials) = Battlefield(Meadow(24, depth, walled: false));
        var templates = new Dictionary<(int, Weapon), SceneObject>();
        for (var i = 0; i < count; i++)
        {
            int team = i % 2,
                place = i / 2;
            var side = team == RedTeam ? -1 : 1;
            var weapon = place % 5 == 4 ? Weapon.Bow : Weapon.Sword;
            if (!templates.TryGetValue((team, weapon), out var template))
                templates[(team, weapon)] = template = Soldier(team, weapon, new Vector3(0, 0, -side * depth / 2));
            var at = new Vector3(((place % 10) - 4.5f) * RankSpacing, 0, side * (4 + (place / 10 * RankSpacing)));
            Enlist(layout, template, at);
        }
        return new WarDemo(layout.Build("War field"), materials);
    }

    /// <summary>
    /// Health bars over the soldiers in view, on an overlay of the level, each fading while it would lie across another
    /// soldier.
    /// </summary>
    public static HealthBarCanvas AddHealthBars(LevelPlayer player)
    {
        var fill = Bar(Palette.Confirm, width: 50, height: 12);
        var entry = fill.Transform.Parent!.SceneObject;
        entry.Add(new UIItem { images = [fill] });
        var hud = Overlay("Health bars", CanvasOrder.Hud, entry);
        hud.Require<Canvas>().ReferenceSize = WideScreen;
        var bars = hud.Add(new HealthBarCanvas { uiCollection = { itemRes = entry.Get<UIItem>() } });
        Scene.Add(hud);
        bars.Start(new BaseComponent.InitArgs { player = player });
        LabelsGiveWay.Over(player);
        return bars;
    }

    /// <summary>Each team's colour, on its tents, banners and the shields on its camp's rack.</summary>
    public static readonly Color[] TeamColors = [Palette.Danger, Palette.Info];

    /// <summary>Each team's shield, for the scoreboard.</summary>
    public static readonly Sprite[] TeamShields =
    [
        .. TeamColors.Select(
            (colour, team) =>
                Hero.RoundShield(colour, Palette.Gilt)
                    .ToPortrait(team == RedTeam ? "Red shield" : "Blue shield", new PortraitFraming { Zoom = 1.1f })
        ),
    ];

    /// <summary>At the top of the screen, how many of each team's soldiers still stand, red against blue.</summary>
    public static SceneObject AddScoreboard(LevelPlayer player)
    {
        List<Character>? soldiers = null;
        SceneObject Standing(int team)
        {
            var label = Counter(TeamShields[team], width: 92);
            var whole = label.Whole();
            // Over a bright field the pill is all but solid, so that the grass and flowers under it do not show through.
            whole.Transform.FindDeep("Pill")!.SceneObject.Require<Image>().Color = Palette.Ink.WithAlpha(0.9f);
            whole.Add(
                new FollowedCount
                {
                    label = label,
                    source = () =>
                    {
                        if (soldiers is not { Count: > 0 })
                            soldiers = player.SceneObject.FindAllInChildren<Character>();
                        var count = 0;
                        foreach (var soldier in soldiers)
                        {
                            if (soldier.Team == team && soldier.IsAlive)
                                count++;
                        }
                        return count;
                    },
                }
            );
            return whole;
        }
        var board = Row(Standing(RedTeam), Title("VS", 24), Standing(BlueTeam)).Gap(10).At(Alignment.Top, y: -14);
        var hud = Overlay("Scoreboard", CanvasOrder.Hud, board);
        hud.Require<Canvas>().ReferenceSize = WideScreen;
        Scene.Add(hud);
        return hud;
    }

    /// <summary>
    /// The navigation mesh, the war manager with its team relations and colours, and the ground; the run's physics
    /// learns which layers the soldiers' senses meet.
    /// </summary>
    private static (LevelBuilder Layout, Material[] Materials) Battlefield(SceneObject ground)
    {
        LetSensesMeetOnlyEnemies();
        Material[] materials =
        [
            new() { Name = "Red team", Tint = Palette.Danger },
            new() { Name = "Blue team", Tint = Palette.Info },
        ];
        var layout = new LevelBuilder();
        layout.Add(new NavMeshComponent(), new NavMeshComponent.Data());
        layout.Add(
            new WarManagerComponent(),
            new WarManagerComponent.Data
            {
                // Each team is its own friend and the other's enemy.
                gameSetup = GameSetup.NewSetup(friendlyFireEnabled: false),
                teamMaterials = new WarManagerComponent.TeamMaterials(materials),
            }
        );
        layout.Add(new TemplateSpawnerComponent(), new TemplateSpawnerComponent.Data { res = ground.Transform });
        return (layout, materials);
    }

    /// <summary>A soldier of the template, facing the other side of the field.</summary>
    private static void Enlist(LevelBuilder layout, SceneObject soldier, Vector3 at) =>
        layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data
            {
                res = soldier.Transform,
                position = at,
                Rotation = Quaternion.LookRotation(new Vector3(0, 0, -Math.Sign(at.Z))),
            }
        );
}
