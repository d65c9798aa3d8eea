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

    /// <summary>The post: a trigger ring on the grass with a pole that the mission's button floats over.</summary>
    private static MissionHolder Post()
    {
        var post = new SceneObject("Mission post");
        new Model().Cylinder(PostRadius, 0.04f, Palette.Lamp, sides: 40).ToObject("Ring", post);
        var pole = new Model()
            .Cylinder(0.08f, 1.6f, Palette.Wood)
            .Add(new Model().Box(0.7f, 0.45f, 0.06f, Palette.Red).At(0.35f, 1.3f, 0))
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
