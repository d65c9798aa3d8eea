/*
 * Reads the count from the saved progress at each call and keeps no copy; each change goes through
 * SetTicketCount, which also asks for a save.
 */
namespace Vantor.Velmora;

/// <summary>The saved number of lottery tickets that the player holds.</summary>
public sealed class TicketIncrementalModule(BaseGameContext context, ItemSet.ItemPath ticketPath)
{
    public const string ExtraKey = "TicketIncrementalModule";

    private BaseGameProgress.QuantityItemSetData Quantities =>
        context.BaseGameProgressValue.GetQuantityItemSet(ticketPath.set);

    /// <summary>
    /// The path counts only when the module is first created for a context; later calls get that
    /// same module.
    /// </summary>
    public static TicketIncrementalModule Get(BaseGameContext context, ItemSet.ItemPath ticketPath) =>
        context.GetOrCreateExtra(ExtraKey, owner => new TicketIncrementalModule(owner, ticketPath));

    public int GetTicketCount() => Quantities[ticketPath.id];

    public void IncreaseTicketCount(int amount) => SetTicketCount(GetTicketCount() + amount);

    public void ResetTicketCount() => SetTicketCount(0);

    private void SetTicketCount(int count)
    {
        Quantities[ticketPath.id] = count;
        context.RequestSave();
    }
}
