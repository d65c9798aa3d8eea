/*
 * Fills one summary entry per drawn card and marks it as new or duplicate, judging by the earlier
 * slots and by what the player owns. Open has to run before the cards are credited, or they would
 * all count as owned. Close only starts the closing animation and leaves the entries as they are.
 */
namespace Vantor.Velmora;

/// <summary>Lists the cards of an opened package before they are credited.</summary>
public sealed class PackageRewardsPanel : Component
{
    public UICollection<CardRewardItem> cardRewardItems = new();
    public Label descriptionText = null!;
    public string descriptionTextFormat = "You have received {0} cards";
    public Animator animator = null!;
    public int openAnimation;
    public int closeAnimation;

    public void Open(
        ItemSet cardSet,
        ItemSet cardCollectionSet,
        IReadOnlyList<int> chosenCardIndexes,
        int cardCount,
        BaseGameContext context
    )
    {
        animator.Play(openAnimation, 0);
        descriptionText.Text = string.Format(descriptionTextFormat, cardCount);
        cardRewardItems.Count = cardCount;
        HashSet<int> seen = [];
        for (int slot = 0; slot < cardCount; slot++)
        {
            var path = new ItemSet.ItemPath(cardSet, chosenCardIndexes[slot]);
            var card = CardItemDefinition.Of(path.Item);
            cardRewardItems[slot]
                .SetCardVisual(
                    card.cardName,
                    path.Item.sprite,
                    card.GetCardBackgroundSprite(cardCollectionSet, path.Item),
                    card.GetCardStarCount(),
                    isDuplicated: !seen.Add(path.id) || context.Owns(path)
                );
        }
    }

    public void Close() => animator.Play(closeAnimation, 0);
}
