namespace Vantor.Velmora.Content;

/// <summary>The tabs that switch the Gear page between equipment and pets.</summary>
public static class GearTabs
{
    /// <summary>The room that the tabs take under the counters.</summary>
    public const float Height = 42;

    private const float HeartsTimerRoom = 34;

    public static readonly AssetLink<VelmoraInventoryAndPetParentMenu> Page =
        BareMenu<VelmoraInventoryAndPetParentMenu>(
            menu =>
                Node(
                    "Page",
                    menu.tapParent = Row(
                            menu.inventoryTab.tabButton = TabButton("Equipment", Icons.Helmet),
                            menu.petTab.tabButton = TabButton("Pets", Icons.Pet)
                        )
                        .Named("Tabs")
                        // A little to the left, clear of the hearts' timer that hangs under the counters.
                        .At(Alignment.Top, -HeartsTimerRoom, -MainScreen.TopBarHeight)
                        .Hidden()
                ),
            CanvasOrder.Pages + 1
        );
}
