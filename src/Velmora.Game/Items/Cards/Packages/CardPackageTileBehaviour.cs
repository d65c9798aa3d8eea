namespace Vantor.Velmora;

/// <summary>Grants a card package and opens all that the player owns. Upgrades never change its perk.</summary>
public sealed class CardPackageTileBehaviour : TileBehaviour
{
    /// <summary>Must give at least one package.</summary>
    public Perk packagePerk = null!;

    private VelmoraTile.CardPackageSystemHandler _packages = null!;

    public override void Initialize(GameComponent.Data gc, int tileIndex) => _packages = new(gc);

    public override void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    )
    {
        packagePerk.ApplyPerk(gc.Player, true, PerkSource, tileBehaviourIdentifier);
        if (simulating)
        {
            _packages.Simulate();
            onStopActionComplete();
        }
        else
        {
            _packages.OpenMenu(onStopActionComplete);
        }
    }
}
