using Vantor.Art;
using Vantor.Kits.Demos.Mobs;
using Vantor.MobSystem;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.MissionFlow;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos.Drops;

public sealed partial class DropsDemo
{
    public const int Jelly = 2;
    public const int JelliesWanted = 3;

    /// <summary>Beside the knight's start: where the jellies are handed in.</summary>
    public static readonly Vector3 PostSpot = new(-3.2f, 0, -0.5f);

    /// <summary>
    /// Where a knight stands at the post: on its paving beside the notice board and before it, rather than on the
    /// board's pole, which stood through his face, so that the board stays behind him as the camera drifts round.
    /// </summary>
    public static readonly Vector3 StandSpot = PostSpot + new Vector3(-0.8f, 0, -0.8f);

    /// <summary>Which way the notice board faces, and a knight standing at the post with it behind him.</summary>
    public static readonly Vector3 FacingOut = new(0, 0, -1);

    /// <summary>The post's trigger reaches this far round it.</summary>
    public const float PostRadius = 1.2f;

    /// <summary>The meadow's one mission: catch slimes, whose jelly the knight carries to the post.</summary>
    public static readonly AssetLink<MissionFlow> Missions = AssetLink.Of<MissionFlow>(
        "Demo/Meadow missions",
        flow => flow.missions.AddElement(new MissionFlow.MissionConf { name = "jelly", displayName = "Slime hunt" })
    );

    public static readonly AssetLink<CatchMobMissionPanel> HuntPopup = Popup<CatchMobMissionPanel>(
        "Slime hunt",
        panel =>
        {
            var count = Number("0/3", 20);
            var fill = Bar(Palette.Gem, 220, 26);
            var complete = Button("Complete", Tone.Confirm, size: 20).Size(170, 58);
            panel.progress = new CatchMobMissionPanel.Progress
            {
                text = count,
                fillImage = fill,
                completeButton = complete,
                parent = Column(Stack(fill, count), complete).Gap(12).Named("Progress").RectNode,
            };
            panel.notReady = new CatchMobMissionPanel.Panel
            {
                parent = Node("Not ready", Caption("Finish your other missions first.", 17)).Size(280, 40).RectNode,
            };
            panel.finished = new CatchMobMissionPanel.Panel
            {
                parent = Row(Icon(Icons.Check, 44), Heading("The meadow is safe!", 22))
                    .Gap(8)
                    .Named("Finished")
                    .Hidden()
                    .RectNode,
            };
            var rewards = Row(ItemCard(Icons.Gem, Palette.Purple, 72), Quantity("x20")).Named("Rewards").Faded();
            panel.rewards = new CatchMobMissionPanel.Rewards
            {
                parent = rewards.RectNode,
                canvasGroup = rewards.Get<UIGroup>(),
            };
            return Column(
                    Body("Fell slimes and bring their jelly to the post.", 17).Width(300),
                    Icon(Icons.Potion, 64).Bob(),
                    panel.progress.parent.SceneObject,
                    panel.notReady.parent.SceneObject,
                    panel.finished.parent.SceneObject,
                    rewards,
                    panel.closeButton = CloseButton()
                )
                .Gap(12);
        }
    );

