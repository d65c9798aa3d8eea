/*
 * Runs the angel's offer for a real or a simulated player. PrepareMenu fills the menu and routes
 * each button to Choose, while SimulateOffer rolls for an answer and calls Choose without a menu.
 * Choose applies the perk, reports the result, ends the close-up and completes the stop.
 */
namespace Vantor.Velmora;

/// <summary>The angel: it offers two perks, and the player takes one.</summary>
public sealed class AngleTileBehaviour : PerkPairTileBehaviour
{
    private AngelMenu? _angelMenu;

    protected override BaseMenu PrepareMenu(Perk first, Perk second)
    {
        _angelMenu = Board.MenuConfig.angelMenuReference.GetMenuSafe(Board.Context.MenuManager);
        _angelMenu.Init(Board.Player, first, second);
        _angelMenu.OnFirstChoice = () => Choose(first, 0).Forget();
        _angelMenu.OnSecondChoice = () => Choose(second, 1).Forget();
        return _angelMenu;
    }

    protected override void SimulateOffer(Perk first, Perk second)
    {
        OnStopActionStartEvent.Raise();
        var rows = Board.PlayerModel.World.simulationConfiguration.angelTileConfiguration.offerRandomChances.data;
        float chance = Array.Find(rows, row => row.offerIndex == OfferIndex)?.firstPerkDropChance ?? EvenChance;
        // With a chance of 0.7, a roll of 0.65 takes the first perk and 0.7 the second. An offer
        // without a row uses 0.5.
        var (perk, selected) = Rng.Value < chance ? (first, 0) : (second, 1);
        Choose(perk, selected).Forget();
        // While Board.Simulating is set, EndCloseUp does not wait, so Choose has normally
        // completed the stop before this event goes out.
        Board.Context.EventBusManager.Invoke(new SimulationAngelTileEvent(OfferIndex, selected));
    }

    private async Task Choose(Perk perk, int acceptedIndex)
    {
        var menu = _angelMenu;
        _angelMenu = null;
        // The menu stays up during the closing wait, and a second click must not pay again.
        menu?.OnFirstChoice = menu.OnSecondChoice = null;
        PayWithEffects(Board, perk);
        OnActionEvent.Raise();
        Board.Context.EventBusManager.Invoke(new AngelOfferResultEvent(OfferIndex, acceptedIndex));

        await EndCloseUp();
        if (menu != null)
            MenuProcessor.PopMenu(menu);
        CompleteStop();
        OnStopActionEndEvent.Raise();
    }

    /// <summary>The simulated player has chosen the first perk (0) or the second (1).</summary>
    public record struct SimulationAngelTileEvent(int offerIndex, int selectedIndex);

    /// <summary>How the simulated player answers each offer.</summary>
    public sealed class SimulationConfiguration
    {
        public SheetData<OfferRandomChances> offerRandomChances = new();
    }

    public sealed class OfferRandomChances
    {
        public int offerIndex;
        public float firstPerkDropChance = EvenChance;
    }
}
