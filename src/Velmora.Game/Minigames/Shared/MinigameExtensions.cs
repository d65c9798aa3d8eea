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
    public static bool HoldsAnyChest(this BaseGameContext context) => new OwnedChests(context).Count > 0;
}
