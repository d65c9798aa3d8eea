/*
 * Plays the level flow demo and compares the mission rows on screen with the expected text. Rows()
 * turns the active panels into progress strings from top to bottom, so each assertion checks
 * content and order together. One test moves progress by collecting and finishing a level, then
 * reboots; the other registers a wallet by hand and sets its own mission on it.
 */
using Vantor.Kits.Demos.LevelFlow;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.VuvorIdovudEveze;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.Missions;

public sealed class MissionListTests : DemoTest
{
    [Fact]
    public void TheListShowsEachMissionsProgressAndGainsTheOneThatItsDependenciesWake()
    {
        Play();
        Collect(4);
        // The lower row counts what Collect gathered: 4 of 20 here, and 4 + 16 = 20 after the
        // second call.
        Assert.Equal(["0/1", "4/20"], Rows());

        Collect(16);
        Tap("Finish");
        WaitForTop<GameOverMenu>();
        Assert.Equal(["1/1", "20/20", "0/6"], Rows());

        // A later level lists only what is left to do.
        Reboot();
        Play();
        Assert.Equal(["0/6"], Rows());
        Collect(3);
        Assert.Equal(["1/6"], Rows());
    }

    [Fact]
    public void ARowFollowsAnItemCountedInAWalletAndIgnoresUnchangedCounts()
    {
        Play();
        var player = Menus.CurrentPlayer!;
        var wallet = Vantor.IdleGame.WalletComponent.Create(
            Context,
            player.SceneObject,
            LevelFlowDemo.Currencies.Value,
            false,
            ""
        );
        var missions = MissionManager.Get(player);
        var updates = 0;
        missions.onMissionsUpdate += (_, operation) => updates += operation == MissionManager.Operation.Update ? 1 : 0;
        // The coins go in before the wallet is registered, so the mission's starting progress of 3
        // must come from the balance held, not from a change.
        wallet.Add(LevelFlowDemo.CoinId, 3);
        missions.RegisterWallet(wallet);

        var mission = new MissionManager.Mission(
            new ItemSet.ItemPath(LevelFlowDemo.Currencies.Value, LevelFlowDemo.CoinId),
            4
        );
        missions.SetMission("coins held", ref mission);
        Assert.Equal(3, mission.Progress);
        Step();
        Assert.Contains("3/4", Rows());

        // A gem is not the item the mission counts, so no Update may be raised; the fourth coin
        // then raises exactly one.
        wallet.Add(LevelFlowDemo.GemId, 1);
        Assert.Equal(0, updates);
        wallet.Add(LevelFlowDemo.CoinId, 1);
        Assert.Equal(1, updates);
        Assert.Contains("4/4", Rows());
        Assert.True(missions.RemoveMission("coins held"));
        Assert.False(missions.RemoveMission("coins held"));
        Assert.DoesNotContain("4/4", Rows());
    }

    private static string[] Rows() =>
        [
            .. Scene
                .FindAll<MissionPanel>()
                .Where(row => row.IsActiveAndEnabled)
                .OrderByDescending(row => row.Transform.Position.Y)
                .Select(row => row.progress!.Text),
        ];
}
