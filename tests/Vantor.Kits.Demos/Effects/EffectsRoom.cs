using Vantor.Art;
using static Vantor.Kits.Demos.Effects.EffectsDemo;

namespace Vantor.Kits.Demos.Effects;

/// <summary>
/// The workshop round the effects: a brick wall lit by two sconces, a plank floor, a beam that the vat hangs from, a
/// shelf of potions, and the stands that hold the target, the vine and the bungee's hook. Only looks.
/// </summary>
internal static class EffectsRoom
{
    public const float FloorTop = -5.8f;
    public const float WallZ = 2.5f;
    public const float BeamY = 7.1f;

    public static void Build(Transform root)
    {
        var room = new SceneObject("Workshop");
        room.Transform.SetParent(root, keepWorldPose: false);

        Staging.Surface(
            room,
            "Wall",
            new Vector3(0, 2, WallZ),
            new Vector2(16, 22),
            Quaternion.Euler(-90, 0, 0),
            Staging.Tiled(Patterns.Bricks(EffectsArt.Brick, EffectsArt.Mortar, rows: 6), new(4, 5.5f))
        );
        Staging.Surface(
            room,
            "Floor",
            new Vector3(0, FloorTop, 0),
            new Vector2(16, 10),
            Quaternion.Identity,
            Staging.Tiled(Patterns.Planks(EffectsArt.Floor, rows: 5), new(4, 2.5f))
        );
        // The skirting hides where the floor meets the wall.
        Staging.Prop(
            room,
            new Model().Box(16, 0.35f, 0.2f, Palette.Bark, round: 0.03f),
            new Vector3(0, FloorTop + 0.17f, WallZ - 0.1f)
        );

        Staging.Prop(room, new Model().Box(12, 0.55f, 0.7f, Palette.Bark, round: 0.06f), new Vector3(0, BeamY, 0.3f));
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            Sconce(room, new Vector3(side * 3.65f, 3.6f, WallZ - 0.15f));

        // The shelf of potions on the left, under the vat's lowest swing.
        var shelfY = -0.1f;
        Staging.Prop(room, EffectsArt.Shelf(2.4f), new Vector3(-3.2f, shelfY, WallZ - 0.35f));
        Staging.Prop(room, EffectsArt.Flask(Palette.Pink, 0.8f), new Vector3(-3.7f, shelfY + 0.06f, WallZ - 0.4f), 180);
        Staging.Prop(
            room,
            EffectsArt.Bottle(Palette.Cobalt, 0.9f),
            new Vector3(-3.15f, shelfY + 0.06f, WallZ - 0.4f),
            180
        );
        Staging.Prop(
            room,
            EffectsArt.Flask(EffectsArt.Potion, 0.6f),
            new Vector3(-2.65f, shelfY + 0.06f, WallZ - 0.45f),
            180
        );

        // The iron arm that the bungee's hook hangs from.
        var arm = new Model()
            .Box(0.2f, 0.8f, 0.1f, Palette.Iron.Darker(0.3f), round: 0.03f)
            .At(1.6f, 0, 0.3f)
            .Rod(new(1.6f, 0.15f, 0), new(0, 0.15f, 0), 0.07f, Palette.Iron.Darker(0.2f))
            .Rod(new(1.6f, -0.3f, 0), new(0.5f, 0.15f, 0), 0.05f, Palette.Iron.Darker(0.2f));
        Staging.Prop(room, arm, BandPost + new Vector3(0, 0.2f, 0));
        Staging.Prop(room, EffectsArt.Hook(), BandPost + new Vector3(0, -0.05f, 0));

        // What stands on the floor: the target's easel, the vine's pot, books and a flask.
        Staging.Prop(room, EffectsArt.Easel(3.2f), new Vector3(SplatCentre.X, FloorTop, 0.9f));
        Staging.Prop(room, EffectsArt.Target(1.45f), SplatCentre + new Vector3(0, 0, 0.45f));
        Staging.Prop(room, EffectsArt.Pot(), new Vector3(StripPlace.X, FloorTop, 0.2f));
        Staging.Prop(room, EffectsArt.Book(Palette.Amethyst), new Vector3(2.75f, FloorTop + 0.06f, 0.7f), 200);
        Staging.Prop(room, EffectsArt.Book(Palette.Red), new Vector3(2.8f, FloorTop + 0.18f, 0.7f), 170);
        Staging.Prop(room, EffectsArt.Flask(Palette.Teal, 0.9f), new Vector3(-2.2f, FloorTop, 0.6f), 180);
        Staging.Prop(room, EffectsArt.Bottle(Palette.Gilt, 0.8f), new Vector3(-1.75f, FloorTop, 0.3f), 180);
    }

    /// <summary>A candle in a brass cup on the wall, with a warm light that pools on the bricks round it.</summary>
    private static void Sconce(SceneObject room, Vector3 at)
    {
        var sconce = Staging.Prop(
            room,
            new Model()
                .Box(0.3f, 0.5f, 0.08f, EffectsArt.Brass, round: 0.03f)
                .At(0, -0.1f, 0.1f)
                .Cylinder(0.22f, 0.16f, EffectsArt.Brass, topRadius: 0.28f)
                .Glossy()
                .At(0, -0.3f, -0.1f)
                .Cylinder(0.1f, 0.38f, Palette.Plaster)
                .At(0, -0.18f, -0.1f)
                .Egg(Palette.Lamp, 0.07f, 0.14f, 0.07f)
                .Glowing()
                .At(0, 0.32f, -0.1f),
            at
        );
        Staging.Glow(sconce, new Vector3(0, 0.3f, -0.2f), 1.6f, Palette.Lamp.WithAlpha(0.55f));
        Staging.PointLight(sconce, "Candle light", new Vector3(0, 0.4f, -0.8f), Palette.Gold, 2.2f, 4.5f);
    }
}
