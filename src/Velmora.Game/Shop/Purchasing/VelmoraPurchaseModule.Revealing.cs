/*
 * Shows what was gained, one reveal at a time. Reveal queues each request, and ShowNextReveal
 * opens the menu for the entry at the head. Closing the menu removes that entry, plays its
 * equipment animations, starts the next reveal and tells the caller.
 */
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
        // Flights stop once any piece has landed since the start. With three pieces and a landing
        // at 0.2 seconds, those at 0 and 0.15 are played and the one due at 0.3 is not.
        int landings = player.Landings;
        foreach (var piece in equipment)
        {
            if (player.Landings != landings)
                return;
            player.Play(piece);
            await Wait.Seconds(SecondsBetweenFlights, player.TeardownToken);
        }
    }

    private void Reveal(AGameContext context, Gains gains, ItemDisplayMenu? menu, Action? onClosed)
    {
        menu ??= MenuConfiguration
            .GetConfigurationFromContext(context)
            .droppedItemsDisplayMenuReference.GetMenuSafe(((BaseGameContext)context).MenuManager);
        _reveals.Enqueue(new PendingReveal(context, gains, menu, onClosed));
        // A count of one means that nothing else is being revealed. Otherwise
        // OnItemDisplayMenuClose gets to this entry in turn.
        if (_reveals.Count == 1)
            ShowNextReveal().Forget();
    }

    private async Task ShowNextReveal()
    {
        // The entry stays queued while it is shown, which is how Reveal knows that one is running.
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
        PlayItemAnimations(closed.Context, closed.Gains.Equipment).Forget();
        // The next reveal starts before the callback below. If the callback adds another, the
        // count is already above one and the same entry is not started twice.
        if (_reveals.Count > 0)
            ShowNextReveal().Forget();
        closed.OnClosed?.Invoke();
    }

    private sealed record PendingReveal(AGameContext Context, Gains Gains, ItemDisplayMenu Menu, Action? OnClosed);
}
