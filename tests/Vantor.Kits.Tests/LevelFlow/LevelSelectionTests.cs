/*
 * Drives the level select of the demo through taps and drags, as a player would, and checks what
 * the scene then holds. Each test starts by tapping its way to the menu it needs and waits for
 * that menu to be on top before it touches a panel. Pages are found as WorldSelectPanel objects by
 * WorldIndex, counted from 0, so index 0 is the page titled World 1.
 */
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class LevelSelectionTests : DemoTest
{
    [Fact]
    public void AFlickAtFourPagesASecondFromAFifthOfAPageLandsOnTheNextWorldInASnap()
    {
        Tap("Levels");
        var menu = WaitForTop<LevelSelectMenu>();

        // Three frames of a fifteenth of the screen each: released at 0.2 pages at 4 pages a second, it aims for 1 and
        // takes its first step of the snap in the frame of the release: a = ((1 - 0.2) / 0.3 * 2 - 8) / 0.3.
        Drag("Pages", new Vector2(-Screen.Width * 0.2f, 0), 3 * FrameSeconds);
        // Constant acceleration that covers the remaining 0.8 pages in 0.3 s from 4 pages a
        // second: about -8.89, since 4 * 0.3 - 8.89 * 0.09 / 2 = 0.8.
        var acceleration = ((1 - 0.2f) / 0.3f * 2 - 8) / 0.3f;
        Assert.Equal(0.2f + (4 + acceleration * FrameSeconds) * FrameSeconds, menu.Scroll.Progress, 4);
        Run(0.3f);

        Assert.Equal(1, menu.Scroll.Progress);
        Assert.Equal(["World 2"], ShownTitles());
    }

    [Fact]
    public void ALockedLevelIgnoresThePressAndAnOpenOneOpens()
    {
        Tap("Levels");
        WaitForTop<LevelSelectMenu>();
        var page = Scene.FindAll<WorldSelectPanel>().Single(panel => panel.WorldIndex == 0);

        Tap(page.elements[1].mainButton!);
        Run(0.5f);
        Assert.IsType<LevelSelectMenu>(Menus.TopMenu);
        Assert.False(Menus.IsBusy);

        Tap(page.elements[0].mainButton!);
        WaitForTop<GameHud>();
        Assert.Equal("Level 1-1", Menus.CurrentPlayer!.level!.Name);
    }

    [Fact]
    public void ACompletedLevelShowsItsStarsAndUnlocksTheNext()
    {
        Play();
        Collect(6);
        Tap("Finish");
        WaitForTop<GameOverMenu>();
        Tap("Menu");
        WaitForTop<MainMenu>();
        Tap("Levels");
        WaitForTop<LevelSelectMenu>();

        var page = Scene.FindAll<WorldSelectPanel>().Single(panel => panel.WorldIndex == 0);
        Assert.Equal(2, page.elements[0].scoreImages.Count);
        Assert.Equal(0, page.elements[1].scoreImages.Count);
        Tap(page.elements[1].mainButton!);
        WaitForTop<GameHud>();
        Assert.Equal("Level 1-2", Menus.CurrentPlayer!.level!.Name);
    }

    /// <summary>
    /// Titles of the active panels alone, so a single entry also proves that the neighbouring pages
    /// were switched off after the snap.
    /// </summary>
    private static string?[] ShownTitles() =>
        [
            .. Scene
                .FindAll<WorldSelectPanel>()
                .Where(panel => panel.IsActiveAndEnabled)
                .Select(panel => panel.title!.Text),
        ];
}
