/*
 * Builds the debug menu from a single list of named groups of pages. Build derives the tabs, the
 * scrolling bodies and the menu's extensions from that list, so a page added to a group appears in
 * all the places that need it. The pages are created once, in the list itself, and later steps
 * only pass the same instances on.
 */
using static Vantor.Velmora.Content.ToolWidgets;

namespace Vantor.Velmora.Content;

/// <summary>The debug menu, its pages grouped under tabs.</summary>
internal static class DebugScreen
{
    /// <summary>Room under the last page for the list of its dropdown.</summary>
    private const float Footer = 170;

    public static readonly AssetLink<SceneObject> Menu = new("Tools/DebugMenu", Build);

    private static SceneObject Build()
    {
        (string Name, Component[] Pages)[] groups =
        [
            ("Board", [GamePages.Advance(), GamePages.Manipulators(), GamePages.Time()]),
            ("Hero", [GamePages.Stats(), GamePages.Equipment(), GamePages.Pets()]),
            ("Info", [GamePages.Balance()]),
            ("Save", [StudioPages.Slots(), StudioPages.RemoteSaves(), StudioPages.Remote(), StudioPages.Report()]),
            (
                "More",
                [
                    StudioPages.Debugging(),
                    StudioPages.Fps(),
                    StudioPages.Ads(),
                    GamePages.Analytics(),
                    StudioPages.Lines(),
                    StudioPages.Levels(),
                ]
            ),
        ];
        // Tabs and bodies come from the same array in the same order, so tab 0, Board, matches
        // body 0. Each body starts hidden and ends with the footer's space.
        var tabs = new ToolTabs
        {
            tabs = [.. groups.Select(group => TabItem(group.Name))],
            groups = [.. groups.Select(group => Scroll(Column([.. group.Pages, Space(Footer)])).Hidden().SceneObject)],
        };
        var body = Column(Line(tabs.tabs).Gap(2), Stack(tabs.groups).Grow()).Gap(6).With(tabs);

        var root = Overlay("Debug menu", Order);
        var gate = new DebugMenuPasswordScreen();
        var menu = root.Add(new DebugMenu { canvas = root.Require<Canvas>(), commit = Caption("", 12) });
        // The gate comes first, followed by the pages of all groups in tab order.
        menu.extensions = [gate, .. groups.SelectMany(group => group.Pages)];
        // Uses the commit caption, so the menu must exist before its frame. The frame starts
        // hidden and is kept as the menu's parent.
        menu.parent = HiddenMenuFrame.Build(menu, gate, "Debug", body, menu.commit).Hidden();
        return root.Holding(menu.parent);
    }
}
