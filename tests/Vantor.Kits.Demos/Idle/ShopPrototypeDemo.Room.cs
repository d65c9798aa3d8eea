using Vantor.Art;
using static Vantor.Kits.Demos.Grounds;

namespace Vantor.Kits.Demos.Idle;

/// <summary>
/// The shop's room: a tiled floor on a wooden base, two walls with a door, windows and a rack of goods, a counter by
/// the front, and the stand the crates are piled on.
/// </summary>
public sealed partial class ShopPrototypeDemo
{
    /// <summary>Across the view, and along it.</summary>
    public static readonly Vector2 RoomSize = new(14, 12);

    private const float WallHeight = 2.6f;
    private const float TileSize = 2;

    private static readonly Color Tile = Palette.Plaster;
    private static readonly Color TileDark = Palette.Straw.Lighter(0.45f);
    private static readonly Color Wall = Palette.Amethyst.Lighter(0.6f);

    /// <summary>The walkable floor, its base below, and the room built on it.</summary>
    private static SceneObject Room()
    {
        var (width, depth) = (RoomSize.X, RoomSize.Y);
        var room = new SceneObject("Shop");
        Block(room, "Floor", new Vector3(0, -0.25f, 0), new Vector3(width, 0.5f, depth), Tile);
        new Model()
            .Box(width + 0.4f, 0.5f, depth + 0.4f, Palette.Wood, round: 0.08f)
            .At(0, -0.3f, 0)
            .Add(Tiles(width, depth))
            .Add(Rug())
            .At(0, 0.012f, -0.9f)
            .ToObject("Base", room);
        // The shop stands on a garden plot a step below its floor, which carries on past the open sides.
        new Isle { Size = new Vector2(width + 7, depth + 7), Seed = 9 }
            .Build("Plot", room)
            .Transform.Position = new Vector3(0.5f, -0.45f, 0.5f);
        Garden(room, width, depth);
        Walls(room, width, depth);
        Block(room, "Counter", new Vector3(2.7f, 0.5f, -3.4f), new Vector3(2.8f, 1, 1), Palette.Wood);
        new Model()
            .Box(3, 0.12f, 1.2f, Palette.Plaster, round: 0.04f)
            .At(2.7f, 1.06f, -3.4f)
            .Add(Till())
            .At(2.2f, 1.12f, -3.4f)
            .Box(0.34f, 0.08f, 0.34f, Palette.Gilt, round: 0.1f)
            .At(3.1f, 1.16f, -3.5f)
            .Add(Basket(Palette.Red))
            .At(3.75f, 1.12f, -3.25f)
            .Add(SweetJar())
            .At(1.55f, 1.12f, -3.2f)
            .Add(CounterFront())
            .At(2.7f, 0, -3.91f)
            .ToObject("Counter top", room);
        Prop(room, Scenery.Bush(Palette.Pine).Add(Pot()), new Vector3(5.9f, 0, 4.9f), 1);
        // Stock beside the door and along the left wall, out of the customers' way to the shelf.
        Prop(room, Props.Barrel(Palette.Wood), new Vector3(-3.7f, 0, 5.1f), 1);
        Prop(room, Props.Barrel(Palette.Wood.Darker(0.1f)), new Vector3(-6.15f, 0, -3.05f), 1);
        Prop(room, Props.Crate(Palette.Wood), new Vector3(-5.3f, 0, -3.9f), 1);
        Prop(room, Scenery.Bush(Palette.Leaf).Add(Pot()), new Vector3(-6.1f, 0, -5.1f), 0.9f);
        return room;
    }

    /// <summary>A round rug in the middle of the floor, where the shopkeeper paces.</summary>
    private static Model Rug() =>
        new Model()
            .Cylinder(1.5f, 0.02f, Palette.Red.Lighter(0.15f), sides: 24)
            .Scale(1.25f, 1, 1)
            .Cylinder(1.25f, 0.025f, Palette.Plaster, sides: 24)
            .Scale(1.25f, 1, 1)
            .Cylinder(1.1f, 0.03f, Palette.Red.Lighter(0.3f), sides: 24)
            .Scale(1.25f, 1, 1);

