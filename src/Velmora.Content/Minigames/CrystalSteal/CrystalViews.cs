/*
 * Builds the views used for rivals, crystals and walls of doors, so that screens and the board
 * sign share one look. Each call creates a new view and fills its fields while the nodes are
 * assembled. Doors combines the private helpers: Door makes the item for the lock collection,
 * Volume the colliders and Indicator the two door-sized markers.
 */
namespace Vantor.Velmora.Content;

/// <summary>The parts that the vault and the crystal collection share.</summary>
internal static class CrystalViews
{
    private static readonly Vector2 DoorSize = new(92, 112);
    private static readonly Vector2 WallSize = new(360, 250);

    public static UserView Rival() =>
        View<UserView>(view =>
            Row(
                    Stack(view.userIconImage = Icon(Icons.Thief, 52)).On(Chrome.Disc(Palette.Parchment)).Size(62),
                    view.userNameLabel = Number(size: 19)
                )
                .Named("Rival")
                .On(Chrome.Pill, Palette.Smoke)
                .Gap(6)
                .Pad(0, 0, 16, 0)
        );

    /// <summary>
    /// The image bobs inside "Stone", while "Snatched" scales and tilts "Stone" itself, so the two
    /// movements do not overwrite each other. The stone swells to 1.6 by 0.25 and is back at its
    /// normal size and angle by 0.8.
    /// </summary>
    public static CrystalView Crystal() =>
        View<CrystalView>(view =>
            Node(
                    "Crystal",
                    view.bestVisualParent = Node("Best", Rays(150, Palette.Teal)).At(0, 14),
                    Glow(120, Palette.Teal.WithAlpha(0.6f)).At(0, 14),
                    Node("Stone", view.image = Icon(Icons.Crystal, 70).At(0, 0).Bob(4)).At(0, 14),
                    (view.goldValueLabel = Amount(Icons.Gold, size: 16)).At(Alignment.Bottom)
                )
                .Size(100, 106)
                .Animated(
                    out view.animator,
                    Motion("Rest"),
                    Motion(out view.crystalStealAnimationState, "Snatched")
                        .Scale("Stone", (0, 1), (0.25f, 1.6f, Ease.OutBack), (0.8f, 1))
                        .TurnZ("Stone", (0, 0), (0.2f, 16), (0.4f, -16), (0.6f, 8), (0.8f, 0))
                )
        );

    /// <summary>A wall of doors. When it is <paramref name="editable"/> they are numbered, and dragged rather than opened.</summary>
    public static CrystalDoorEditor Doors(bool editable) =>
        View<CrystalDoorEditor>(editor =>
        {
            // The container is the wall less one door, 268 by 138, which is the room for a door's
            // centre. A centre at its edge, x = 134, puts the door's side at 134 + 46 = 180,
            // exactly the wall's edge.
            var wall = Node("Doors", Items(out editor.lockCollection, Door(editable)))
                .Stretch()
                .With(editor.containerCollider = Volume(WallSize - DoorSize));
            // In the editable wall the blocking handle comes last and covers the doors, so it
            // takes the pointer before their buttons can.
            return Node(
                    "Wall",
                    wall,
                    editor.availableIndicator = Indicator(Palette.Confirm),
                    editor.notAvailableIndicator = Indicator(Palette.Danger),
                    editable ? Node("Handle").Stretch().Blocking() : null
                )
                .Size(WallSize.X, WallSize.Y);
        });

    private static Image Indicator(Color color) =>
        Picture(Icons.VaultDoor, DoorSize.X, DoorSize.Y).Tinted(color.WithAlpha(0.7f)).At(0, 0).Hidden();

    /// <summary>
    /// As a trigger it reports overlaps without pushing anything; the depth is 1.
    /// </summary>
    private static BoxVolume Volume(Vector2 size) => new() { Size = size.ToVector3(1), IsTrigger = true };

    private static DoorLock Door(bool numbered) =>
        View<DoorLock>(door =>
        {
            // Without numbers the index label stays null, so code that uses it must allow for
            // that.
            door.image = Picture(Icons.VaultDoor, DoorSize.X, DoorSize.Y)
                .Holding(door.doorIndexLabel = numbered ? Number().At(0, 30) : null);
            door.button = Pressable(door.image, greysWhenDisabled: false);
            // Puts the pivot on the door's left edge: the hinge is at -46 and the door at +46
            // inside it, which centres the door again. Scaling the hinge to 0.16 then squeezes the
            // door from 92 to about 15 wide against that edge.
            var hinge = Node("Hinge", door.button.Named("Door").At(DoorSize.X / 2, 0)).Size(0).At(-DoorSize.X / 2, 0);
            return Node("Doorway", Cover(Palette.White, Icons.VaultNiche), hinge)
                .Size(DoorSize.X, DoorSize.Y)
                .At(0, 0)
                .With(door.collider = Volume(DoorSize))
                .Animated(
                    out door.animator,
                    Motion("Shut"),
                    Motion(out door.onDoorOpenedAnim, "Open")
                        .Scale("Hinge", (0, Vector3.One), (0.35f, new Vector3(0.16f, 1.04f, 1), Ease.OutBack))
                );
        });
}
