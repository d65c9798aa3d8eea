using Vantor.Art;
using Vantor.IdleGame;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// The idle yard's looks: a cottage and a lemon grove behind a fence, the stand at each of its ranks, the plate that
/// sells the next one with its price over it, and a queue of thirsty villagers.
/// </summary>
public static class IdleYard
{
    public static readonly Color Lemon = Color.Hex(0xFFE14D);

    /// <summary>The fruit's, a deeper orange than the interface's <see cref="Palette.Orange"/>.</summary>
    public static readonly Color OrangePeel = Color.Hex(0xFF9A2E);

    /// <summary>Everything round the stand; the solid pieces have volumes the player's mesh goes round.</summary>
    public static void Dress(SceneObject yard, Vector2 size)
    {
        var (across, along) = (size.X / 2, size.Y / 2);
        // In the north-west corner, its back to the fence and its side to the island's edge: a step in from them, it
        // left a way round behind it where the player walked out of sight but for his helmet.
        Sited(
            yard,
            Scenery.House(Palette.Cobalt),
            new Vector3(-5.5f, 0, 4.0f),
            180,
            1.2f,
            new Vector3(2.3f, 2.4f, 2.3f)
        );
        Sited(
            yard,
            Props.FruitTree(Palette.Leaf, Lemon),
            new Vector3(3.9f, 0, 2.7f),
            0,
            0.95f,
            new Vector3(0.5f, 2, 0.5f)
        );
        Sited(
            yard,
            Props.FruitTree(Palette.Pine, Lemon),
            new Vector3(5.5f, 0, 0.2f),
            70,
            0.8f,
            new Vector3(0.5f, 2, 0.5f)
        );
        // Toward the front of the west edge: further back, it stood between the camera and a player who walked up the
        // screen and to the left as far as the edge.
        Sited(
            yard,
            Props.FruitTree(Palette.Leaf, Lemon),
            new Vector3(-5.6f, 0, -3.4f),
            20,
            0.85f,
            new Vector3(0.5f, 2, 0.5f)
        );
        Sited(yard, Props.Barrel(Palette.Wood), new Vector3(1.9f, 0, 0.7f), 0, 0.8f, new Vector3(0.6f, 0.7f, 0.6f));
        Sited(yard, Props.Crate(Palette.Autumn), new Vector3(-1.6f, 0, 0.8f), 15, 0.8f, new Vector3(0.5f, 0.5f, 0.5f));

        var fence = new Model();
        for (var x = -across + 1.5f; x < across - 0.7f; x += 1.5f)
            fence.Add(Scenery.Fence(Palette.Wood)).At(x, 0, along - 0.6f);
        fence.ToObject("Fence", yard);
        Solid(yard, "Fence", new Vector3(0, 0.35f, along - 0.6f), new Vector3(size.X, 0.7f, 0.3f));
        // Behind the fence and along the west edge, where the island ends in trees rather than straight in the sea, and
        // none stands between the camera and the player walking by.
        foreach (
            var (x, z) in new[]
            {
                (-3.6f, along - 0.2f),
                (1.2f, along - 0.2f),
                (6.1f, along - 0.2f),
                (-across + 0.2f, 1.0f),
                (-across + 0.25f, -1.6f),
                (-6.3f, -4.8f),
            }
        )
            Prop(yard, Scenery.Pine(Palette.Pine), new Vector3(x, 0, z), 0.8f);
        foreach (var (x, z) in new[] { (-2.6f, 4.4f), (6.1f, -2.3f), (-6.2f, 1.6f), (4.7f, -5.2f) })
            Prop(yard, Scenery.Bush(Palette.Leaf.Darker(0.06f)), new Vector3(x, 0, z), 0.8f);

        // A sandy way up to the plate, lamps either side of its head, wide enough of it that the right one does not stand
        // between the camera and a player walking on to the plate.
        new Model()
            .Box(1.9f, 0.02f, 3.4f, Palette.Straw.Lighter(0.4f), round: 0.01f)
            .At(0, 0.01f, -4.6f)
            .Add(Props.SteppingStones(3, 1.05f, Palette.Straw.Lighter(0.15f)))
            .At(0, 0.025f, -5.9f)
            .ToObject("Path", yard);
        foreach (var x in new[] { -2.6f, 2.6f })
            Prop(yard, Props.LampPost(), new Vector3(x, 0, -3.2f), 0.75f);

        Scatter(yard, Scenery.Tuft(Palette.Leaf.Darker(0.12f)), 40, Vector3.Zero, size - new Vector2(1.5f), seed: 4);
        foreach (var (petals, seed) in new[] { (Palette.Pink, 5), (Palette.Ivory, 6), (Palette.Lamp, 7) })
            Scatter(yard, Scenery.Flower(petals), 7, Vector3.Zero, size - new Vector2(1.5f), seed);

        // The second in the queue turned half toward the camera, chatting over his shoulder: facing the stand as the
        // first does, he showed only the back of his head.
        Villager(yard, Palette.Amethyst, Palette.Bark, new Vector3(1.7f, 0, -1.1f), -125);
        Villager(yard, Palette.Autumn, Palette.Ink, new Vector3(2.6f, 0, -1.7f), -150);
    }

