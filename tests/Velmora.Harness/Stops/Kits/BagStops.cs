using Vantor.BagInventory;
using Vantor.InventorySystem;
using Vantor.Kits.Demos.Bag;

namespace Vantor.Velmora.Harness;

/// <summary>The bag demo: its offers, an offer dragged onto its twin and merged, and a locked cell bought.</summary>
internal static class BagStops
{
    [TourStop("kits-bag")]
    private static void Bag(GameDriver game)
    {
        game.Look(from: new Vector3(0, 0, -10), at: Vector3.Zero);
        var context = BagDemo.StartContext();
        game.RunUntil(() => ((BaseGameContext)context).MenuManager is not null);
        var demo = BagDemo.Open(context, BagCatalogue.Create());
        game.RunUntil(() => demo.Menu.CurrentState == BaseMenu.State.Open);
        game.Run(0.5f);
        game.Picture("offers");

        var menu = demo.Menu;
        menu.Inventory!.Clear();
        foreach (var item in new[] { BagCatalogue.Potion, BagCatalogue.Shield, BagCatalogue.Boots })
            menu.Inventory.TryAdd(
                new ItemSet.ItemPath(demo.Items, item),
                new BagItem(0, BagItemUI.Oriantation.Straight)
            );
        menu.RefreshInventory(null);
        game.Step();
        var potion = (BagItemPanel)menu.itemsUI[0];
        var from = potion.RectNode.LocalToScreen(potion.ItemCenterOffset);
        // Held a little up and to the left of its twin's middle, still over its cell, so that the one held over the
        // other shows as lifted off it rather than as drawn inside it.
        var twin = demo.Bag.slots[3].RectNode.LocalToScreen(new Vector2(-20, 20));
        Input.Post(InputEvent.PointerDown(from));
        game.Step();
        for (var frame = 1; frame <= 10; frame++)
        {
            Input.Post(InputEvent.PointerMove(Vector2.Lerp(from, twin, frame / 10f)));
            game.Step();
        }
        game.Run(0.3f);
        game.Picture("merge-hover");
        Input.Post(InputEvent.PointerUp(twin));
        game.Run(0.5f);
        game.Picture("merged");

        var locked = demo.Bag.slots[9].RectNode.LocalToScreen(Vector2.Zero);
        Input.Post(InputEvent.PointerDown(locked));
        game.Step();
        Input.Post(InputEvent.PointerUp(locked));
        game.Run(0.5f);
        game.Picture("unlocked");
    }
}
