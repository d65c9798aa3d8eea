using System.Text.RegularExpressions;

namespace Vantor.Velmora;

/// <summary>One perk in a list of rewards: its icon and its amount.</summary>
public partial class RewardItemView : UIItem
{
    private const int ShownAnim = 0;
    private const int ResetAnim = 1;

    public void UpdateView(LevelPlayer levelPlayer, Perk perk)
    {
        images[0].Sprite = perk.GetIcon(levelPlayer, -1);
        texts[0].Text = FirstSentence(perk.GetAmountDescription(levelPlayer, -1));
        PlayExtraAnim(ShownAnim);
    }

    public void ResetView() => PlayExtraAnim(ResetAnim);

    /// <summary>The text up to its first full stop. The point of a number such as 1.2K is not one.</summary>
    public static string FirstSentence(string text) => FullStop().Split(text, 2)[0];

    [GeneratedRegex(@"(?<!\d)\.|\.(?!\d)")]
    private static partial Regex FullStop();
}
