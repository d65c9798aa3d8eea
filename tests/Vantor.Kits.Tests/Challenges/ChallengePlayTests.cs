using Vantor.Kits.Demos.LevelFlow;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Tests.Challenges;

public sealed class ChallengePlayTests : DemoTest
{
    [Fact]
    public void AWindowHasOneFreePlayAndThenAsksForAnAdvert()
    {
        var entry = OpenList();
        Tap(entry.buttons[0].button!);
        WaitForTop<GameHud>();
        Assert.Equal(LevelFlowDemo.ChallengeLevels[0], Menus.LastOpenedId);
        // The plays are a record the save checks as it is read, and keeps apart from texts and other bytes; kept as
        // untyped bytes, a damaged one gave every window its free play again.
        Assert.Equal("a record of ProgressData", Context.GameProgressValue.KeptAsOtherThanBytes("challenge_levels"));
        // And the list's own: the game's record there was taken, and the next opening gave every window its free play.
        Assert.Contains(
            "where the save keeps the ChallengeListUI's record",
            Assert
                .Throws<ArgumentException>(() => Context.GameProgressValue.SetObject("challenge_levels", "mine"))
                .Message
        );

        Tap("Settings");
        WaitForTop<PauseMenu>();
        Tap("Menu");
        WaitForTop<MainMenu>();
        entry = OpenList();
        Assert.False(entry.buttons[0].button!.SceneObject.ActiveSelf);

        Tap(entry.buttons[1].button!);
        WaitForTop<GameHud>();
        Assert.Equal(LevelFlowDemo.ChallengeLevels[0], Menus.LastOpenedId);
    }

    [Fact]
    public void EachStepOfAnEntrysLadderSaysWhatItPays()
    {
        var entry = OpenList();
        Run(0.1f);
        Assert.Equal(
            ["1 50", "2 150", "3 10"],
            Enumerable
                .Range(0, entry.rewards.Count)
                .Select(i => $"{entry.rewards[i].richTexts[0].Text} {entry.rewards[i].richTexts[1].Text}")
        );
    }

    [Fact]
    public void RaisingTheBestFromOneToThreePaysTwoPrizesAtOnceAndShowsThemApart()
    {
        PlayChallenge(stars: 1);
        Tap("No thanks");
        WaitForTop<MainMenu>();
        Assert.Equal((50, 0), Wallet());

        var menu = PlayChallenge(stars: 3, waitForTheLadder: false);
        var ladder = menu.GetExtension<ChallengeGameOverExtension>()!.prizes;
        Assert.Equal((200, 10), Wallet());
        Assert.Equal([1, 0, 0], States(ladder));
        Run(0.45f);
        Assert.Equal([1, 1, 0], States(ladder));
        Assert.False(menu.Interactable);
        // Its way on is its No thanks, which leads back to the title.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("nothing else leads the player on"));

        Reboot();
        Assert.Equal((200, 10), Wallet());
        Assert.Contains(Scene.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == "200");
    }

    [Fact]
    public void ThePrizesOfAResultAreInTheSaveThatStoresItSoQuittingBeforeTheMenuLosesNone()
    {
        var entry = OpenList();
        Tap(entry.buttons[0].button!);
        WaitForTop<GameHud>();
        Collect(3 * DemoLevelComponent.CoinsPerStar);
        Tap("Finish");
        Run(0.3f);
        Assert.IsNotType<GameOverMenu>(Menus.TopMenu);

        Reboot();
        Assert.Equal((200, 10), Wallet());
    }

    [Fact]
    public void AChallengeMenuThatMissedTheResultSavePaysItsPrizesOnceWhenItIsSetUp()
    {
        var entry = OpenList();
        var menu = Menus
            .extraMenus.Select(extra => extra.InstanceSafe)
            .OfType<GameOverMenu>()
            .First(extra => extra.GetExtension<ChallengeGameOverExtension>() is not null);
        var extension = menu.GetExtension<ChallengeGameOverExtension>()!;
        // A catalogue given to the menu only after the result was saved, as a studio that fills it late would.
        var catalogue = extension.data;
        extension.data = null;
        Tap(entry.buttons[0].button!);
        WaitForTop<GameHud>();
        Collect(3 * DemoLevelComponent.CoinsPerStar);
        Tap("Finish");
        RunUntil(() => Menus.IsBusy);
        Assert.Equal((0, 0), Wallet());
        extension.data = catalogue;

        RunUntil(() => Menus.TopMenu == menu && menu.Interactable);
        Assert.Equal((200, 10), Wallet());
        extension.Prepare(menu);
        Assert.Equal((200, 10), Wallet());
    }

