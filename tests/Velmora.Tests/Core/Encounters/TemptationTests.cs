/*
 * Checks the angel and devil tiles, which offer a pair of perks in a camera close-up. Offer sets
 * the pairs on the tile's template, LandOn then brings the player to such a tile, and the tests
 * answer through the menu. One test skips the menu and runs the stop action in simulation, where
 * configured chances give the answer. The last one follows the close-up's effect on the props and
 * scenery around the tile.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class TemptationTests : BoardTest
{
    /// <summary>
    /// The angel gives one perk of the pair and the devil both or neither. With 100 gold and -5
    /// gems, "Second gift" changes gems alone, while "Accept" changes both.
    /// </summary>
    [Theory]
    [InlineData("angel", "First gift/Take", 100, 0)]
    [InlineData("angel", "Second gift/Take", 0, -5)]
    [InlineData("devil", "Accept", 100, -5)]
    [InlineData("devil", "Refuse", 0, 0)]
    public void OneAnswerPaysOnceAndEndsTheCloseUp(string spirit, string answer, int gold, int gems)
    {
        Offer(spirit, Pair());
        var before = (Player.Gold, Player.Gem);
        var tile = Game.LandOn(spirit).Require<PerkPairTileBehaviour>();
        // Two unequal booleans mean that exactly one of the two cameras is on.
        Assert.NotEqual(tile.virtualCamera1.IsActiveAndEnabled, tile.virtualCamera2.IsActiveAndEnabled);

        Game.Tap(answer);
        // Pressing each button of the menu after the answer tries a second answer, a different one
        // included. The totals below still allow for one.
        foreach (var button in Game.Context.MenuManager.TopMenu!.FindAllInChildren<Button>())
            button.Press();
        Game.Settle();

        Assert.Equal((before.Gold + gold, before.Gem + gems), (Player.Gold, Player.Gem));
        Assert.False(tile.virtualCamera1.IsActiveAndEnabled || tile.virtualCamera2.IsActiveAndEnabled);
    }

    /// <summary>
    /// With no pairs passed, perkSetups is an empty array. There is no assertion here: the test
    /// rests on the stop letting the game settle.
    /// </summary>
    [Theory]
    [InlineData("angel")]
    [InlineData("devil")]
    public void WithNoPairToOfferTheStopJustEnds(string spirit)
    {
        Offer(spirit);
        Game.LandOn(spirit);
        Game.Settle();
    }

    [Fact]
    public void TheSimulatedPlayerAnswersAtOnceByTheRowOfTheOffer()
    {
        Offer("angel", Pair());
        Offer("devil", Pair());
        Game.PutTile("angel", 2);
        Game.PutTile("devil", 3);
        var simulation = Player.World.simulationConfiguration;
        // A first-perk chance of 0 forces the second gift, reported as index 1, and an accept
        // chance of 2 forces acceptance. Neither result depends on a random draw.
        simulation.angelTileConfiguration.offerRandomChances.data =
        [
            new() { offerIndex = -1, firstPerkDropChance = 0 },
        ];
        simulation.devilTileConfiguration.offerRandomChances.data = [new() { offerIndex = -1, acceptChance = 2 }];
        var gifts = Record<AngleTileBehaviour.SimulationAngelTileEvent>();
        var deals = Record<DevilSacrificeTileBehaviour.SimulationDevilTileEvent>();
        int completed = 0;

        Board.Simulating = true;
        foreach (int index in new[] { 2, 3 })
            Board.GetTile(index).TileBehaviour!.InternalPerformStopAction(Board, () => completed++, true, 0);

        // No frame is run between the stop actions and these checks, so both answers must have
        // come within the calls themselves.
        Assert.Equal(2, completed);
        Assert.Equal([new(-1, 1)], gifts);
        Assert.Equal([new(-1, true)], deals);
    }

    [Fact]
    public void ACloseUpClearsTheNextSquaresPropsAndTheSceneryBeforeItAndPutsThemBackAfter()
    {
        Offer("devil", Pair());
        int beyond = Player.LastStoppedTileIndex + 3;
        Game.PutTile("battle", 3);

        var tile = Game.LandOn("devil").Require<PerkPairTileBehaviour>();
        var next = Board.GetTile(beyond).childrenTileMeshPivot.Parent!;
        var shot = tile.virtualCamera1.IsActiveAndEnabled ? tile.virtualCamera1 : tile.virtualCamera2;
        var scenery = Scene.Find<StandingScenery>()!.pieces;
        // A piece at full scale is chosen, so that its shrinking later can only come from this
        // close-up.
        var blocker = scenery.First(piece => piece.LocalScale.X == 1);
        // Moving back from the tile against the camera's forward direction puts the piece three
        // units in front of the tile, in the line of sight.
        blocker.Position = tile.Transform.Position - shot.Transform.Forward * 3;
        // Switching the camera off and on starts the close-up again, now with the piece in the
        // way.
        shot.SceneObject.SetActive(false);
        shot.SceneObject.SetActive(true);
        Game.Run(0.5f);
        Assert.True(next.LocalScale.X < 0.01f && blocker.LocalScale.X < 0.01f);

        Game.Tap("Refuse");
        Game.Settle();
        Assert.Equal(1, next.LocalScale.X, 0.001f);
        Assert.All(scenery, piece => Assert.Equal(1, piece.LocalScale.X, 0.001f));
    }

    /// <summary>
    /// The order matters: "First gift" stands for the gold and "Second gift" for the loss of gems.
    /// </summary>
    private static PerkListWithWeight Pair() => new() { perks = [Perks.Gold(100), Perks.Gems(-5)] };

    private static void Offer(string spirit, params PerkListWithWeight[] pairs) =>
        GameContent.Current.Tiles.Template(spirit).Require<PerkPairTileBehaviour>().randomPerkCouples.perkSetups =
            pairs;
}
