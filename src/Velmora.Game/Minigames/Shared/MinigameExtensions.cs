namespace Vantor.Velmora;

/// <summary>Small steps that the minigames' menus and tiles have in common.</summary>
public static class MinigameExtensions
{
    /// <summary>Makes the handler the only one that code has added to the button.</summary>
    public static void Rebind(this Button button, Action handler)
    {
        button.Clicked.RemoveAll();
        button.Clicked.Add(handler);
    }

    /// <summary>Whether a chest is waiting to be opened; its menu follows the minigame's.</summary>
    public static bool HoldsAnyChest(this BaseGameContext context)
    {
        var items = ItemConfiguration.GetConfigurationFromContext(context);
        var held = context.BaseGameProgressValue.GetQuantityItemSet(items.chestSet);
        int[] chests = [items.lvl1ChestId, items.lvl2ChestId, items.lvl3ChestId, items.lvl4ChestId, items.lvl5ChestId];
        return chests.Any(id => held[id] > 0);
    }
}