    /// <summary>The stand at a rank: a table with a jug, then a striped stall, then a bigger one with a sign on top.</summary>
    public static Model Stand(int rank)
    {
        var jug = new Model()
            .Cylinder(0.15f, 0.34f, Lemon.Lighter(0.25f), topRadius: 0.12f)
            .Glossy()
            .Ball(0.05f, Palette.Ivory, sides: 5)
            .At(0.06f, 0.36f, 0);
        if (rank == 0)
            return new Model()
                .Shadow(1.1f)
                .Box(1.6f, 0.8f, 0.7f, Palette.Wood, round: 0.05f)
                .At(0, 0.4f, 0)
                .Box(1.7f, 0.08f, 0.8f, Palette.Plaster, round: 0.03f)
                .At(0, 0.84f, 0)
                .Add(jug)
                .At(-0.45f, 0.88f, 0)
                .Ball(0.13f, Lemon, sides: 7)
                .At(0.15f, 1.0f, -0.1f)
                .Row(3, new Vector3(0.24f, 0, 0))
                .Add(Sign(Lemon))
                .At(0.6f, 0, 0.45f);
        var stall = new Model()
            .Add(Props.Stall(rank == 1 ? Palette.Lamp : Palette.Red, Lemon))
            .Turn(0, 180, 0)
            .Add(jug)
            .At(0.75f, 0.92f, -0.1f);
        if (rank == 2)
            stall
                .Add(Sign(Lemon))
                .Scale(1.3f)
                .At(0, 1.4f, 0.3f)
                .Add(Props.Barrel(Palette.Wood))
                .Scale(0.7f)
                .At(-1.4f, 0, -0.2f);
        return stall;
    }

    /// <summary>The plate before the stand: a round pad with a coin on it.</summary>
    public static Model Plate() =>
        new Model()
            .Cylinder(0.85f, 0.06f, Palette.Ivory.Darker(0.04f))
            .Ring(0.8f, 0.05f, Palette.Gilt)
            .At(0, 0.07f, 0)
            .Cylinder(0.32f, 0.05f, Palette.Gilt)
            .At(0, 0.06f, 0)
            .Extrude(Outlines.Star(0.2f, 0.1f), 0.03f, Palette.Gilt.Lighter(0.3f))
            .At(0, 0.11f, 0);

    /// <summary>A ring of gold laid on the plate that sweeps round as the price is paid.</summary>
    public static Image PayingRing(SceneObject plate)
    {
        const float UnitsPerMetre = 100;
        var ring = HouseWidgets
            .Cover(Palette.Gold.WithAlpha(0.9f), Chrome.Circle)
            .Set(image => (image.Fill, image.FillAmount) = (FillMode.Clockwise, 0));
        var canvas = HouseWidgets.Node("Paying", ring.Stretch()).Size(158, 158);
        canvas.Add(new Canvas { WorldSpace = true, ReceivesInput = false });
        canvas.Transform.SetParent(plate.Transform, keepWorldPose: false);
        canvas.Transform.LocalPosition = new Vector3(0, 0.075f, 0);
        canvas.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        canvas.Transform.LocalScale = new Vector3(1 / UnitsPerMetre);
        return ring;
    }

