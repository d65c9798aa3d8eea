namespace Vantor.Velmora.Content;

public static partial class PerkKinds
{
    /// <summary>A random positive event card.</summary>
    public static EventCardPerkDefinition EventCard =>
        Kind(() => new EventCardPerkDefinition { icon = Icons.EventCard, perkName = "Event card" });
}
