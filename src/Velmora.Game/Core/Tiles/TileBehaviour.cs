namespace Vantor.Velmora;

/// <summary>What a square of the board does. A kind calls each completion callback it is given exactly once.</summary>
public abstract class TileBehaviour : Component
{
    /// <summary>The analytics source of everything that tiles pay.</summary>
    public const string PerkSource = "tile";

    public string tileBehaviourIdentifier = "";

    public virtual void Initialize(GameComponent.Data gc, int tileIndex) { }

    /// <summary>Runs on every tile that the fighter crosses. Most kinds let it pass.</summary>
    public virtual void InternalPerformPassByAction(
        GameComponent.Data gc,
        Action onPassByActionComplete,
        bool simulating,
        int monetOfferIndex
    ) => onPassByActionComplete();

    /// <summary>
    /// Runs where the walk ends; the turn waits for the callback. While simulating there are no menus or waits,
    /// and <paramref name="monetOfferIndex"/> is the number of paid options that the simulated player takes.
    /// </summary>
    public abstract void InternalPerformStopAction(
        GameComponent.Data gc,
        Action onStopActionComplete,
        bool simulating,
        int monetOfferIndex
    );

    public virtual void OnSetAsDestination() { }

    public virtual void OnDestinationCanceled() { }

    /// <summary>Applies a tile upgrade to every one of <see cref="UpgradablePerks"/>.</summary>
    public virtual void ChangePerkValues(
        float change,
        PerkDefinition[] includeOrExcludeFilter,
        bool excludeInsteadInclude,
        string? tileBehaviourIdentifier,
        bool percentage,
        bool changeBaseValue
    )
    {
        foreach (var perk in UpgradablePerks)
            perk.ChangeValue(change, includeOrExcludeFilter, excludeInsteadInclude, percentage, changeBaseValue);
    }

    public virtual string GetIdentifier() => tileBehaviourIdentifier;

    public virtual int GetMaxGemOptionCount() => 0;

    public virtual int[] GetGemOptionCosts() => [];

    /// <summary>The rewards that buildings and world multipliers change.</summary>
    protected virtual IEnumerable<Perk> UpgradablePerks => [];

    /// <summary>Pays a perk in this tile's name, without any effect.</summary>
    protected void Pay(GameComponent.Data gc, Perk perk, int overrideSeed = Perk.NoSeed) =>
        perk.ApplyPerk(gc.Player, true, PerkSource, tileBehaviourIdentifier, overrideSeed: overrideSeed);

    /// <summary>Pays a perk with its floating label and its flight to the counter.</summary>
    protected void PayWithEffects(GameComponent.Data gc, Perk perk, string? sourceDesc = null)
    {
        perk.PlayLabelEffect(gc.Player);
        perk.PlayParticleEffect(gc.Player);
        perk.ApplyPerk(gc.Player, true, PerkSource, sourceDesc ?? tileBehaviourIdentifier);
    }

    /// <summary>Pays a perk that flies from a place in a menu; its counter waits for it to land.</summary>
    protected void PayFrom(GameComponent.Data gc, Perk perk, Vector3 origin)
    {
        perk.DisableAutoUIUpdate(gc.Player);
        Pay(gc, perk);
        perk.PlayLabelEffect(gc.Player);
        perk.PlayParticleEffect(gc.Player, origin);
    }
}
