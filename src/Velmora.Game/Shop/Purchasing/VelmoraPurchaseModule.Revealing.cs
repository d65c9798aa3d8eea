namespace Vantor.Velmora;

public sealed partial class VelmoraPurchaseModule
{
    private const float SecondsBetweenFlights = 0.15f;

    // A claim may arrive while another's reveal is open, and they may want the same menu.
    private readonly Queue<PendingReveal> _reveals = [];

    private static async Task PlayItemAnimations(AGameContext context, List<Item<RarityReference>> equipment)
    {
        if (equipment.Count == 0 || !InventoryItemEffectPlayer.TryGet(context, out var player))
            return;
        foreach (var piece in equipment)
        {
            player.Play(piece);
            await Wait.Seconds(SecondsBetweenFlights, player.TeardownToken);
        }
    }

    private static VelmoraMainMenu? MainScreen(AGameContext context) =>
        MenuConfiguration.GetConfigurationFromContext(context).mainMenuReference.Instance;

    // The counters would otherwise show the new amounts behind the reveal, before the player has collected anything.
    private static void HoldCounters(AGameContext context, List<ShopContent> plain)
    {
        if (MainScreen(context) is not { } screen)
            return;
        foreach (var content in plain.Where(content => screen.HasCounterFor(content.item)))
            screen.DisableAutomaticItemCountUpdate(content.item);
    }

    // The reveal lists the plain gains first, in their order, so each flies from its own entry.
    private static void FlyToCounters(PendingReveal closed)
    {
        if (MainScreen(closed.Context) is not { } screen)
            return;
        var (plain, entries) = (closed.Gains.Plain, closed.Menu.itemCollection);
        for (int i = 0; i < plain.Count && i < entries.Count; i++)
        {
            if (screen.HasCounterFor(plain[i].item))
                screen.PlayItemParticle(plain[i].item, entries[i].Transform.Position, plain[i].count);
        }
    }

    private void Reveal(AGameContext context, Gains gains, ItemDisplayMenu? menu, Action? onClosed)
    {
        menu ??= MenuConfiguration
            .GetConfigurationFromContext(context)
            .droppedItemsDisplayMenuReference.GetMenuSafe(((BaseGameContext)context).MenuManager);
        _reveals.Enqueue(new PendingReveal(context, gains, menu, onClosed));
        if (_reveals.Count == 1)
            ShowNextReveal().Forget();
    }

    private async Task ShowNextReveal()
    {
        var (context, gains, menu, _) = _reveals.Peek();
        // The menu may still be closing on the reveal before, and its closing would cut this one short.
        while (menu.Active)
            await Wait.NextFrame(menu.TeardownToken);

        MenuManagerOrderedProcessor.Get(context).ShowUntilOkay(menu, OnItemDisplayMenuClose);
        menu.Display(InventoryModel.Get(context), gains.Equipment, gains.Plain, gains.Pets);
    }

    private void OnItemDisplayMenuClose()
    {
        var closed = _reveals.Dequeue();
        FlyToCounters(closed);
        PlayItemAnimations(closed.Context, closed.Gains.Equipment).Forget();
        if (_reveals.Count > 0)
            ShowNextReveal().Forget();
        closed.OnClosed?.Invoke();
    }

    private sealed record PendingReveal(AGameContext Context, Gains Gains, ItemDisplayMenu Menu, Action? OnClosed);
}