    /// <summary>The next rank's price floating over the plate, or "MAX" once the stand is at its last.</summary>
    public static void PriceSign(SceneObject plate, AnimationBasedUnit unit)
    {
        var sign = new SceneObject("Price", plate);
        // Low at the plate's front edge, toward the camera: drawn under the feet of the player on the plate rather than
        // over his head and the coins he pays with, where it lay across the stand behind.
        sign.Transform.LocalPosition = new Vector3(0.45f, 0.3f, -1.1f);
        var text = sign.Add(
            new WorldText
            {
                FontSize = 0.4f,
                FaceCamera = true,
                Weight = TextWeight.Bold,
                Outline = new TextOutline(Palette.Ink),
            }
        );
        var coin = new SceneObject("Coin", sign);
        coin.Transform.LocalPosition = new Vector3(-0.55f, 0, 0);
        var icon = coin.Add(
            new SpriteRenderer
            {
                Sprite = Icons.Gold,
                FaceCamera = true,
                Size = new Vector2(0.42f),
            }
        );
        sign.Add(
            new PriceTag
            {
                unit = unit,
                text = text,
                coin = icon,
            }
        );
    }

    /// <summary>Keeps a price sign on the next rank's price.</summary>
    public sealed class PriceTag : Component
    {
        public AnimationBasedUnit unit = null!;
        public WorldText text = null!;
        public SpriteRenderer coin = null!;

        [Transient]
        private int _shownRank = -1;

        protected override void LateTick()
        {
            if (unit.Spawner is not { } spawner || spawner.Rank == _shownRank)
                return;
            _shownRank = spawner.Rank;
            var maxed = spawner.Rank + 1 >= unit.RankCount;
            text.Text = maxed
                ? "MAX"
                : unit.GetDefaultCost(spawner.Rank + 1)
                    .GetCount(IdleDemo.Coins, out _)
                    .ToString(System.Globalization.CultureInfo.InvariantCulture);
            coin.Enabled = !maxed;
        }
    }

    /// <summary>The juice press at a rank: an orange stall, then one with the press's barrel and a sign beside it.</summary>
    public static Model Press(int rank)
    {
        var press = new Model().Add(Props.Stall(Palette.Autumn, OrangePeel)).Turn(0, 180, 0);
        if (rank > 0)
            press
                .Add(Props.Barrel(Palette.Wood))
                .Scale(1.1f)
                .At(1.5f, 0, 0.1f)
                .Cylinder(0.06f, 0.5f, Palette.Iron, sides: 6)
                .At(1.5f, 0.88f, 0.1f)
                .Rod(new(1.5f, 1.36f, 0.1f), new(1.85f, 1.36f, 0.1f), 0.05f, Palette.Bark)
                .Add(Sign(OrangePeel))
                .At(-1.35f, 0, 0.3f);
        return press;
    }

    /// <summary>A little board on a post with a fruit painted on it.</summary>
    private static Model Sign(Color fruit) =>
        new Model()
            .Box(0.07f, 1.4f, 0.07f, Palette.Bark)
            .At(0, 0.7f, 0)
            .Box(0.6f, 0.42f, 0.06f, Palette.Plaster, round: 0.03f)
            .At(0, 1.45f, -0.04f)
            .Ball(0.14f, fruit, sides: 8)
            .Scale(1.25f, 1, 0.5f)
            .At(0, 1.45f, -0.09f)
            .Cone(0.07f, 0.14f, Palette.Leaf, sides: 4)
            .Turn(0, 0, -60)
            .At(0.14f, 1.55f, -0.09f);

    private static void Sited(SceneObject yard, Model model, Vector3 at, float turn, float scale, Vector3 solid)
    {
        var prop = Prop(yard, model, at, scale);
        prop.Transform.EulerAngles = new Vector3(0, turn, 0);
        Solid(yard, "Solid", at + new Vector3(0, solid.Y / 2, 0), solid);
    }

    private static void Villager(SceneObject yard, Color cloth, Color hair, Vector3 at, float turn)
    {
        var villager = Folk.Build("Villager", Folk.Villager(cloth, hair));
        villager.Transform.SetParent(yard.Transform, keepWorldPose: false);
        villager.Transform.LocalPosition = at;
        villager.Transform.LocalEulerAngles = new Vector3(0, turn, 0);
        villager.Transform.LocalScale = new Vector3(0.75f);
    }
}
