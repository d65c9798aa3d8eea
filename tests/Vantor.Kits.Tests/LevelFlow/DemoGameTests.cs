/*
 * Plays the level-flow demo from its title through loading, levels, game over, challenges and
 * pause, and checks what the screen, the menus and the save hold at each stop. A test begins on
 * the open main menu, because the base constructor boots the game and waits for it. From there it
 * goes on by taps and waits, since a menu change takes several frames and a check made too early
 * would read the screen before it. Tests of saved progress call Reboot, after which Context and
 * Menus belong to the restarted game, so anything taken from them earlier is stale.
 */
using Vantor.Kits.Demos.LevelFlow;
using Vantor.VuvorIdovudEveze.UI;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class DemoGameTests : DemoTest
{
    [Fact]
    public void PlayShowsTheLoadingScreenThenTheHudOfTheFirstLevel()
    {
        // Tap is used here instead of Play, because Play returns only once the HUD is open, and by
        // then the loading menu's Open state could have passed unseen.
        Tap("Play");
        RunUntil(() => Menus.loadingMenu.Instance!.CurrentState == Vantor.UI.BaseMenu.State.Open);
        WaitForTop<GameHud>();
        RunUntil(() => Menus.loadingMenu.Instance!.CurrentState == Vantor.UI.BaseMenu.State.Closed);

        Assert.True(CanTap("Gem"));
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text == "WORLD 1 · LEVEL 1" && label.IsActiveAndEnabled);
    }

    [Fact]
    public void OnAChallengeTheHintStandsClearOfItsBarAndGoesOnceTheCrystalIsMined()
    {
        Tap("Challenges");
        WaitForTop<ChallengeListUI>();
        Press("Play");
        // The view exists only with a level, so it is looked up after Press has waited for the
        // HUD. Single also fails the test if more than one view is found.
        var hint = Scene.FindAll<DemoLevelView>().Single().hint;
        var bar = Scene.FindAll<ChallengeHudExtension>().Single().root!;
        Run(0.5f);
        Assert.Equal(1, hint.Alpha);
        var (hintBox, barBox) = (ScreenBox(hint), ScreenBox(bar));
        // With y growing downwards, YMax is the bar's lower edge and Y the hint's upper one, so
        // the difference is the gap between them. A bar ending at 0.10 of the height needs a hint
        // starting at 0.12 or below.
        Assert.True(
            hintBox.Y - barBox.YMax >= 0.02f,
            $"the hint {hintBox} comes close under the challenge bar {barBox}"
        );

        Collect(1);
        Run(1);
        Assert.Equal(0, hint.Alpha);
        // A second crystal checks that the hint stays away and is not brought back by the next
        // pick.
        Collect(1);
        Assert.Equal(0, hint.Alpha);
    }

    /// <summary>A node's box in shares of the screen, y growing downwards.</summary>
    private static Rect ScreenBox(Component node)
    {
        var rect = (RectNode)node.Transform;
        var canvas = rect;
        // Climbs to the outermost RectNode, so that boxes under different parents are measured
        // against one canvas and can be compared.
        while (canvas.Parent is RectNode outer)
            canvas = outer;
        var box = rect.RectIn(canvas);
        var size = canvas.Rect.Size;
        // The top edge is negated to turn y downwards. On a canvas 1000 high, a box from 300 to
        // 400 becomes y -0.4 with height 0.1, so its lower edge is at -0.3. The zero stays at the
        // canvas's own origin, which does not matter for gaps between boxes.
        return new Rect(box.X / size.X, -box.YMax / size.Y, box.Width / size.X, box.Height / size.Y);
    }

    [Fact]
    public void ASuccessShowsTheGameOverAfterBothDelaysAndNextOpensTheSecondLevel()
    {
        Play();
        Collect(2);
        Tap("Finish");
        // Just under a second after the tap the HUD must still be on top, which guards against a
        // popup that comes too early. WaitForTop then sits out the rest of the delay.
        Run(0.95f);
        Assert.IsType<GameHud>(Menus.TopMenu);
        WaitForTop<GameOverMenu>();
        // The level's own controls step aside for the popup and the upgrades strip under it, and come back after.
        Run(0.3f);
        Assert.All(LevelControls(), control => Assert.Equal(0, UIGroup.AlphaAt(control.Transform)));

        Tap("Next");
        WaitForTop<GameHud>();
        Run(0.3f);
        Assert.All(LevelControls(), control => Assert.Equal(1, UIGroup.AlphaAt(control.Transform)));
        Assert.Equal("Level 1-2", Menus.CurrentPlayer!.level!.Name);
        // The player has mined before: the second level shows no hint.
        Assert.Equal(0, Scene.FindAll<DemoLevelView>().Single().hint.Alpha);
    }

    [Fact]
    public void WhatALevelPaysIsKeptAndReadTheSameByTheUpgradesTheMissionAndTheNextLevelAcrossARestart()
    {
        Play();
        Collect(8);
        Tap("Finish");
        WaitForTop<GameOverMenu>();
        Run(1.5f);
        // Another label on the screen may read "8" as well, so InUpgrades narrows the match to the
        // strip.
        Assert.Contains(
            Scene.FindAll<Label>(),
            label => label.Text == "8" && label.IsActiveAndEnabled && InUpgrades(label)
        );

        Tap("Next");
        WaitForTop<GameHud>();
        // The new level's HUD counts its own takings from nothing; the purse holds what the first one paid.
        Assert.Equal(0, Menus.CurrentPlayer!.Score);
        Assert.Equal(8, Context.GameProgressValue.TotalScore);
        Assert.Equal(8, LevelFlowDemo.Mission(DemoLevelComponent.Coins).GetData<int>(Context));

        // Reboot sets a new Context, so the two reads after it can find the 8 coins only if the
        // save carried them over.
        Reboot();
        Assert.Equal(8, Context.GameProgressValue.TotalScore);
        Assert.Equal(8, LevelFlowDemo.Mission(DemoLevelComponent.Coins).GetData<int>(Context));
    }

    /// <summary>
    /// Climbs from the label's own node to the root, and is false when no node on the way is named
    /// "Upgrades".
    /// </summary>
    private static bool InUpgrades(Label label)
    {
        for (var node = label.Transform; node is not null; node = node.Parent)
        {
            if (node.SceneObject.Name == "Upgrades")
                return true;
        }
        return false;
    }

    /// <summary>
    /// Looks the controls up anew at each call, because a reference kept from before "Next" could
    /// belong to the level just left. One mission stands for the panel.
    /// </summary>
    private static Component[] LevelControls()
    {
        var view = Scene.FindAll<DemoLevelView>().Single();
        return [view.finish, view.giveUp, Scene.FindAll<Vantor.VuvorIdovudEveze.MissionsPanel>().Single().missions[0]];
    }

    [Fact]
    public void TheSecondWorldsFirstLevelWaitsOnAStartPopupThatNumbersItWithinItsWorld()
    {
        Play();
        while (Menus.TopMenu is not LevelStartMenu)
        {
            Tap("Finish");
            WaitForTop<GameOverMenu>();
            Tap("Next");
            // The "or" joins the two menu types inside the pattern, so the idle check applies to
            // both. Without it the loop could test TopMenu while the menus are still changing.
            RunUntil(() => Menus.TopMenu is GameHud or LevelStartMenu && !Menus.IsBusy);
        }

        Assert.Equal("Level 2-1", Menus.CurrentPlayer!.level!.Name);
        // Numbered within the world, as the level screen numbers its tiles; the head-up title says the same.
        Assert.Equal("World 2 · Level 1", Menus.TopMenu.FindInChildren<WorldAndLevel>()!.text!.Text);
        Tap("Play");
        WaitForTop<GameHud>();
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text == "WORLD 2 · LEVEL 1" && label.IsActiveAndEnabled);
    }

    [Fact]
    public void GivingUpRestartsTheLevelAndQuittingMidwayKeepsWhatWasSaved()
    {
        Play();
        Tap("Finish");
        WaitForTop<GameOverMenu>();
        Tap("Next");
        WaitForTop<GameHud>();
        // The restarted level has the same name as the failed one, so only a different player
        // object shows that the restart took place.
        var failed = Menus.CurrentPlayer;

        Tap("Give up");
        Tap("Dim");
        RunUntil(() => Menus.CurrentPlayer != failed && !Menus.IsBusy && Menus.TopMenu is GameHud);
        Assert.Equal("Level 1-2", Menus.CurrentPlayer!.level!.Name);

        // Leaves the level half played: the next start must still open 1-2, and the win from the
        // first level must still count.
        Tap("Gem");
        Reboot();
        Play();
        Assert.Equal("Level 1-2", Menus.CurrentPlayer!.level!.Name);
        Assert.True(LevelFlowDemo.Mission(DemoLevelComponent.Win).IsFinished(Context));
    }

    [Fact]
    public void PauseStopsTimeUntilContinue()
    {
        Play();
        Tap("Settings");
        WaitForTop<PauseMenu>();
        Assert.Equal(0, Clock.Scale);

        // Tap steps frames while the clock's scale is 0, so this also needs the menu to answer
        // with time stopped.
        Tap("Continue");
        WaitForTop<GameHud>();
        Assert.Equal(1, Clock.Scale);
    }
}
