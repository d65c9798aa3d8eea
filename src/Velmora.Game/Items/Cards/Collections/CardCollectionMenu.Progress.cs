/*
 * Tracks how far the player is through the season and hands out the prize for finishing it.
 * CollectionInfoModule shows claimed collections against the total, and
 * CollectionCompleteRewardModule shows its button once all are claimed. Both read the saved claims
 * afresh rather than keep a count, so the menu must call their update methods after a claim or a
 * season reset.
 */
namespace Vantor.Velmora;

public sealed partial class CardCollectionMenu
{
    /// <summary>Counts the collections whose rewards are claimed.</summary>
    public sealed class CollectionInfoModule
    {
        public Label collectionLeftText = null!;
        public string collectionLeftTextFormat = "{0}/{1}";
        public Image fillImage = null!;

        private ItemSet _collectionSet = null!;
        private BaseGameContext _context = null!;

        public void Initialize(ItemSet collectionSet, BaseGameContext context)
        {
            (_collectionSet, _context) = (collectionSet, context);
            UpdateCollectionInfos();
        }

        public void UpdateCollectionInfos()
        {
            int total = _collectionSet.items.NumberOfElements;
            // Counts claimed collections, so one that is complete but still waiting to be claimed
            // does not move the bar. With 3 of 12 claimed the bar fills to 0.25.
            int claimed = CardCollectionDefinition.All(_collectionSet).Count(each => each.GetIsCollected(_context));
            collectionLeftText.Text = string.Format(collectionLeftTextFormat, claimed, total);
            fillImage.FillAmount = (float)claimed / total;
        }
    }

    /// <summary>The prize for claiming every collection, given once a season.</summary>
    public sealed class CollectionCompleteRewardModule
    {
        public const string HasRewardClaimedKey = "has_reward_claimed_CardCollectionComplete";
        private const string Source = "cardCollectionMenuCompleteReward";

        /// <summary>Item perks only.</summary>
        public List<Perk> rewards = [];
        public Button completeButton = null!;
        public UICollection<CollectionRewardItem> rewardItems = new();

        private ItemSet _collectionSet = null!;
        private BaseGameContext _context = null!;

        /// <summary>
        /// The saved flag is needed because the collections stay claimed after the prize is taken,
        /// which would otherwise allow it again.
        /// </summary>
        private bool CanClaim =>
            !_context.BaseGameProgressValue.GetBool(HasRewardClaimedKey)
            && CardCollectionDefinition.All(_collectionSet).All(each => each.GetIsCollected(_context));

        public void Initialize(BaseGameContext context, ItemSet collectionSet)
        {
            (_context, _collectionSet) = (context, collectionSet);
            completeButton.Clicked.RemoveAddListener(OnCompleteButtonClicked);
            rewardItems.ShowRewards(rewards, context.MenuManager.CurrentLevel!);
            SetCompleteButtonVisibility();
        }

        public void SetCompleteButtonVisibility() => completeButton.SceneObject.SetActive(CanClaim);

        /// <summary>
        /// Part of the season reset, along with clearing the collections' own claims; without it
        /// the new season could not pay the prize.
        /// </summary>
        public void ResetHasRewardClaimed() => _context.SaveFlag(HasRewardClaimedKey, false);

        private void OnCompleteButtonClicked()
        {
            // Checked again at the click, so the grant rests on the saved state and not on the
            // button being visible.
            if (!CanClaim)
                return;
            _context.ClaimItemPerks(rewards, Source);
            _context.SaveFlag(HasRewardClaimedKey, true);
            SetCompleteButtonVisibility();
        }
    }
}
