/*
 * Builds the still scenery of the toy workshop: floor, papered wall, window, shelf and rug, then
 * the furniture and toys that stand about in it. Room and Toys hang everything on the set they are
 * given, and Teddy, Train and YoYo only return models, the last two for Mechanisms to place and
 * set moving. Nothing here reads back what another method has built, so things touch or keep clear
 * of one another only because their numbers agree. The camera looks from negative z, so a smaller
 * z is nearer the viewer.
 */
using Vantor.Art;

namespace Vantor.Kits.Demos.Workshop;

public static partial class ToyWorkshop
{
    /// <summary>
    /// The wall's plane, from which the skirting, the window and the yo-yo's arm are measured. The
    /// kite and the moonlight use plain z values near 3.7 and 3.9, so moving the wall means moving
    /// them too.
    /// </summary>
    private const float WallZ = 4;
    private static readonly Color Wallpaper = Color.Hex(0x6A58B8);

    /// <summary>A plank floor, a papered wall with a skirting board, a night window with the moon, a shelf and a rug.</summary>
    private static void Room(SceneObject set)
    {
        // Nine deep about z 0.5, the floor runs from -4 to 5 and so passes under the wall at 4,
        // leaving no gap at its foot.
        Staging.Surface(
            set,
            "Floor",
            new Vector3(0, 0, 0.5f),
            new Vector2(10, 9),
            Quaternion.Identity,
            Staging.Tiled(Patterns.Planks(Palette.Wood.Darker(0.05f), rows: 5), new(3, 2.7f)),
            divisions: 40
        );
        // The turn of -90 about x stands the flat surface upright. Nine high about y 4.5, it rises
        // from the floor at 0 to 9.
        Staging.Surface(
            set,
            "Wall",
            new Vector3(0, 4.5f, WallZ),
            new Vector2(10, 9),
            Quaternion.Euler(-90, 0, 0),
            Staging.Tiled(Patterns.Stripes(Wallpaper, Wallpaper.Lighter(0.12f), count: 3), new(4, 1)),
            divisions: 40
        );
        // Half its height up and half its depth forward, so that the board rests on the floor and
        // its back lies flush with the wall.
        Staging.Prop(
            set,
            new Model().Box(10, 0.4f, 0.16f, Palette.Plaster, round: 0.03f),
            new Vector3(0, 0.2f, WallZ - 0.08f)
        );
        // The wall has no hole: the window is a model hung just in front of it. Its x and y are
        // repeated in MoonWindow, where the moonlight starts, so the two must move together.
        Window(set, new Vector3(1.95f, 5.1f, WallZ - 0.05f));

        // The shelf the train runs along, on two brackets.
        var shelf = new Model()
            .Box(3.4f, 0.16f, 0.7f, Palette.Wood, round: 0.03f)
            .Box(0.12f, 0.5f, 0.5f, Palette.Bark)
            .At(-1.4f, -0.3f, 0.05f)
            .Mirrored();
        // The shelf is 0.16 thick about y 2.02, so its top is at 2.1, the height at which the
        // books are placed. The train's height is set to match in Mechanisms.
        Staging.Prop(set, shelf, new Vector3(-0.2f, 2.02f, 2.75f));

        // A round rug under the balls.
        Staging.Prop(
            set,
            new Model()
                .Cylinder(1.5f, 0.03f, Palette.Red.Darker(0.1f), sides: 32)
                .Cylinder(1.3f, 0.04f, Palette.Gold.Lighter(0.2f), sides: 32)
                .Cylinder(1.1f, 0.05f, Palette.Red.Lighter(0.1f), sides: 32),
            new Vector3(-0.25f, 0, 0.6f)
        );
    }

