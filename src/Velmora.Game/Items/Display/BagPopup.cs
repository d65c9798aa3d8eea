/*
 * Lists in two collections what the player holds: owned resources and active event cards. Prepare
 * rebuilds both from the current game state, then hides the heading and container of a list that
 * came out empty. OnCreate gives the overlay room a callback that reports where the visible titles
 * are, and what Prepare has shown or hidden decides which headings count.
 */
namespace Vantor.Velmora;

/// <summary>The resources that the player holds, and the event cards that are active.</summary>
public sealed class BagPopup : OkayPopup
{
    public ItemSet.ItemPath[] resources = [];
    public UICollection<BagContentView> resourceViewCollection = new();
    public UICollection<BagContentView> eventCardViewCollection = new();
    public SceneObject titleResources = null!;
    public SceneObject titleEventCards = null!;

    // An entry's info bubble leaves the popup's title and the headings in sight: over the top row it would cut them.
    protected override void OnCreate()
    {
        base.OnCreate();
        var room = SceneObject.Get<OverlayRoom>() ?? SceneObject.Add(new OverlayRoom());
        // Runs at each call, not here, so it measures the titles as they stand at that moment.
        room.keepClearOf = () =>
        {
            var titles = new List<Rect>();
            foreach (
                var title in (Transform?[])
                    [Transform.FindDeep("Ribbon"), titleResources.Transform, titleEventCards.Transform]
            )
            {
                // Skips a title that was not found, is not a RectNode or is hidden, so the heading
                // of an empty list reserves no space.
                if (title is RectNode { SceneObject.ActiveInHierarchy: true } rect)
                    titles.Add(rect.ScreenRect());
            }
            return titles;
        };
    }

    /// <summary>
    /// Both lists must be filled before ShowIfFilled, which goes by their counts.
    /// </summary>
    public override void Prepare()
    {
        base.Prepare();
        ListResources(MenuManager.Context);
        ListEventCards(MenuManager.Context);
        ShowIfFilled(resourceViewCollection, titleResources);
        ShowIfFilled(eventCardViewCollection, titleEventCards);
    }

    private static void ShowIfFilled(UICollection<BagContentView> list, SceneObject title)
    {
        list.CurrentParent!.SceneObject.SetActive(list.Count > 0);
        title.SetActive(list.Count > 0);
    }

    private void ListEventCards(BaseGameContext context)
    {
        var board = GameComponent.Get(context);
        // Emptied first, because AddElement appends and a second Prepare would otherwise list each
        // card twice.
        eventCardViewCollection.Count = 0;
        foreach (var card in board.PlayerModel.EventCardData.GetActiveCards())
            eventCardViewCollection
                .AddElement()
                .UpdateVisual(
                    context,
                    card.cardBagImage ?? card.CardImage,
                    1,
                    card.CardTitle,
                    card.GetDescription(board.Character).TrimEnd()
                );
    }

    private void ListResources(BaseGameContext context)
    {
        resourceViewCollection.Count = 0;
        foreach (var path in resources)
        {
            // A resource with none owned gets no entry; if that holds for all of them, the count
            // stays 0 and the heading is hidden.
            int quantity = context.BaseGameProgressValue.GetQuantityItemSet(path.set)[path.id];
            if (quantity > 0)
                resourceViewCollection
                    .AddElement()
                    .UpdateVisual(
                        context,
                        path.Item.sprite,
                        quantity,
                        path.Item.name,
                        ItemInfoData.DescriptionOf(path)
                    );
        }
    }
}