    /// <summary>Hedges, trees and flowers round the shop, and a lamp by its open corner.</summary>
    private static void Garden(SceneObject room, float width, float depth)
    {
        var (right, front, back) = ((width / 2) + 1.2f, (-depth / 2) - 1.2f, (depth / 2) + 1.4f);
        foreach (var z in new[] { -4.5f, -1.5f, 1.5f, 4.5f })
            Prop(room, Scenery.Bush(Palette.Leaf.Darker(0.05f)), new Vector3(right, -0.45f, z), 1);
        foreach (var x in new[] { -5.5f, -2, 1.5f, 5 })
            Prop(room, Scenery.Bush(Palette.Pine), new Vector3(x, -0.45f, front), 0.9f);
        foreach (var (x, z) in new[] { (-6.5f, back), (-2.5f, back + 0.4f), (3, back), (6.8f, back - 0.3f) })
            Prop(room, Scenery.Pine(Palette.Pine), new Vector3(x, -0.45f, z), 1);
        Prop(room, Scenery.Oak(Palette.Leaf), new Vector3(right + 0.6f, -0.45f, back - 1), 1);
        Prop(room, Props.LampPost(), new Vector3(right - 0.4f, -0.45f, front + 0.4f), 1);
        foreach (var (petals, seed) in new[] { (Palette.Pink, 2), (Palette.Lamp, 3), (Palette.Ivory, 4) })
            Scatter(
                room,
                Scenery.Flower(petals),
                5,
                new Vector3(right + 0.7f, -0.45f, 0),
                new Vector2(1.2f, depth),
                seed
            );
        Scatter(room, Scenery.Flower(Palette.Pink), 6, new Vector3(0, -0.45f, front - 0.6f), new Vector2(width, 1), 5);
    }

    /// <summary>The darker tiles of the chequer, laid over the floor's top.</summary>
    private static Model Tiles(float width, float depth)
    {
        var tiles = new Model();
        var (across, along) = ((int)(width / TileSize), (int)(depth / TileSize));
        for (var x = 0; x < across; x++)
        for (var z = 0; z < along; z++)
            if ((x + z) % 2 == 0)
                tiles
                    .Box(TileSize - 0.08f, 0.02f, TileSize - 0.08f, TileDark, round: 0.02f)
                    .At(((x + 0.5f) * TileSize) - (width / 2), 0.01f, ((z + 0.5f) * TileSize) - (depth / 2));
        return tiles;
    }

    /// <summary>The back wall, with the door customers come through, and the left wall; the front and right stay open.</summary>
    private static void Walls(SceneObject room, float width, float depth)
    {
        var (back, left) = ((depth / 2) - 0.2f, (-width / 2) + 0.2f);
        Block(room, "Back wall", new Vector3(0, WallHeight / 2, back), new Vector3(width, WallHeight, 0.4f), Wall);
        Block(room, "Left wall", new Vector3(left, WallHeight / 2, 0), new Vector3(0.4f, WallHeight, depth), Wall);
        var front = back - 0.21f;
        new Model()
            .Add(Wallpaper(width, 0))
            .At(0, 0, front)
            .Add(Wallpaper(depth, 0))
            .Turn(0, 90, 0)
            .At(left + 0.21f, 0, 0)
            .Box(width, 0.3f, 0.06f, Palette.Wood)
            .At(0, 0.15f, front)
            .Box(0.06f, 0.3f, depth, Palette.Wood)
            .At(left + 0.21f, 0.15f, 0)
            .Box(width + 0.1f, 0.16f, 0.5f, Palette.Bark, round: 0.04f)
            .At(0, WallHeight, back)
            .Box(0.5f, 0.16f, depth + 0.1f, Palette.Bark, round: 0.04f)
            .At(left, WallHeight, 0)
            .Add(Scenery.Door())
            .Scale(3.4f)
            .Turn(0, 180, 0)
            .At(Door.X, 0, front)
            .Add(Awning())
            .At(Door.X, 2.1f, front)
            .Add(Scenery.Window())
            .Scale(2.4f)
            .Turn(0, 180, 0)
            .At(-1.6f, 1.5f, front)
            .Add(Scenery.Window())
            .Scale(2.4f)
            .Turn(0, 180, 0)
            .At(4.8f, 1.5f, front)
            // Left of the stand as the camera sees it, so that the pile of crates stands against bare wall.
            .Add(Rack())
            .At(0.1f, 0, front - 0.3f)
            .Add(Painting())
            .Turn(0, 180, 0)
            .At(-3.3f, 1.55f, front - 0.04f)
            .Cylinder(0.3f, 0.08f, Palette.Gilt, sides: 16)
            .Turn(90, 0, 0)
            .At(3.3f, 2.05f, front)
            .Cylinder(0.24f, 0.1f, Palette.Ivory, sides: 16)
            .Turn(90, 0, 0)
            .At(3.3f, 2.05f, front - 0.01f)
            .Box(0.04f, 0.18f, 0.04f, Palette.Ink)
            .At(3.3f, 2.12f, front - 0.08f)
            .Box(0.14f, 0.04f, 0.04f, Palette.Ink)
            .At(3.37f, 2.05f, front - 0.08f)
            .ToObject("Walls", room);
        Block(room, "Barrel", new Vector3(-6.1f, 0.35f, -2.6f), new Vector3(0.7f, 0.7f, 0.7f), Palette.Wood);
    }

