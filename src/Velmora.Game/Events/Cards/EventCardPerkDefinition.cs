/*
 * Turns one draw from the event card deck into a perk. The text, the icon, the eligibility check
 * and the grant all go through GetEventCard, which keeps no card between calls. What the player
 * reads and what the player gets are therefore separate draws, tied together only by the override
 * seed that the caller passes to each.
 */
namespace Vantor.Velmora;

/// <summary>Gives a random positive event card. It cannot be applied while no such card is eligible.</summary>
public sealed class EventCardPerkDefinition : PerkDefinition
{
    /// <summary>
    /// Gives null when the deck has no card to offer. The deck is looked up inside the delegate, so
    /// both the lookup and the pick run under Draw and its seed.
    /// </summary>
    public EventCardConfiguration.TileInfo? GetEventCard(LevelPlayer levelPlayer, int overrideSeed)
    {
        Log.Debug($"Override seed: {overrideSeed}");
        return Draw(overrideSeed, () => Deck(levelPlayer).GetRandomPlinkoCard(levelPlayer.GameContext!, 1));
    }

    public override void ApplyPerk(
        LevelPlayer levelPlayer,
        float[] values,
        bool sourceLevel,
        string source,
        string sourceDesc,
        UICollection<PerkView>? perkViewCollection,
        int overrideSeed
    )
    {
        // Draws anew instead of receiving a card, so the caller must pass the seed that it used
        // for the description. If nothing is drawn, nothing is granted and no error is raised.
        if (GetEventCard(levelPlayer, overrideSeed) is { } card)
            Deck(levelPlayer).GrantCard(levelPlayer.GameContext!, card);
    }

    /// <summary>
    /// Makes a real draw without a seed; only whether a card came back matters, not which one.
    /// </summary>
    public override bool IsAppliable(LevelPlayer levelPlayer, float[] values) =>
        GetEventCard(levelPlayer, Perk.NoSeed) is not null;

    public override string GetDescription(
        LevelPlayer levelPlayer,
        float[] values,
        string colorRGB,
        float size,
        int overrideSeed
    ) => GetAmountDescription(levelPlayer, values, overrideSeed);

    public override string GetAmountDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        GetEventCard(levelPlayer, overrideSeed)?.GetDescription(GameComponent.Get(levelPlayer.GameContext!).Character)
        ?? "";

    public override string GetShortDescription(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        GetEventCard(levelPlayer, overrideSeed)?.CardTitle ?? "";

    public override Sprite? GetIcon(LevelPlayer levelPlayer, float[] values, int overrideSeed) =>
        GetEventCard(levelPlayer, overrideSeed)?.CardImage;

    /// <summary>A card has no amount to upgrade.</summary>
    public override void ChangeValue(float[] baseValues, float[] values, float change, bool percentage) { }

    /// <summary>A card is not listed among rewards.</summary>
    public override void UpdateUI(
        LevelPlayer levelPlayer,
        float[] values,
        UICollection<PerkView> perkViewCollection,
        int overrideSeed
    ) { }

    /// <summary>
    /// A perk belongs to no board tile, so NoTile stands where GameEventTileBehaviour passes its
    /// tile index.
    /// </summary>
    private static EventCardManager Deck(LevelPlayer levelPlayer) =>
        EventCardManager.Get(levelPlayer.GameContext!, EventCardManager.NoTile);
}
