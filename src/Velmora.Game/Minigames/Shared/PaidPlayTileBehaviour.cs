namespace Vantor.Velmora;

/// <summary>A tile whose minigame is played in a <see cref="PaidPlayMenu"/>, and paid for by that menu's prices.</summary>
public abstract class PaidPlayTileBehaviour<TMenu> : TileBehaviour
    where TMenu : PaidPlayMenu
{
    protected GameComponent.Data Board { get; private set; } = null!;

    protected MenuManagerOrderedProcessor Menus => MenuManagerOrderedProcessor.Get(Board.Context);

    /// <summary>The menu that all tiles of this kind share; it is made on first use.</summary>
    protected TMenu Menu => MenuReference.GetMenuSafe(Board.Context.MenuManager);

    protected abstract MenuManager.GenericMenuReference<TMenu> MenuReference { get; }

    private TMenu MenuTemplate => MenuReference.menuRes!.Value;

    public override void Initialize(GameComponent.Data gc, int tileIndex) => Board = gc;

    public override int GetMaxGemOptionCount() => MenuTemplate.MaxPaidPlays;

    public override int[] GetGemOptionCosts() => MenuTemplate.GetPaidPlayCosts();

    /// <summary>Pays for each simulated play with tokens, or else with gems, or else not at all.</summary>
    protected void SimulatePayments(int paidPlays)
    {
        for (int play = 0; play < paidPlays; play++)
        {
            var tokens = MenuTemplate.GetTokenCostFromIndex(play);
            var price = tokens.HasEnough(Board.Context) ? tokens : MenuTemplate.GetGemCostFromIndex(play);
            if (price.HasEnough(Board.Context))
                price.Spend(Board.Context, null, PerkSource, tileBehaviourIdentifier);
        }
    }

    /// <summary>Ends the stop. If a chest's menu is to follow, the winnings are first left on show for a while.</summary>
    protected async Task CompleteStop(Action onStopActionComplete, float secondsBeforeChest)
    {
        if (new OwnedChests(Board.Context).Count > 0)
            await Wait.Seconds(secondsBeforeChest, TeardownToken);
        onStopActionComplete();
    }
}