    /// <summary>A four-paned window showing the night sky and the moon.</summary>
    private static void Window(SceneObject set, Vector3 at)
    {
        // The moon and stars stand 0.03 in front of the panel, or it would hide much of them. The
        // moon is squashed to a tenth of its depth, so it reads as a disc and does not bulge
        // through the window bars.
        var sky = new Model()
            .Box(1.9f, 2.1f, 0.02f, Color.Hex(0x1E2450))
            .Glowing()
            .Ball(0.32f, Color.Hex(0xFFF6C8))
            .Glowing()
            .Scale(1, 1, 0.1f)
            .At(0.35f, 0.5f, -0.03f)
            .Ball(0.04f, Palette.Ivory)
            .Glowing()
            .At(-0.5f, 0.7f, -0.03f)
            .Ball(0.03f, Palette.Ivory)
            .Glowing()
            .At(-0.2f, -0.3f, -0.03f)
            .Ball(0.035f, Palette.Ivory)
            .Glowing()
            .At(0.5f, -0.6f, -0.03f);
        // The surround overlaps the sky panel's edges: the side posts begin at x 0.94 and the
        // panel ends at 0.95. The crossbar sits at y 0.1, not the middle, which leaves the moon,
        // from 0.18 to 0.82, whole in an upper pane.
        var frame = new Model()
            .Box(2.2f, 0.16f, 0.2f, Palette.Plaster, round: 0.03f)
            .At(0, 1.1f, -0.05f)
            .Box(2.4f, 0.2f, 0.4f, Palette.Plaster, round: 0.03f)
            .At(0, -1.12f, -0.12f)
            .Box(0.16f, 2.3f, 0.2f, Palette.Plaster, round: 0.03f)
            .At(1.02f, 0, -0.05f)
            .Mirrored()
            .Box(0.08f, 2.1f, 0.1f, Palette.Plaster)
            .At(0, 0, -0.05f)
            .Box(1.9f, 0.08f, 0.1f, Palette.Plaster)
            .At(0, 0.1f, -0.05f);
        Staging.Prop(set, sky, at);
        Staging.Prop(set, frame, at);
        // The same x and y offset as the moon in the sky model, brought forward past the frame;
        // move one and the halo leaves the other.
        Staging.Glow(set, at + new Vector3(0.35f, 0.5f, -0.2f), 1.6f, Color.Hex(0xFFF6C8).WithAlpha(0.35f));
    }

    /// <summary>The lamp on its table, a chest, a stack of blocks, a teddy and the books on the shelf.</summary>
    private static void Toys(SceneObject set)
    {
        // A cylinder stands on its base, while a box or ball is centred. The leg therefore ends at
        // 1.05, where the top begins.
        var table = new Model()
            .Shadow(0.7f)
            .Cylinder(0.5f, 0.08f, Palette.Wood)
            .At(0, 1.05f, 0)
            .Cylinder(0.06f, 1.05f, Palette.Bark)
            .Cylinder(0.3f, 0.05f, Palette.Bark);
        Staging.Prop(set, table, new Vector3(-2.05f, 0, 0.5f));
        // The shade starts at 0.6 and the bulb reaches down to 0.53, so a little of the bulb shows
        // below the rim.
        var lamp = new Model()
            .Cylinder(0.18f, 0.08f, Palette.Iron)
            .Cylinder(0.03f, 0.6f, Palette.Iron)
            .Ball(0.12f, Palette.Lamp)
            .Glowing()
            .At(0, 0.65f, 0)
            .Cylinder(0.36f, 0.36f, Palette.Danger.Lighter(0.15f), topRadius: 0.2f)
            .At(0, 0.6f, 0);
        // 1.13 is the table top: 1.05 plus its thickness of 0.08. The warm light in Lights has its
        // own position, which must follow if the lamp moves.
        Staging.Prop(set, lamp, new Vector3(-2.05f, 1.13f, 0.5f));

        // The lid overhangs the body by 0.03 on each side and sinks 0.05 into it, so no seam
        // opens. The clasp straddles the lid's front face at z -0.43.
        var chest = new Model()
            .Shadow(0.9f)
            .Box(1.3f, 0.7f, 0.8f, Palette.Info, round: 0.05f)
            .At(0, 0.35f, 0)
            .Box(1.36f, 0.2f, 0.86f, Palette.Info.Darker(0.15f), round: 0.05f)
            .At(0, 0.75f, 0)
            .Box(0.24f, 0.28f, 0.06f, Palette.Gold, round: 0.02f)
            .Glossy()
            .At(0, 0.62f, -0.43f);
        Staging.Prop(set, chest, new Vector3(2.1f, 0, 1.9f), -12);

        // Cubes of 0.42 are centred at 0.21 to rest on the floor, and the third at 0.63, one cube
        // higher, to rest on the other two.
        var blocks = new Model()
            .Shadow(0.6f)
            .Box(0.42f, 0.42f, 0.42f, Palette.Danger, round: 0.04f)
            .At(-0.22f, 0.21f, 0)
            .Box(0.42f, 0.42f, 0.42f, Palette.Info, round: 0.04f)
            .Turn(0, 20, 0)
            .At(0.24f, 0.21f, 0.05f)
            .Box(0.42f, 0.42f, 0.42f, Palette.Gold, round: 0.04f)
            .Turn(0, -15, 0)
            .At(0.02f, 0.63f, 0.02f);
        // The gold ball's roll ends near x 1.2, z 0.62, and with its radius of 0.45 it reaches
        // forward to about z 0.17. Blocks moved further back would be struck.
        Staging.Prop(set, blocks, new Vector3(1.45f, 0, -0.2f), 10);

        // A teddy sitting at the rug's edge, turned to watch the balls.
        Staging.Prop(set, Teddy(), new Vector3(-1.55f, 0.03f, -0.55f), 155);

        // Books at the shelf's far end, clear of the train's run.
        var books = new Model()
            .Box(0.14f, 0.5f, 0.42f, Palette.Gem, round: 0.02f)
            .At(0, 0.25f, 0)
            .Box(0.12f, 0.44f, 0.4f, Palette.Confirm, round: 0.02f)
            .At(0.14f, 0.22f, 0)
            .Box(0.14f, 0.48f, 0.42f, Palette.Gold, round: 0.02f)
            .Turn(0, 0, -14)
            .At(0.3f, 0.24f, 0);
        // The train's centre goes no further than x 0.4 and its nose about 0.68, while the first
        // book begins at 0.93.
        Staging.Prop(set, books, new Vector3(1.0f, 2.1f, 2.75f));
    }

