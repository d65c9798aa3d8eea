/*
 * Reads the shop's settings from a table of one row and hands them out through Current.
 */
namespace Vantor.Velmora.Content;

/// <summary>The one row of ShopNumbers.csv.</summary>
internal sealed record ShopNumbers(
    string revive_prices,
    float revive_reset_hours,
    ShopContent[] vip_daily,
    int world_complete_gems,
    int bubbles_from_world,
    int revives_before_starter_pack,
    int first_interstitial,
    int between_interstitials,
    int after_rewarded
)
{
    /// <summary>
    /// Single throws on an empty table and on a second row, so the table must keep exactly one.
    /// </summary>
    private static readonly PerRun<ShopNumbers> Row = new(() => Table.Read<ShopNumbers>("ShopNumbers.csv").Single());

    public static ShopNumbers Current => Row.Value;
}
