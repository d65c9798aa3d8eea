using System.Globalization;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>
/// Writes into each reward of a challenge entry, beside the threshold and the prize's picture that the list gives it,
/// how much of the prize it pays: its second text, read from the entry's challenge.
/// </summary>
public sealed class PrizeAmounts : Component
{
    protected override void LateTick()
    {
        if (Get<ChallengeListItem>() is not { } entry || DemoChallengeScreens.Challenges.Value.levels is not { } levels)
            return;
        if (entry.tag < 0 || entry.tag >= levels.Length || levels[entry.tag].scores is not { } scores)
            return;
        for (var i = 0; i < Math.Min(entry.rewards.Count, scores.Length); i++)
        {
            if (entry.rewards[i].TryGetRichText(1, out var amount) && scores[i].prize is { } prize)
                amount.Text = prize.value.ToString("0", CultureInfo.InvariantCulture);
        }
    }
}