    /// <summary>A sitting teddy bear about a unit tall, with round ears, a pale muzzle and belly, and a red bow.</summary>
    private static Model Teddy()
    {
        var fur = Color.Hex(0xB9783F);
        var pale = Color.Hex(0xEBCB9C);
        // Modelled facing positive z, unlike the chest, hence the large turn where it is placed.
        // Each modifier acts on the shape before it, so Mirrored comes after At to copy a finished
        // limb to the other side. The pale patches must stand proud of the fur to be seen: the
        // belly reaches z 0.285 against the body's 0.27.
        return new Model()
            .Shadow(0.45f)
            .Ball(0.3f, fur)
            .Scale(1, 1.1f, 0.9f)
            .At(0, 0.33f, 0)
            .Ball(0.17f, pale)
            .Scale(1, 1.2f, 0.5f)
            .At(0, 0.3f, 0.2f)
            .Ball(0.12f, fur)
            .Scale(1, 1, 1.3f)
            .At(0.17f, 0.1f, 0.22f)
            .Mirrored()
            .Ball(0.06f, pale)
            .At(0.17f, 0.1f, 0.37f)
            .Mirrored()
            .Ball(0.1f, fur)
            .Scale(1, 1.5f, 1)
            .Turn(0, 0, 30)
            .At(0.28f, 0.38f, 0.06f)
            .Mirrored()
            .Box(0.34f, 0.09f, 0.12f, Palette.Danger, round: 0.04f)
            .At(0, 0.64f, 0.2f)
            .Ball(0.23f, fur)
            .At(0, 0.86f, 0)
            .Ball(0.085f, fur)
            .At(0.17f, 1.05f, -0.02f)
            .Mirrored()
            .Ball(0.045f, pale)
            .At(0.17f, 1.05f, 0.04f)
            .Mirrored()
            .Ball(0.1f, pale)
            .Scale(1.2f, 0.85f, 0.8f)
            .At(0, 0.8f, 0.19f)
            .Ball(0.035f, Palette.Ink)
            .At(0, 0.84f, 0.27f)
            .Ball(0.03f, Palette.Ink)
            .Glossy()
            .At(0.085f, 0.93f, 0.2f)
            .Mirrored();
    }

    /// <summary>A toy engine with a cab and a funnel, about half a unit long and centred on its middle.</summary>
    private static Model Train() =>
        new Model()
            .Box(0.56f, 0.22f, 0.3f, Palette.Danger, round: 0.04f)
            .At(0, -0.1f, 0)
            .Cylinder(0.11f, 0.3f, Palette.Danger.Lighter(0.1f))
            .Turn(0, 0, 90)
            .At(0.13f, 0.05f, 0)
            .Box(0.2f, 0.26f, 0.3f, Palette.Info, round: 0.04f)
            .At(-0.17f, 0.12f, 0)
            .Cylinder(0.05f, 0.14f, Palette.Ink.Lighter(0.2f))
            .At(0.18f, 0.14f, 0)
            .Cylinder(0.07f, 0.05f, Palette.Ink.Lighter(0.2f))
            .Turn(90, 0, 0)
            .At(0.16f, -0.2f, -0.17f)
            .Mirrored()
            .Cylinder(0.07f, 0.05f, Palette.Ink.Lighter(0.2f))
            .Turn(90, 0, 0)
            .At(0.16f, -0.2f, 0.12f)
            .Mirrored();

    /// <summary>A yo-yo facing the room, centred on its axle.</summary>
    private static Model YoYo() =>
        new Model()
            .Cylinder(0.27f, 0.1f, Palette.Gold)
            .Glossy()
            .Turn(90, 0, 0)
            .At(0, 0, -0.1f)
            .Cylinder(0.27f, 0.1f, Palette.Danger)
            .Glossy()
            .Turn(90, 0, 0)
            .At(0, 0, 0.05f)
            .Cylinder(0.06f, 0.06f, Palette.Ivory)
            .Turn(90, 0, 0)
            .At(0, 0, -0.12f);
}
