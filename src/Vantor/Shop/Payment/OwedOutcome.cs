namespace Vantor.VuvorIdovudEveze.Payment;

/// <summary>The outcome of a spend that the player has paid for. If the game quits first, it is delivered before the last save.</summary>
internal sealed class OwedOutcome
{
    private readonly AGameContext _context;
    private readonly Action _deliverAtQuit;
    private bool _isSettled;

    public OwedOutcome(AGameContext context, Action deliverAtQuit)
    {
        (_context, _deliverAtQuit) = (context, deliverAtQuit);
        context.EventBusManager.Subscribe<LastChanceToSaveEvent>(OnLastChanceToSave);
    }

    /// <summary>Runs a step at the context's next tick, or as completed at a quit that comes before it.</summary>
    public static void AtNextTick(AGameContext context, RoutineManager.RoutineFinish step)
    {
        var owed = new OwedOutcome(context, () => step(complete: true, null));
        context.RoutineManager.DoAction(
            (complete, data) =>
            {
                if (owed.TrySettle())
                    step(complete, data);
            }
        );
    }

    /// <summary>True for the first caller only, who is then the one to deliver.</summary>
    public bool TrySettle()
    {
        if (_isSettled)
            return false;
        _isSettled = true;
        _context.EventBusManager.Unsubscribe<LastChanceToSaveEvent>(OnLastChanceToSave);
        return true;
    }

    private void OnLastChanceToSave(LastChanceToSaveEvent message)
    {
        if (message.IsQuitting && TrySettle())
            _deliverAtQuit();
    }
}
