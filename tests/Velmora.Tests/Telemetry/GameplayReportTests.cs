/*
 * Checks the statistics gathered on a tester's installation and their export as comma-separated
 * text. BootAsTester writes the setting, boots the game and clears the board; the tests then play
 * turns of a given roll and read the reporters through DeviceReportManager. The export test builds
 * its result by hand and uses the game only for its data folder.
 */
namespace Vantor.Velmora.Tests;

public sealed class GameplayReportTests : IDisposable
{
    private readonly GameDriver _game = new();

    private DeviceReportManager Reports => _game.Context.Require<DeviceReportManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APlayersInstallationReportsNothing()
    {
        // Focus is lost before the check so that statistics saved on leaving the game would be
        // noticed too.
        _game.BootToBoard().Runtime.SetFocus(false);

        Assert.Null(Reports.result);
        Assert.False(_game.Context.BaseGameProgressValue.HasBytes(DeviceReportManager.c_saveKey));
    }

    [Fact]
    public void StatisticsCarryOnOverFocusChangesAndRestarts()
    {
        BootAsTester();
        _game.PlayTurn(3);
        _game.Runtime.SetFocus(false);
        _game.Runtime.SetFocus(true);
        Reports.result!.WorldSessionCountReporter!.AddWorldCompleteData(1, 70);
        _game.PlayTurn(5);
        _game.Restart();
        _game.WaitForBoard();

        var result = Reports.result!;
        Assert.Equal(
            2,
            result.TileEncounterReporter!.worldTileEncounterDataList[0].tileEncounterDataList.Sum(tile => tile.count)
        );
        // The rolls 3 and 5 lie on either side of the focus change and average to 4; losing one of
        // them would give 5 or 3.
        Assert.Equal(4, result.RolledDiceReporter!._worldRolledDices[0].CalculateAverage());
        Assert.Equal(70, Assert.Single(result.WorldSessionCountReporter!.data).goldExceeded);
    }

    [Fact]
    public void AStopBooksEachChangeButNotWhatWasOwnedBeforeOrComesAfter()
    {
        BootAsTester();
        var chests = new OwnedChests(_game.Context);
        // These two chests are owned before the stop. Their removal during it must not count as
        // chests opened.
        chests.Add(chests[2], 2);
        _game.Board.OnBeforeTileStopActionEvent += _ =>
        {
            _game.Player.Gem -= 5;
            _game.Player.Gem += 3;
            chests.Add(chests[0], 1);
            chests.Add(chests[0], -1);
            chests.Add(chests[2], -2);
        };
        _game.PlayTurn(3);
        // Granted once the turn is over, so these 100 gems must not appear in the income booked
        // for the tile.
        _game.Grant(gems: 100);

        var booked = Assert.Single(Reports.result!.TileRewardReporter!.worldTileRewardDataList[0].tileRewardDataList);
        // Losing 5 gems and gaining 3 is booked as two amounts, not as a net loss of 2. One chest
        // counts as opened: the one both gained and removed within the stop.
        Assert.Equal((3, 5, 1), (booked.gemIncome, booked.gemOutcome, booked.chestOpened));
    }

    [Fact]
    public void TheExportLaysItsBlocksSideBySideEvenWithoutARewardBucket()
    {
        var result = new SimulationResult();
        result.WorldEndReporter!.data.Add(new() { diceRoll = 40, reviveSpent = 1 });
        result.AngelDevilReporter!.worldAngelDevilDataList.AddRange(
            new() { angelDataList = [new() { offerIndex = 2, count = 7 }] },
            new() { worldIndex = 1, angelDataList = [new() { offerIndex = 10, count = 1 }] }
        );
        string path = Path.Combine(_game.DataFolder, "report.csv");

        SimulationExporter.ToSpreadsheetOr(path).WriteToSheet([result]);

        string[][] rows = [.. File.ReadLines(path).Select(line => line.Split(','))];
        // Takes a column letter and a row counted from 1, as a spreadsheet does, so row 3 is
        // rows[2]. Cells are split at commas, so no exported text may contain one.
        string Cells(string column, int row, int count = 1) =>
            string.Join(',', rows[row - 1].Skip(CellId.ColumnToIndex(column) - 1).Take(count));
        Assert.Equal(
            [
                "Result 1",
                "World Session Result 1",
                "Tile Encounter Result 1",
                "Reward Result 1",
                "Angel Result 1",
                "Devil Result 1",
            ],
            ((string[])["B", "D", "N", "Q", "AB", "AD"]).Select(column => Cells(column, 1))
        );
        // The eight cells run from D to K: the 40 rolls stand in H, the one revive in K, and the
        // other values stay 0.
        Assert.Equal("0,0,0,0,40,0,0,1", Cells("D", 3, 8));
        // World 0 gets a row with 0 for offer 10, which only world 1 has seen. Names are ordered
        // as text, which puts Angel_10 before Angel_2.
        Assert.Equal(("Angel_10,0", "Angel_2,7", "World 1"), (Cells("AB", 4, 2), Cells("AB", 5, 2), Cells("AB", 7)));
    }

    private void BootAsTester()
    {
        // The file must be in place before the boot for the game to start as a tester's.
        File.WriteAllText(
            Path.Combine(_game.DataFolder, Settings.FileName),
            $$"""{ "{{TestEnvironmentDetector.Setting}}": true }"""
        );
        _game.BootToBoard().ClearBoard();
    }
}
