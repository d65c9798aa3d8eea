/*
 * Plays the end of a lap through the running game: two plots are built into rest tiles while the
 * player is already moving, and the stop on the first of them must count as the destination and
 * turn both back into plain tiles.
 */
namespace Vantor.Velmora.Tests;

public sealed class BuildingTileTests : BoardTest
{
    [Fact]
    public void OnALaterLapABuiltTileBecomesTheDestinationAndItsStopRevertsEveryBuiltTile()
    {
        // On the start square after a lap, which it counted.
        Player.LastStoppedTileIndex = Player.CurrentTileIndex = Player.DestinationTileIndex = Board.TileCount;
        Player.CycleInWorldCount = 1;
        Game.PutTile("building", 5);
        Game.PutTile("building", 9);
        Player.EventCardData.ExtraBuildingIndex = (int)BuildingType.Rest;
        var place = Board.GetTilePosition(5);

        // The walk starts from index TileCount, so a roll of 5 ends at TileCount + 5, which is
        // tile 5 one lap on.
        Game.Roll(5);
        Game.RunUntil(() => Player.CurrentTileIndex > Board.TileCount);
        foreach (int index in new[] { 5, 9 })
            Board.GetTile(index).Require<BuildingTileBehaviour>().Activate((int)BuildingType.Rest, Board);
        Game.RunUntil(() => Board.GetTile(5).HasIdentifier("rest_tile"));
        bool arrivedAtDestination = false;
        // Added after tile 5 has become a rest tile, so only an entry that follows the build sets
        // the flag.
        Board.GetTile(5).onDestinationEnter.Add(() => arrivedAtDestination = true);
        Game.Settle();
        Game.Run(0.5f);

        Assert.True(arrivedAtDestination);
        Assert.True(Board.GetTile(5).HasIdentifier("plain_tile") && Board.GetTile(9).HasIdentifier("plain_tile"));
        Assert.Same(Board.GetTile(1).mesh.Material, Board.GetTile(5).mesh.Material);
        Assert.True(Vector3.Distance(place, Board.GetTilePosition(5)) < 0.01f);
        Assert.Equal(EventCardData.NoExtraBuilding, Player.EventCardData.ExtraBuildingIndex);
    }
}
