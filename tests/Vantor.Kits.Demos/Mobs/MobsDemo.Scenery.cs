using Vantor.Art;
using Vantor.MobSystem;
using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.Art.HouseWidgets;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.Mobs;

public sealed partial class MobsDemo
{
    /// <summary>Across the view, and along it.</summary>
    public static readonly Vector2 MeadowSize = new(10, 14);

    /// <summary>
    /// A fenced field of grass on an island, with a ring of brighter grass where the slimes live, a grove and a cottage
    /// behind the fence and the sea all round.
    /// </summary>
    private static SceneObject Meadow()
    {
        var meadow = new SceneObject("Meadow");
        var (width, depth) = (MeadowSize.X, MeadowSize.Y);
        Solid(meadow, "Ground", new Vector3(0, -0.25f, 0), new Vector3(width + 8, 0.5f, depth + 8));
        new Isle { Size = new Vector2(width + 5, depth + 4.9f), Seed = 3 }
            .Build("Island", meadow)
            .Transform.Position = new Vector3(0, 0, 1.85f);
        var ring = new Model()
            .Cylinder(2.6f, 0.02f, Palette.Leaf.Lighter(0.12f), sides: 40)
            .Cylinder(2.35f, 0.03f, Palette.Leaf.Lighter(0.2f), sides: 40)
            .ToObject("Slime ground", meadow);
        ring.Transform.Position = AreaCentre;
        Fence(meadow, width, depth, Palette.Wood);
        // In the near corner by the fence, off the ways the knight, the squad and the slimes take and clear of the
        // hunt's post and the tower, so that nobody is seen standing in it.
        Solid(meadow, "Rock", new Vector3(3.9f, 0.45f, -5.6f), new Vector3(1.2f, 0.9f, 1));
        Prop(meadow, Scenery.Rock(Palette.Stone), new Vector3(3.9f, 0, -5.6f), 1.5f).Name = "Rock";
        // The small one tucked between the big one and the corner, where nobody walks: before the big one, the knight
        // was seen standing sunk in it.
        Prop(meadow, Scenery.Rock(Palette.Stone.Darker(0.08f)), new Vector3(4.5f, 0, -6.55f), 0.6f).Name = "Rock";
        Grove(meadow, depth);
        Scatter(
            meadow,
            Scenery.Tuft(Palette.Leaf.Darker(0.12f)),
            70,
            Vector3.Zero,
            new Vector2(width - 1, depth - 1),
            5
        );
        Scatter(meadow, Scenery.Flower(Palette.Pink), 9, new Vector3(-2, 0, -4), new Vector2(5, 3), 6);
        Scatter(meadow, Scenery.Flower(Palette.Lamp), 9, new Vector3(2, 0, -3.5f), new Vector2(5, 4), 7);
        Scatter(meadow, Scenery.Flower(Palette.Ivory), 6, new Vector3(0, 0, 5), new Vector2(8, 2), 8);
        Prop(meadow, Scenery.Mushroom(Palette.Red), new Vector3(3.6f, 0, 1.5f), 1);
        Prop(meadow, Scenery.Mushroom(Palette.Red), new Vector3(3.9f, 0, 1.1f), 0.7f);
        return meadow;
    }

    /// <summary>Trees, a cottage and bushes on the strip of island outside the fence.</summary>
    private static void Grove(SceneObject meadow, float depth)
    {
        var back = (depth / 2) + 1.3f;
        Prop(meadow, Scenery.House(Palette.Red), new Vector3(1.2f, 0, back + 1.4f), 1.1f).Transform.Rotation =
            Quaternion.Euler(0, 200, 0);
        foreach (
            var (x, z, scale) in new[]
            {
                (-4.2f, 0.4f, 1.3f),
                (-2.6f, 1.5f, 1f),
                (-5.8f, 2.2f, 1.1f),
                (4.2f, 2.1f, 1.2f),
            }
        )
            Prop(meadow, Scenery.Pine(Palette.Pine), new Vector3(x, 0, back + z), scale);
        foreach (var (x, z, scale) in new[] { (4.5f, 0.2f, 1.1f), (-1.1f, 2.6f, 0.9f), (6f, -6, 0.9f) })
            Prop(meadow, Scenery.Oak(Palette.Leaf), new Vector3(x, 0, back + z), scale);
        foreach (
            var (x, z) in new[] { (-6.1f, 2), (-6.1f, -2.5f), (6.1f, 3.5f), (6.1f, -1), (-6, -6.5f), (2.8f, 7.6f) }
        )
            Prop(meadow, Scenery.Bush(Palette.Pine), new Vector3(x, 0, z), 1);
        Prop(meadow, Scenery.Pine(Palette.Pine), new Vector3(-6.2f, 0, 5.2f), 0.9f);
        Prop(meadow, Scenery.Rock(Palette.Stone), new Vector3(6.2f, 0, -4.4f), 0.9f);
        Prop(meadow, Scenery.Rock(Palette.Stone), new Vector3(-6.3f, 0, -8), 0.7f);
    }

    /// <summary>Counters at the top left of the screen, each following its number.</summary>
    public static SceneObject AddCounters(params (Sprite Icon, Func<int> Count)[] counters) =>
        AddCounters(Alignment.TopLeft, counters);

    /// <summary>Counters at a corner of the screen, each following its number.</summary>
    public static SceneObject AddCounters(Alignment corner, params (Sprite Icon, Func<int> Count)[] counters)
    {
        var x = corner is Alignment.TopRight ? -14 : 14;
        var row = Row([.. counters.Select(Counted)]).Gap(10).At(corner, x, -14);
        var hud = Overlay("Counters", CanvasOrder.Hud, row);
        Scene.Add(hud);
        return hud;

        static SceneObject Counted((Sprite Icon, Func<int> Count) counter)
        {
            var label = Counter(counter.Icon, width: 112);
            var whole = label.Whole();
            whole.Add(new FollowedCount { label = label, source = counter.Count });
            return whole;
        }
    }

    /// <summary>The slime that the meadow's counter shows beside how many are about.</summary>
    public static readonly Sprite SlimePortrait = Creatures.Slime.ToPortrait(
        "Slime",
        new PortraitFraming { Zoom = 1.3f }
    );

    /// <summary>Top right, how many slimes the spawner keeps in the meadow now.</summary>
    private static void AddSlimeCounter(LevelPlayer player)
    {
        foreach (var component in player.RootComponents.Values)
        {
            if (component is MobSpawnerComponent.Data spawner)
            {
                AddCounters(Alignment.TopRight, (SlimePortrait, () => spawner.CurrentCharacters.Count));
                return;
            }
        }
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
        // Each on a dark pill, so that it reads as the slime's label rather than text loose in the meadow.
        var entry = Row(icon, amount).Gap(2).On(Chrome.BarTrack(Palette.Night)).Pad(8, 1).Named("Reward");
        entry.Add(new UIItem { richTexts = [amount], images = [icon] });
        // As wide as a coin's and a gem's entry side by side, so that the whole tag keeps in view at the screen's side.
        var tag = Node("Rewards", Row().Named("Items").At(0, 6)).Size(140, 24);
        var list = tag.Add(new ItemCollectionUI { format = "x{0}" });
        entry.Transform.SetParent(tag.Transform.Find("Items")!, keepWorldPose: false);
        list.items.itemRes = entry.Get<UIItem>();
        var canvas = Overlay("Rewards", CanvasOrder.Pages, tag);
        Scene.Add(canvas);
        return canvas.Add(new MobFeatureCanvas { uiCollection = { itemRes = list } });
    }
}
