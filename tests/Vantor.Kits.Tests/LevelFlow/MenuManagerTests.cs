using Vantor.UI;
using Vantor.VuvorIdovudEveze.UI;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class MenuManagerTests : EngineTest
{
    [Fact]
    public void PlayOpensTheLevelUnderTheHudAndSuccessLeadsThroughGameOverToTheNext()
    {
        var context = FlowFixture.Context();
        RunUntil(() =>
            context.MenuManager is not null
            && context.Manager().TopMenu is MainMenu { CurrentState: BaseMenu.State.Open }
        );
        var manager = context.Manager();

        ((MainMenu)manager.TopMenu!).PlayButtonAction();
        RunUntil(() => manager.TopMenu is GameHud && !manager.IsBusy);
        Assert.Equal("Level 1-1", manager.CurrentPlayer!.level!.Name);
        Assert.True(manager.TryGetLastOpenedLinearIndex(out var index));
        Assert.Equal(0, index);

        manager.Finish(success: true);
        Run(0.9f);
        Assert.IsType<GameHud>(manager.TopMenu);
        RunUntil(() => manager.TopMenu is GameOverMenu { CurrentState: BaseMenu.State.Open });
        Assert.True(context.GameProgressValue.TryGetLevelResult(ALevelSet.ID.New(0, 0), out var stored));
        Assert.True(stored!.completed);

        manager.CurrentGameOverMenu!.NextLevelAction();
        RunUntil(() => manager.TopMenu is GameHud && !manager.IsBusy);
        Assert.Equal("Level 1-2", manager.CurrentPlayer!.level!.Name);
    }
}