    /// <summary>A landscape in a gold frame, facing +z: a green hill under a blue sky with a sun.</summary>
    private static Model Painting() =>
        new Model()
            .Box(1.3f, 0.95f, 0.06f, Palette.Gilt, round: 0.02f)
            .Box(1.12f, 0.78f, 0.08f, Palette.Water.Lighter(0.3f))
            .Ball(0.42f, Palette.Leaf, sides: 10)
            .Scale(1.3f, 0.55f, 0.1f)
            .At(-0.1f, -0.36f, 0.04f)
            .Ball(0.1f, Palette.Lamp, sides: 8)
            .Scale(1, 1, 0.3f)
            .At(0.3f, 0.17f, 0.05f);

    /// <summary>
    /// Paper for a wall <paramref name="length"/> long along x, just off its face: pale stripes over a darker panelled
    /// band at the foot, under a rail.
    /// </summary>
    private static Model Wallpaper(float length, float z)
    {
        const float Stripe = 0.7f;
        var paper = new Model()
            .Box(length, 0.9f, 0.02f, Wall.Darker(0.14f))
            .At(0, 0.6f, z - 0.01f)
            .Box(length, 0.08f, 0.05f, Palette.Plaster)
            .At(0, 1.07f, z - 0.02f);
        var stripes = (int)(length / Stripe);
        for (var i = 0; i < stripes; i += 2)
            paper
                .Box(Stripe * 0.5f, WallHeight - 1.2f, 0.015f, Wall.Lighter(0.35f))
                .At((-length / 2) + ((i + 0.5f) * Stripe), 1.11f + ((WallHeight - 1.2f) / 2), z - 0.008f);
        for (var i = 0; i < stripes; i++)
            paper
                .Box(Stripe * 0.7f, 0.55f, 0.02f, Wall.Darker(0.06f), round: 0.01f)
                .At((-length / 2) + ((i + 0.5f) * Stripe), 0.6f, z - 0.02f);
        return paper;
    }

    /// <summary>A red and white striped awning over the door, sloping out into the room.</summary>
    private static Model Awning()
    {
        var awning = new Model();
        for (var stripe = 0; stripe < 5; stripe++)
            awning
                .Box(0.4f, 0.08f, 0.8f, stripe % 2 == 0 ? Palette.Red : Palette.Ivory)
                .Turn(-20, 0, 0)
                .At(-0.8f + (stripe * 0.4f), 0, -0.35f);
        return awning;
    }

    /// <summary>A wooden rack against the wall, its two boards lined with fruit and jars.</summary>
    private static Model Rack() =>
        new Model()
            .Box(0.1f, 1.8f, 0.5f, Palette.Bark)
            .At(-1.2f, 0.9f, 0)
            .Mirrored()
            .Box(2.5f, 0.08f, 0.5f, Palette.Wood)
            .At(0, 0.8f, 0)
            .Row(2, new Vector3(0, 0.7f, 0))
            .Ball(0.14f, Palette.Red)
            .At(-0.9f, 0.98f, 0)
            .Row(4, new Vector3(0.3f, 0, 0))
            .Ball(0.14f, Palette.Lamp)
            .At(0.3f, 0.98f, 0)
            .Row(3, new Vector3(0.3f, 0, 0))
            .Cylinder(0.13f, 0.34f, Palette.Water)
            .At(-0.9f, 1.72f, 0)
            .Row(3, new Vector3(0.32f, 0, 0))
            .Cylinder(0.13f, 0.34f, Palette.Pink)
            .At(0.2f, 1.72f, 0)
            .Row(3, new Vector3(0.32f, 0, 0));

    /// <summary>The counter's face towards the room: three sunken panels between posts, under a gilt rail.</summary>
    private static Model CounterFront()
    {
        var front = new Model()
            .Box(2.84f, 0.08f, 0.04f, Palette.Gilt, round: 0.02f)
            .At(0, 0.92f, -0.02f)
            .Box(2.84f, 0.12f, 0.05f, Palette.Bark, round: 0.02f)
            .At(0, 0.06f, -0.02f);
        foreach (var x in new[] { -0.93f, 0, 0.93f })
            front.Box(0.78f, 0.62f, 0.03f, Palette.Wood.Darker(0.14f), round: 0.03f).At(x, 0.5f, -0.01f);
        foreach (var x in new[] { -1.39f, -0.465f, 0.465f, 1.39f })
            front.Box(0.1f, 0.86f, 0.05f, Palette.Bark, round: 0.02f).At(x, 0.48f, -0.02f);
        return front;
    }

