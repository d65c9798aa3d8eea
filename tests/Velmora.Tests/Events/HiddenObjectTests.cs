/*
 * Plays the hunt that the card "Hide and Seek" starts: finding objects on the board, keeping the
 * finds over a restart and claiming the reward. Two cases act through taps and through
 * ClaimRewards and read the outcome from HiddenObjectManager. The last starts no hunt and checks
 * that the spots of each world can be seen during a lap.
 */
namespace Vantor.Velmora.Tests;

public sealed class HiddenObjectTests : EventTest
{
    private HiddenObjectManager Hunt => HiddenObjectManager.Get(Game.Context);

    [Fact]
    public void FindsSurviveARestartAndAClaimPaysOnceWithOneChest()
    {
        Game.TakeCard("Hide and Seek");
        Game.Run(1);
        // The board is seen whole, so some are left for after the restart.
        Game.TapHiddenObjects(most: 3);
        int found = Hunt.CollectedCount;
        Assert.InRange(found, 1, 3);
        Assert.Equal($"{found}/5", Scene.Find<HiddenObjectUIExtension>()!.progressText.Text);
        Restart();
        Assert.Equal(5 - found, Game.FindAll("Trinket").Count);

        Game.FinishHunt();
        // Recorded from here on, after the finds, so the count holds the claim's payments alone.
        var paid = Record<TransactionSucceedEvent>();
        var opened = Record<ChestTileChestOpenedEvent>();
        Game.Tap("Hunt");
        Game.Run(0.5f);
        Assert.Equal("5/5", Scene.Find<HiddenObjectPopup>()!.progressText.Text);
        Game.Tap("Claim");
        // A second claim right behind the tapped one must pay nothing: one transaction per reward
        // is expected, not two.
        Hunt.ClaimRewards();
        Assert.Equal(Hunt.GetRewardInfo().Length, paid.Count);
        Assert.True(Board.IsBusy);

        Game.Settle();
        Assert.Single(opened);
        Assert.False(Game.IsShown("Hunt"));
    }

    [Fact]
    public void NothingIsFoundOrClaimedDuringAWalk()
    {
        Game.TakeCard("Hide and Seek");
        // The taps come while the roll is still being walked and find nothing. The claim further
        // down is tried in the same way, and the reward must stay ready.
        Game.Roll(6);
        Game.TapHiddenObjects();
        Assert.Equal(0, Hunt.CollectedCount);
        Game.Settle();

        Game.FinishHunt();
        Game.Roll(6);
        Hunt.ClaimRewards();
        Assert.True(Hunt.RewardsReady);
    }

    [Fact]
    public void EveryWorldHasSpotsEnoughAndALapShowsThemAll()
    {
        for (int world = 1; world <= Board.WorldConfig.worlds.Length; world++)
        {
            Game.GoToWorld(world);
            var container = Board.WorldView.HiddenObjectContainer!;
            Assert.True(container.HiddenObjectSlots.Count >= container.count);

            var unseen = container.HiddenObjectSlots.ToHashSet();
            // The hero visits every fourth tile. A spot counts as seen once it lies in the safe
            // area with no interface on top of it.
            for (int tile = 0; tile < Tiles.Length; tile += 4)
            {
                Hero.Transform.Position = Board.GetTilePosition(tile);
                // Without damping, the camera does not trail behind the hero, who is moved in one
                // jump, so three steps are enough.
                Board.CamManager.virtualCameras[CameraController.RestCamera].Damping = 0;
                Game.Step(3);
                unseen.RemoveWhere(spot =>
                    Camera.Main!.WorldToScreen(spot.Position).XY is var point
                    && Screen.SafeArea.Contains(point)
                    && UIInput.TopmostAt(point) is null
                );
            }
            Assert.Empty(unseen);
        }
    }
}
