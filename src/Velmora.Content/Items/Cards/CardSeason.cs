namespace Vantor.Velmora.Content;

/// <summary>The one row of CardSeason.csv.</summary>
internal sealed record CardSeason(float days, Perk tile, Perk[] prize)
{
    public static CardSeason Read() => Table.Read<CardSeason>("CardSeason.csv").Single();
}
