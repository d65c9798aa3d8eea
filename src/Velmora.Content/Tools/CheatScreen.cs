/*
 * Builds the cheat menu: a hidden frame with a password gate and a scrolling list of item set
 * editors. Build makes the editors first, then the overlay whose canvas the menu needs, and
 * finally the frame that holds it all.
 */
using Vantor.Secret;
using static Vantor.Velmora.Content.ToolWidgets;

namespace Vantor.Velmora.Content;

/// <summary>The cheat menu, with an editor for each stackable set.</summary>
internal static class CheatScreen
{
    public static readonly AssetLink<SceneObject> Menu = new("Tools/CheatMenu", Build);

    private static SceneObject Build()
    {
        var editors = View<SecretItemSetMenu>(editor => Column(Items(out editor.setEntryUIs, SetPanel()))).Wide();
        editors.sets = [ItemSets.Currencies, ItemSets.Chests, ItemSets.Packages, ItemSets.Crystals, ItemSets.Pets];

        var root = Overlay("Cheat menu", Order);
        var gate = new SecretMenuPasswordScreen();
        // The gate and the editors go to the menu as extensions and into the frame as well, so
        // both places must get the same instances.
        var menu = root.Add(new SecretMenu { canvas = root.Require<Canvas>(), extensions = [gate, editors] });
        return root.Holding(HiddenMenuFrame.Build(menu, gate, "Cheats", Scroll(Column(editors))));
    }

    /// <summary>
    /// Creates one set's editor; its name and owned count start blank.
    /// </summary>
    private static ItemEditPanel SetPanel() =>
        View<ItemEditPanel>(panel =>
            Section(
                panel.setName = Heading("", 19),
                Icons.Bag,
                Line(
                    panel.itemDropDown = Choice("Item"),
                    Body("Owned", 15).Width(56),
                    panel.currentCount = Heading("", 18).Width(80)
                ),
                Line(panel.countInput = Field("Count"), panel.applyButton = Command("Apply", Tone.Confirm))
            )
        );
}
