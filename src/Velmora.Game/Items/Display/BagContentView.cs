namespace Vantor.Velmora;

/// <summary>One thing in the bag, with a button that describes it.</summary>
public sealed class BagContentView : ContentView
{
    public InfoPopupHandler infoPopupHandler = null!;

    public void UpdateVisual(BaseGameContext context, Sprite? icon, int amount, string name, string description)
    {
        UpdateView(icon, amount, name);
        infoPopupHandler.Initialize(context.MenuManager, description);
    }
}
