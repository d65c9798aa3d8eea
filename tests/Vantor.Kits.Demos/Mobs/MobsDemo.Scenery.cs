using Vantor.Art;
using Vantor.MobSystem;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Art.Kit;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.Mobs;

public sealed partial class MobsDemo
{
    /// <summary>Across the view, and along it.</summary>
    public static readonly Vector2 MeadowSize = new(10, 14);

    /// <summary>Grass with a low wall round it and a ring of brighter grass where the slimes live.</summary>
    private static SceneObject Meadow()
    {
        var meadow = new SceneObject("Meadow");
        var (width, depth) = (MeadowSize.X, MeadowSize.Y);
        Block(meadow, "Ground", new Vector3(0, -0.25f, 0), new Vector3(width + 8, 0.5f, depth + 8), Hues.Leaf);
        Island(meadow, width + 8, depth + 8);
        var ring = new Model()
            .Cylinder(2.5f, 0.03f, Hues.Leaf.Lighter(0.25f), sides: 40)
            .ToObject("Slime ground", meadow);
        ring.Transform.Position = AreaCentre;
        Frame(meadow, width, depth);
        Block(meadow, "Rock", new Vector3(-2.9f, 0.45f, -1.2f), new Vector3(1.2f, 0.9f, 1), Hues.Stone.Darker(0.1f));
        Prop(meadow, Scenery.Pine(Hues.Pine), new Vector3(-3.6f, 0, 5.6f), 1.2f);
        Prop(meadow, Scenery.Pine(Hues.Pine), new Vector3(-2.3f, 0, 6.1f), 0.9f);
        Prop(meadow, Scenery.Oak(Hues.Leaf), new Vector3(3.5f, 0, 5.5f), 1.1f);
        Prop(meadow, Scenery.Bush(Hues.Pine), new Vector3(1.8f, 0, 6.2f), 0.9f);
        Prop(meadow, Scenery.Flower(Hues.Pink), new Vector3(-1.4f, 0, -5), 1);
        Prop(meadow, Scenery.Flower(Hues.Lamp), new Vector3(1.1f, 0, -5.6f), 1);
        Prop(meadow, Scenery.Mushroom(Hues.Red), new Vector3(3.6f, 0, 1.5f), 1);
        return meadow;
    }

    /// <summary>A health bar over every hurt unit in view.</summary>
    private static HealthBarCanvas HealthBars()
    {
        var fill = Cover(Palette.Danger, Chrome.BarFill).Stretch(2.5f).Set(image => image.Fill = FillMode.LeftToRight);
        var bar = Node("Bar", fill).On(Chrome.BarTrack(Palette.Night)).Size(70, 14);
        bar.Add(new UIItem { images = [fill] });
        var canvas = Overlay("Health bars", CanvasOrder.Pages, bar);
        Scene.Add(canvas);
        return canvas.Add(new HealthBarCanvas { uiCollection = { itemRes = bar.Get<UIItem>() } });
    }

    /// <summary>Over each hurt slime, just above its bar, the coins it will pay.</summary>
    private static MobFeatureCanvas RewardTags()
    {
        var amount = Number("x0", 15);
        var icon = Icon(Icons.Gold, 22);
        var entry = Row(icon, amount).Gap(2).Named("Reward");
        entry.Add(new UIItem { richTexts = [amount], images = [icon] });
        var tag = Node("Rewards", Row().Named("Items").At(0, 20)).Size(80, 24);
        var list = tag.Add(new ItemCollectionUI { format = "x{0}" });
        entry.Transform.SetParent(tag.Transform.Find("Items")!, keepWorldPose: false);
        list.items.itemRes = entry.Get<UIItem>();
        var canvas = Overlay("Rewards", CanvasOrder.Pages, tag);
        Scene.Add(canvas);
        return canvas.Add(new MobFeatureCanvas { uiCollection = { itemRes = list } });
    }
}
