/*
 * Plays the card album through the screens of a running game: claiming a full collection, the end
 * of a season, page swipes, the cover carousel and the star bank. A test first writes cards or
 * currency into the saved quantities, then opens the collections and works the menus by tapping.
 * It ends by comparing the text on screen with what the player now owns. Game.Run and Game.Step
 * move the game on, while Game.WallClock sets the date that the season timer counts against.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class CardCollectionTests : BoardTest
{
    private const string ClosePage = "Album page/Close";

    private int Stars
    {
        // Goes straight to the saved currency count, so a test can set a balance without earning
        // it.
        get => Game.Quantities(ItemSets.Currencies)[Items.Stars.id];
        set => Game.Quantities(ItemSets.Currencies)[Items.Stars.id] = value;
    }

    /// <summary>
    /// Searches the scene on each use, so call it only after a tap on Album has opened the page.
    /// </summary>
    private static CardCollectionInfoMenu Page => Scene.Find<CardCollectionInfoMenu>()!;

    private bool BadgeShows =>
        Board
            .MainMenu.cardCollectionModule.cardCollectionButton.Require<CardCollectionButtonNotification>()
            .graphic.Enabled;

    [Fact]
    public void ACompleteCollectionMustBeClaimedAndPaysOnce()
    {
        // Ids 0 to 8 are the nine cards of the first collection, which is then complete but
        // unclaimed.
        Game.GiveCards(Enumerable.Range(0, 9));
        Board.MainMenu.Prepare();
        Assert.True(BadgeShows);
        var menu = Game.OpenCollections();
        Assert.True(menu.cardCollections[0].exclamationMark.SceneObject.ActiveSelf);
        int gems = Player.Gem;

        Game.Tap("Album");
        // The page cannot be closed while its reward waits to be collected.
        Assert.False(Game.IsShown(ClosePage));
        Game.Tap(Page.collectButton);
        // Raising the event skips the button's own checks, so this tries a second claim at once.
        // The gain of 60 below shows that only one was paid.
        Page.collectButton.Clicked.Raise();
        Game.RunUntil(Game.ConfirmPopup);
        Game.Tap(ClosePage);

        Assert.Equal(gems + 60, Player.Gem);
        Assert.Equal("1/4", menu.collectionInfoModule.collectionLeftText.Text);
        Assert.True(menu.cardCollections[0].collectedMark.SceneObject.ActiveSelf);
        Game.Tap(menu.closeButton);
        Game.Settle();
        Assert.False(BadgeShows);
    }

    [Fact]
    public void TheSeasonCountsDownThenWipesCardsAndClaimsButNotStarsOrPackages()
    {
        // Four collections of nine cards make 36, so this fills the whole album.
        Game.GiveCards(Enumerable.Range(0, 36));
        (Stars, Game.Quantities(ItemSets.Packages)[0]) = (7, 1);
        foreach (var collection in CardCollectionDefinition.All(ItemSets.CardCollections))
            collection.SetCollected(true, Game.Context);
        var menu = Game.OpenCollections();
        Assert.Equal("Timer Left: 29d 23h", menu.timerModule.timerText.Text);
        Game.Tap("Claim prize");
        Game.RunUntil(Game.ConfirmPopup);
        Assert.False(Game.IsShown("Claim prize"));

        // Leaves 90.5 minutes. The spare half minute keeps the text at 1h 30m if a second or so
        // passes before it is read.
        Game.WallClock.UtcNow += menu.timerModule.GetRemainingTime() - TimeSpan.FromMinutes(90.5);
        Game.Run(1.1f);
        Assert.Equal("Timer Left: 1h 30m", menu.timerModule.timerText.Text);

        Game.Tap(menu.closeButton);
        // Two hours outlast the 90 minutes left, so the season ends while the menu is closed.
        Game.WallClock.UtcNow += TimeSpan.FromHours(2);
        Game.Run(1.1f);
        // Reading everything after a restart shows that the wipe reached the save and not just the
        // open menu.
        Game.Restart();
        Game.Settle();
        Game.Tap("Cards");
        Game.Run(1);

        menu = Board.MainMenu.CardCollectionSubMenuManager.Menu;
        Assert.False(Game.IsShown("Got it"));
        Assert.Equal("Timer Left: 29d 23h", menu.timerModule.timerText.Text);
        Assert.Equal(
            ("0/4", "0 / 9"),
            (menu.collectionInfoModule.collectionLeftText.Text, menu.cardCollections[3].cardInfoText.Text)
        );
        Assert.Equal((7, 1), (Stars, Game.Quantities(ItemSets.Packages)[0]));
        // The flag has to be cleared with the cards, or the new season's prize would count as
        // claimed.
        Assert.False(
            Game.Context.BaseGameProgressValue.GetBool(
                CardCollectionMenu.CollectionCompleteRewardModule.HasRewardClaimedKey
            )
        );
    }

    [Fact]
    public void OnlyABriskSidewaysSwipeTurnsThePageAndNeverPastTheEnds()
    {
        Game.OpenCollections();
        Game.Tap("Album");
        // Each row starts on the page the row before it left. Swiping back from page 0 stays
        // there, 200 to the left turns to page 1, the same travel over 1.5 seconds is too slow, a
        // mostly vertical drag is ignored, and 200 to the right returns to page 0.
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        (Vector2 Travel, float Seconds, int Page)[] swipes =
        [
            (new(200, 0), 0.5f, 0),
            (new(-200, 0), 0.5f, 1),
            (new(-200, 0), 1.5f, 1),
            (new(-150, 200), 0.5f, 1),
            (new(200, 0), 0.5f, 0),
        ];

        foreach (var (travel, seconds, page) in swipes)
        {
            Game.Run(0.2f);
            Game.Drag(middle, middle + travel, seconds);
            Game.Step(2);
            Assert.Equal(ItemSets.CardCollections.items[page].name, Page.collectionNameText.Text);
        }

        Game.Tap("Slot");
        // The same swipe turned the page in the second row above; after a tap on a slot it must
        // not.
        Game.Drag(middle, middle - new Vector2(200, 0), 0.5f);
        Game.Step(2);
        Assert.Equal(0, Page.buttonSelector!.SelectedIndex);
    }

    [Fact]
    public void TheCarouselCentresAClickedCoverWithoutTurningThePage()
    {
        Game.OpenCollections();
        Game.Tap("Album");
        var carousel = Page.buttonSelector!;
        var covers = carousel.cardCollectionInfoButtonItems;
        (carousel.normalSpacing, carousel.adjacentSpacing, carousel.scaleSelected) = (10, 20, 1.5f);

        Game.Tap(covers[1]);
        Game.Run(2);

        // The figures fit covers 56 wide. The selected one is scaled to 84, so its neighbours sit
        // 42 + 20 + 28 = 90 away, and the next cover follows at 90 + 56 + 10 = 156.
        Assert.Equal(
            [-90, 0, 90, 156],
            Enumerable.Range(0, 4).Select(i => MathX.RoundToInt(covers[i].RectNode.AnchoredPosition.X))
        );
        Assert.Equal(ItemSets.CardCollections.items[0].name, Page.collectionNameText.Text);
    }

    [Fact]
    public void SevenStarsBuyTheCheapestTierOnce()
    {
        Stars = 7;
        int tokens = Player.Token;
        Game.OpenCollections();
        Game.Tap("Star bank");
        var bank = Scene.Find<CardStarBankMenu>()!;
        var tiers = bank.cardStarBankItems;
        // Seven stars do not reach the second tier's price.
        Assert.False(tiers[1].claimButton.Interactable);

        Game.Tap(tiers[0].rewardInfoButton);
        Game.Tap(tiers[1].rewardInfoButton);
        // Opening one tier's reward info closes the other's.
        Assert.Equal((false, true), (tiers[0].rewardArea.ActiveSelf, tiers[1].rewardArea.ActiveSelf));
        Game.Tap(tiers[0].claimButton);

        // The first tier costs 5, so 7 stars leave 2, too few for a second claim.
        Assert.Equal((2, "2", tokens + 1), (Stars, bank.starCountText.Text, Player.Token));
        Assert.False(tiers[0].claimButton.Interactable);
    }
}
