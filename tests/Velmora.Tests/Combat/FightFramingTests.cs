using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class FightFramingTests
{
    /// <summary>
    /// From the first frame of the close shot to the fallen enemy's last, both fighters are seen whole, at the window
    /// shapes a player meets: at 9:16 a bee beside the hero had stood half past the left edge.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1170)]
    [InlineData(1024, 768)]
    [InlineData(960, 540)]
    public void TheCloseShotHoldsBothFightersWhole(int width, int height)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(width, height)).BootToBoard();
        var tile = game.LandOn("battle").Require<BattleTileBehaviour>();
        VirtualCamera[] closeShots = [tile.virtualCamera1, tile.virtualCamera2];
        game.RunUntil(() => closeShots.Contains(CameraSwitcher.First!.Live) && !CameraSwitcher.First.IsBlending);

        var window = new Rect(0, 0, width, height);
        int frames = 0;
        game.RunUntil(() =>
        {
            if (!closeShots.Contains(CameraSwitcher.First!.Live) || CameraSwitcher.First.IsBlending)
                return true;
            frames++;
            AssertWhole(game.Board.Character, window);
            AssertWhole(tile.enemy, window);
            return false;
        });
        Assert.True(frames > 60, $"the close shot was live for {frames} frames");
    }

    /// <summary>
    /// From the fight's start until the close shot is done, the two fighters' bars never lie one over the other: as
    /// the camera closed in, the enemy's bar lay over half of the hero's.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1024, 768)]
    public void TheFightersBarsNeverLieOneOverTheOtherAsTheCameraClosesIn(int width, int height)
    {
        using var game = new GameDriver(screenSize: new Vector2Int(width, height)).BootToBoard();
        var tile = game.LandOn("battle").Require<BattleTileBehaviour>();
        var (hero, enemy) = (Bar(game.Board.Character), Bar(tile.enemy));
        int together = 0;
        game.RunUntil(
            () =>
            {
                if (Shown(hero) && Shown(enemy))
                {
                    together++;
                    var (mine, theirs) = (hero.healthBarRoot.ScreenRect(), enemy.healthBarRoot.ScreenRect());
                    Assert.False(mine.Overlaps(theirs), $"The enemy's bar at {theirs} lies over the hero's at {mine}.");
                }
                return !tile.enemy.Alive || !game.Board.Character.Alive;
            },
            limitSeconds: 30
        );
        Assert.True(together > 30, $"The bars showed together for {together} frames.");

        static HealthView Bar(VelmoraCharacter fighter) => fighter.FindInChildren<HealthView>(includeInactive: true)!;
        static bool Shown(HealthView bar) =>
            bar.SceneObject.ActiveInHierarchy && UIGroup.AlphaAt(bar.healthBarRoot.Transform) > 0.05f;
    }

    private static void AssertWhole(VelmoraCharacter figure, Rect window)
    {
        // A few pixels' slack: the shot is placed before the frame's last moves of the figures.
        var slack = Rect.FromMinMax(window.Min - new Vector2(4), window.Max + new Vector2(4));
        var seen = figure.SeenBy(Camera.Main!);
        Assert.True(
            seen is { } rect && slack.Contains(rect.Min) && slack.Contains(rect.Max),
            $"{figure.Name} is seen at {seen}, outside {window}"
        );
    }
}
