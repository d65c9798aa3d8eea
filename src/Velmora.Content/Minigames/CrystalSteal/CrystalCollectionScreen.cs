/*
 * Builds one screen out of two overlaid pages, a scrolling grid of crystals and an editor for door
 * layouts. Both pages exist from the start, and the animator's two states decide which is visible.
 * The builder stores the buttons, the input field and both state handles in the menu's fields,
 * through which the menu can drive them.
 */
namespace Vantor.Velmora.Content;

/// <summary>The designers' screen of owned crystals and door layouts.</summary>
public static class CrystalCollectionScreen
{
    public static readonly AssetLink<CrystalMenu> Menu = FullScreen<CrystalMenu>(
        "Crystals",
        menu =>
        {
            // The layouts page starts hidden, so "Crystals" needs no changes of its own, while
            // "Doors" swaps the two pages. The names here must match those given by Named below.
            menu.animator!.Graph.Layer()
                .State(Motion(out menu.crystalEditMenuState, "Crystals"))
                .State(Motion(out menu.doorEditMenuState, "Doors").Hide("Collection").Show("Layouts"));
            return Node(
                "Pages",
                Column(
                        Scroll(Grid(3, 110, Items(out menu.crystalViewCollection, CrystalViews.Crystal()))),
                        menu.editDoorsBtn = Button("Edit doors", Tone.Info)
                    )
                    .Named("Collection")
                    .Stretch(20),
                Column(
                        Row(Number("Layout"), menu.debugFakeDoorPositionDataInputField = LayoutField()),
                        menu.crystalDoorEditor = CrystalViews.Doors(editable: true),
                        Row(menu.cancelDoorsBtn = Button("Cancel", Tone.Danger), menu.saveDoorsBtn = Button("Save"))
                    )
                    .Named("Layouts")
                    .Gap(40)
                    .Stretch()
                    .Hidden(),
                menu.closeBtn = CloseButton()
            );
        },
        backdrop: () => Cover(Palette.White, Icons.Vault)
    );

    private static TextInput LayoutField() =>
        View<TextInput>(input =>
            Node("Layout index", input.Label = Heading().Stretch(6))
                .On(Chrome.Rounded, Palette.Parchment)
                .Size(90, 44)
                .Blocking()
        );
}