    [Fact]
    public void AnOpenerWithNoListOrNoButtonSaysSoOnceAndOpensNothing()
    {
        WaitForTop<MainMenu>();
        var opener = Scene.FindAll<OpenChallengeUIExtension>().Single(found => found.SceneObject.ActiveInHierarchy);
        opener.challengeMenuRes = null;

        Tap("Challenges");
        Tap("Challenges");
        Assert.IsType<MainMenu>(Menus.TopMenu);
        opener.openMenuButton = null;
        opener.NewSessionStarted();
        opener.NewSessionStarted();

        var path = opener.SceneObject.Path;
        Assert.Equal(2, Logged.Count(entry => entry.Level == LogLevel.Error));
        ExpectError(
            $"{path}: the OpenChallengeUIExtension has no challengeMenuRes, the challenge list to open; set it to the "
                + "list's template."
        );
        ExpectError(
            $"{path}: the OpenChallengeUIExtension has no openMenuButton, so nothing opens the challenge list; set it "
                + "to the button that should."
        );
    }

    // A save of an earlier build keeps the plays with no owner: under a key of the designer's, the game's RemoveBytes
    // or text there before the list opened took them, and the window gave its free play again. Kept with their type,
    // the plays are known by it and the game is refused; kept without, as before types were kept, the list takes back
    // what the save set aside.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void PlaysOfAnEarlierSaveUnderADesignersKeyOutliveTheGamesRemoveBytesOrText(bool typed, bool text)
    {
        const string Key = "my_plays";
        WaitForTop<MainMenu>();
        Scene
            .FindAll<OpenChallengeUIExtension>()
            .Single(found => found.SceneObject.ActiveInHierarchy)
            .challengeMenuRes!.Value.progressDataKey = Key;
        Tap(OpenList().buttons[0].button!);
        WaitForTop<GameHud>();
        Tap("Settings");
        WaitForTop<PauseMenu>();
        Tap("Menu");
        WaitForTop<MainMenu>();
        var save = Context.GameProgressValue;
        EarlierSaveTests.AsBeforeKinds(save, typed ? [] : [Key]);

        if (typed)
        {
            var refusal = Assert.Throws<ArgumentException>(() => save.RemoveBytes(Key)).Message;
            Assert.Contains($"\"{Key}\" keeps, where the save keeps the ChallengeListUI's record", refusal);
        }
        else if (text)
            save.SetString(Key, "hello");
        else
            Assert.True(save.RemoveBytes(Key));
        var entry = OpenList();

        Assert.False(entry.buttons[0].button!.SceneObject.ActiveSelf);
        Assert.Equal(
            typed ? 0 : 1,
            Logged.Count(logged =>
                logged.Message.Contains(
                    $"the game {(text ? "wrote a text (10 bytes) over" : "took out")} what the save kept under \"{Key}\""
                )
            )
        );
        Assert.Throws<ArgumentException>(() => save.SetString(Key, "mine"));
    }

    // An extra menu's index past the manager's threw from the row's Play, the level never opening.
    [Fact]
    public void AnExtraMenuIndexPastTheManagersIsNamedOnceAndTheLevelOpensWithItsOwn()
    {
        var entry = OpenList();
        var list = (ChallengeListUI)Menus.TopMenu!;
        list.challengeGameOverMenuExtraIndex = 5;

        Tap(entry.buttons[0].button!);
        WaitForTop<GameHud>();

        Assert.Equal(LevelFlowDemo.ChallengeLevels[0], Menus.LastOpenedId);
        ExpectError(
            $"The challenge list on {list.SceneObject.Path} has a challengeGameOverMenuExtraIndex of 5, where the "
                + $"level-flow manager's extraMenus hold 0 to {Menus.extraMenus.Count - 1}; the manager's own GameOverMenu "
                + "stands in."
        );
    }