    /// <summary>A low woven basket heaped with fruit, its foot at the origin.</summary>
    private static Model Basket(Color fruit)
    {
        var basket = new Model()
            .Cylinder(0.3f, 0.22f, Palette.Straw.Darker(0.1f), topRadius: 0.36f, sides: 14)
            .Cylinder(0.37f, 0.05f, Palette.Wood, sides: 14)
            .At(0, 0.21f, 0);
        foreach (
            var (x, y, z) in new[] { (-0.13f, 0.3f, -0.1f), (0.14f, 0.3f, -0.08f), (0, 0.3f, 0.14f), (0, 0.45f, 0) }
        )
            basket.Ball(0.14f, fruit).Glossy().At(x, y, z);
        return basket;
    }

    /// <summary>A glass jar of sweets with a pink lid, its foot at the origin.</summary>
    private static Model SweetJar() =>
        new Model()
            .Cylinder(0.17f, 0.36f, Palette.Water.Lighter(0.45f), sides: 14)
            .Ball(0.08f, Palette.Pink)
            .At(-0.06f, 0.12f, -0.1f)
            .Ball(0.08f, Palette.Lamp)
            .At(0.07f, 0.2f, -0.11f)
            .Cylinder(0.19f, 0.07f, Palette.Pink, sides: 14)
            .At(0, 0.36f, 0);

    /// <summary>A little till with a brass top.</summary>
    private static Model Till() =>
        new Model()
            .Box(0.6f, 0.36f, 0.5f, Palette.Red, round: 0.06f)
            .At(0, 0.18f, 0)
            .Box(0.5f, 0.08f, 0.3f, Palette.Gilt, round: 0.03f)
            .At(0, 0.4f, 0.04f);

    private static Model Pot() => new Model().Cylinder(0.36f, 0.5f, Palette.Wood, topRadius: 0.42f);

    /// <summary>A wooden stand on four legs, its top at the height the crates start from.</summary>
    private static Model Stand(float top) =>
        new Model()
            .Box(0.12f, top, 0.12f, Palette.Bark)
            .At(0.6f, top / 2, 0.45f)
            .Mirrored()
            .Box(0.12f, top, 0.12f, Palette.Bark)
            .At(0.6f, top / 2, -0.45f)
            .Mirrored()
            .Box(1.45f, 0.1f, 1.15f, Palette.Wood, round: 0.03f)
            .At(0, top - 0.05f, 0)
            .Box(1.3f, 0.06f, 0.08f, Palette.Bark)
            .At(0, top * 0.3f, -0.45f);

    /// <summary>
    /// A wooden crate of produce, heaped with four fruits of a colour that peep over its rim: a deep box with dark posts
    /// at its corners, so that a pile reads crate by crate rather than as a stack of planks.
    /// </summary>
    private static Model CrateLook(Color produce)
    {
        // Narrower than the stand's top, so that a pile stands on it; and than a back, so that one carried clears the head.
        var crate = new Model()
            .Box(0.62f, 0.34f, 0.62f, Palette.Wood, round: 0.03f)
            .At(0, -0.05f, 0)
            .Box(0.48f, 0.07f, 0.04f, Palette.Wood.Darker(0.12f))
            .At(0, -0.05f, -0.31f);
        foreach (var (x, z) in new[] { (-0.29f, -0.29f), (0.29f, -0.29f), (-0.29f, 0.29f), (0.29f, 0.29f) })
            crate.Box(0.08f, 0.36f, 0.08f, Palette.Bark, round: 0.02f).At(x, -0.05f, z);
        foreach (var (x, z) in new[] { (-0.14f, -0.14f), (0.14f, -0.14f), (-0.14f, 0.14f), (0.14f, 0.14f) })
            crate.Ball(0.13f, produce).Glossy().At(x, 0.1f, z);
        return crate;
    }

    /// <summary>A stick over the whole screen that rests low in the middle: a dark ring under a light thumb.</summary>
    private static (Image Ring, Image Thumb) StickLook() =>
        (
            HouseWidgets.Picture(Chrome.Disc(Palette.Night), 160, 160).Faded(0.55f),
            HouseWidgets.Picture(Chrome.Disc(Palette.Parchment), 68, 68)
        );
}