    /// <summary>
    /// The post: a ring of paving round a notice board, where the hunt's bill is pinned under a red pennant, that the
    /// mission's button floats over; the knight hands in at it once he steps on the paving.
    /// </summary>
    private static MissionHolder Post()
    {
        var post = new SceneObject("Mission post");
        // Paving stones set round a sandy floor, so that the ring reads as a place built on the meadow.
        new Model()
            .Cylinder(PostRadius - 0.1f, 0.05f, Palette.Straw.Lighter(0.15f), sides: 40)
            .Box(0.36f, 0.1f, 0.24f, Palette.Stone, round: 0.04f)
            .At(0, 0.045f, PostRadius - 0.12f)
            .Around(14)
            .Box(0.3f, 0.09f, 0.2f, Palette.Stone.Lighter(0.14f), round: 0.04f)
            .Turn(0, 180f / 14, 0)
            .At(MathF.Sin(MathF.PI / 14) * (PostRadius - 0.12f), 0.05f, MathF.Cos(MathF.PI / 14) * (PostRadius - 0.12f))
            .Around(14)
            .ToObject("Ring", post);
        // A notice board with the hunt's bill, a slime's jelly drawn on it, facing the meadow's near side, where the
        // camera stands, under a pennant.
        var pole = new Model()
            .Shadow(0.5f)
            .Box(0.14f, 1.9f, 0.14f, Palette.Bark, round: 0.02f)
            .At(0, 0.95f, 0)
            .Box(0.95f, 0.62f, 0.08f, Palette.Wood, round: 0.03f)
            .At(0, 1.2f, -0.1f)
            .Box(0.72f, 0.44f, 0.02f, Palette.Parchment, round: 0.01f)
            .At(0, 1.2f, -0.15f)
            .Dome(0.12f, Palette.Amethyst, sides: 10)
            .Glossy()
            .Turn(-90, 0, 0)
            .At(0, 1.22f, -0.16f)
            .Box(0.42f, 0.035f, 0.01f, Palette.Ink.Lighter(0.3f))
            .At(0, 1.06f, -0.165f)
            .Ball(0.035f, Palette.Red, sides: 6)
            .At(0, 1.38f, -0.17f)
            .Ball(0.06f, Palette.Gilt, sides: 6)
            .At(0, 1.93f, 0)
            .Plate([new(0, 0), new(0.6f, -0.19f), new(0, -0.4f)], 0.07f, Palette.Red)
            .At(0.06f, 1.88f, 0)
            .ToObject("Pole", post);
        post.Add(new SphereVolume { Radius = PostRadius, IsTrigger = true });
        return post.Add(
            new MissionHolder
            {
                button = new ButtonCanvas.Ref
                {
                    mainRenderer = pole.Get<Renderer>()!,
                    offset = new Vector3(0, 2.8f, 0),
                },
            }
        );
    }

    private static CatchMobMissionComponent.Data Hunt(MobsDemo meadow, int spawner)
    {
        var wiring = new LogicConnections();
        wiring.AddConnection(
            new LogicConnection(MobSpawnerComponent.Inputs.This, CatchMobMissionComponent.Outputs.Spawner, spawner)
        );
        return new CatchMobMissionComponent.Data
        {
            position = PostSpot,
            connections = wiring,
            holderTemplate = Post(),
            mission = new MissionFlow.Mission(Missions.Value, 0),
            mobCount = JelliesWanted,
            missionItem = new ItemSet.ItemPath(meadow.Loot, Jelly),
            button = new ButtonCanvas.Data { image = Icons.Scroll, text = "Hunt" },
        };
    }

    /// <summary>
    /// Readies the hunt of a running meadow: its popup, a link that a level's stored data cannot carry, and the
    /// canvas of the button that floats over its post.
    /// </summary>
    public static ButtonCanvas ReadyHunt(LevelPlayer player)
    {
        foreach (var hunt in player.AllComponentsOfType<CatchMobMissionComponent.Data>())
            hunt.popup.menuRes = HuntPopup;
        var icon = Icon(Icons.Scroll, 30);
        var face = Button(Tone.Gold, icon, Number("Hunt", 18)).Named("Hunt").Size(120, 52);
        var entry = face.SceneObject.Add(
            new UIItem { images = [icon], buttons = [new UIItem.Button { button = face }] }
        );
        var canvas = Overlay("Mission buttons", CanvasOrder.Pages, face);
        Scene.Add(canvas);
        var buttons = canvas.Add(new ButtonCanvas { uiCollection = { itemRes = entry } });
        buttons.Start(new BaseComponent.InitArgs { player = player });
        return buttons;
    }
}
