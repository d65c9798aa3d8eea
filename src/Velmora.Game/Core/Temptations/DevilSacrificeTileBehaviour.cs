/*
 * Runs the devil's deal, in which the drawn pair's first perk is the gain and its second the
 * sacrifice. A real player answers through the menu, and a simulated one by a roll. Both ways meet
 * in Settle, which applies both perks or neither and reports the result; Leave then closes the
 * menu, a step the simulation skips.
 */
namespace Vantor.Velmora;

/// <summary>The devil: it offers the pair's first perk for its second, and the deal is taken or refused whole.</summary>
public sealed class DevilSacrificeTileBehaviour : PerkPairTileBehaviour
{
    public DesignerEvent OnRefuseEvent = new();

    protected override BaseMenu PrepareMenu(Perk first, Perk second)
    {
        var menu = Board.MenuConfig.devilSacrificeMenuReference.GetMenuSafe(Board.Context.MenuManager);
        menu.Init(Board.Player, sacrificePerk: second, gainPerk: first);
        menu.OnChoice = accepted =>
        {
            // Cleared before anything else, because the menu stays up while Leave waits and a
            // second click would settle the deal twice.
            menu.OnChoice = null;
            Settle(accepted, gain: first, sacrifice: second);
            Leave(menu).Forget();
        };
        return menu;
    }

    protected override void SimulateOffer(Perk first, Perk second)
    {
        var rows = Board.PlayerModel.World.simulationConfiguration.devilTileConfiguration.offerRandomChances.data;
        // With an acceptChance of 0.3, a roll of 0.2 accepts and 0.3 refuses. Without a row for
        // this offer the chance is 0.5.
        bool accepted = Rng.Value < (Array.Find(rows, row => row.offerIndex == OfferIndex)?.acceptChance ?? EvenChance);
        Settle(accepted, gain: first, sacrifice: second);
        CompleteStop();
        Board.Context.EventBusManager.Invoke(new SimulationDevilTileEvent(OfferIndex, accepted));
    }

    private void Settle(bool accepted, Perk gain, Perk sacrifice)
    {
        if (accepted)
        {
            OnActionEvent.Raise();
            sacrifice.PlayLabelEffect(Board.Player);
            gain.PlayLabelEffect(Board.Player);
            gain.PlayParticleEffect(Board.Player);
            sacrifice.ApplyPerk(Board.Player, true, PerkSource, tileBehaviourIdentifier);
            gain.ApplyPerk(Board.Player, true, PerkSource, tileBehaviourIdentifier);
        }
        else
        {
            OnRefuseEvent.Raise();
        }
        // Sent for a refusal as well, so listeners hear of each settled deal.
        Board.Context.EventBusManager.Invoke(new DevilOfferResultEvent(OfferIndex, accepted));
    }

    private async Task Leave(DevilSacrificeMenu menu)
    {
        await EndCloseUp();
        OnStopActionEndEvent.Raise();
        MenuProcessor.PopMenu(menu);
        // Comes last, so the board moves on only once the close-up has ended and the menu is
        // popped.
        CompleteStop();
    }

    /// <summary>The simulated player has answered a deal.</summary>
    public record struct SimulationDevilTileEvent(int offerIndex, bool accepted);

    /// <summary>How the simulated player answers each deal.</summary>
    public sealed class SimulationConfiguration
    {
        public SheetData<OfferRandomChances> offerRandomChances = new();
    }

    public sealed class OfferRandomChances
    {
        public int offerIndex;
        public float acceptChance = EvenChance;
    }
}