    // A game-over's prizes list with no row template threw as it was set up, and the flow was left with no menu.
    [Fact]
    public void AGameOverWhosePrizesHaveNoRowTemplatePaysThemAllAndSaysSo()
    {
        var extension = Menus
            .extraMenus.Select(extra => extra.InstanceSafe)
            .OfType<GameOverMenu>()
            .Select(menu => menu.GetExtension<ChallengeGameOverExtension>())
            .First(found => found is not null)!;
        extension.prizes = new UICollection<UIItem>();

        PlayChallenge(3);

        Assert.Equal((200, 10), Wallet());
        ExpectError(
            $"{extension.SceneObject.Path}: the ChallengeGameOverExtension's prizes hold 0 rows and no itemRes to copy"
        );
    }

    // Each threw from inside as the list opened, and the list stood empty.
    [Fact]
    public void AListMissingItsRowOrARowMissingItsPartsSaysSoOnceAndListsWhatItCan()
    {
        OpenList();
        var list = (ChallengeListUI)Menus.TopMenu!;
        var parent = list.collection.CurrentParent;

        list.collection = new UICollection<ChallengeListItem> { customParent = parent };
        list.Prepare();
        list.Prepare();
        ExpectError(
            $"{list.SceneObject.Path}: the ChallengeListUI's collection.itemRes is missing, so it lists no challenge"
        );

        var bare = RectNode.Create("Bare row").SceneObject.Add(new ChallengeListItem());
        list.collection = new UICollection<ChallengeListItem> { itemRes = bare, customParent = parent };
        list.Prepare();
        list.Prepare();
        Step();

        Assert.True(list.collection.Count > 0);
        Assert.False(list.IsFirstLevelFree);
        ExpectError("the ChallengeListUI's row's rewards.itemRes is missing, so its rows show no prizes");
        ExpectError("the ChallengeListUI's row's buttons[0] is missing, so no challenge can be opened from its rows");
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Warning);
    }

    // With no data it threw from inside as it was set up, and the flow was left with no menu.
    [Fact]
    public void AGameOverWithNoChallengeDataShowsItsMenuAndSaysSoOnce()
    {
        var extension = Menus
            .extraMenus.Select(extra => extra.InstanceSafe)
            .OfType<GameOverMenu>()
            .Select(menu => menu.GetExtension<ChallengeGameOverExtension>())
            .First(found => found is not null)!;
        extension.data = null;

        var menu = PlayChallenge(3);

        Assert.Same(menu, Menus.TopMenu);
        Assert.Single(Logged, entry => entry.Message.Contains("ChallengeGameOverExtension's data is missing"));
        ExpectError("the ChallengeGameOverExtension's data is missing, so it shows no thresholds and pays no prize");
    }

    // The time left was written only as the list opened, and stood still while it stayed open.
    [Fact]
    public void AnOpenListCountsItsTimeLeftDown()
    {
        var entry = OpenList();
        string Left() => entry.TryGetRichText(1, out var label) ? label.Text : "";
        var before = Left();

        Run(5);

        var (was, now) = (Seconds(before), Seconds(Left()));
        Assert.InRange(was - now, 4, 6);

        static int Seconds(string shown) =>
            shown
                .Split(':')
                .Select(part => (Value: int.Parse(part[..^1]), Unit: part[^1]))
                .Sum(part =>
                    part.Value
                    * part.Unit switch
                    {
                        'd' => 86400,
                        'h' => 3600,
                        'm' => 60,
                        _ => 1,
                    }
                );
    }

    private ChallengeListItem OpenList()
    {
        Tap("Challenges");
        var list = WaitForTop<ChallengeListUI>();
        return list.collection[0];
    }

    private GameOverMenu PlayChallenge(int stars, bool waitForTheLadder = true)
    {
        var entry = OpenList();
        Tap(entry.buttons.Select(slot => slot.button!).First(button => button.SceneObject.ActiveSelf));
        WaitForTop<GameHud>();
        Collect(stars * DemoLevelComponent.CoinsPerStar);
        Tap("Finish");
        var menu = WaitForTop<GameOverMenu>();
        if (waitForTheLadder)
            RunUntil(() => menu.Interactable);
        return menu;
    }

    private (int coins, int gems) Wallet()
    {
        var wallet = Context.GameProgressValue.GetQuantityItemSet(LevelFlowDemo.Currencies.Value);
        return (wallet[LevelFlowDemo.CoinId], wallet[LevelFlowDemo.GemId]);
    }

    private static int[] States(UICollection<UIItem> ladder) =>
        [.. Enumerable.Range(0, ladder.Count).Select(i => ladder[i].CurrentState)];
}
