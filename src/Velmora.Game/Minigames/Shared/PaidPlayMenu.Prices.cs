namespace Vantor.Velmora;

// Prices can be read from the menu's template too, as the tiles and the simulation do.
public abstract partial class PaidPlayMenu
{
    private const float GemsPerToken = 0.5f;

    public ContentCost baseTokenCost;

    /// <summary>Gives only the currency: the gem price follows the token price.</summary>
    public ContentCost baseGemCost;

    public ContentCost TokenCost => GetTokenCostFromIndex(PaidPlayCount);

    public ContentCost GemCost => GetGemCostFromIndex(PaidPlayCount);

    protected abstract int TokenCostIncrease { get; }

    public ContentCost GetTokenCostFromIndex(int index) =>
        new(baseTokenCost.paymentModule, baseTokenCost.cost + index * TokenCostIncrease);

    public ContentCost GetGemCostFromIndex(int index) =>
        new(baseGemCost.paymentModule, (int)MathF.Ceiling(GetTokenCostFromIndex(index).cost * GemsPerToken));

    /// <summary>The token price of every play that a visit can buy.</summary>
    public int[] GetPaidPlayCosts() =>
        [.. Enumerable.Range(0, MaxPaidPlays).Select(i => GetTokenCostFromIndex(i).cost)];

    /// <summary>Picks this menu's two values out of the remote economy.</summary>
    protected abstract (int Tokens, int Gems) RemotePrices(EconomyConfig economy);

    private void ApplyRemotePrices()
    {
        var (tokens, gems) = RemotePrices(RemoteEconomyConfig.Get(Context).Config);

        // Payment modules refuse a price of nothing.
        if (tokens >= 1)
            baseTokenCost.cost = tokens;
        if (gems >= 1)
            baseGemCost.cost = gems;
    }
}
