/*
 * Checks what telemetry reports by reading back the file it writes, one JSON object per line.
 * Events come from play or are raised straight on the context's event bus; Sent then picks the
 * data of one kind, and DesignEvents turns design events into name=value text. The game is booted
 * to the board before each test, so the file already holds what the start itself reported.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Vantor.Velmora.Tests;

public sealed class GameTelemetryTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().BootToBoard();

    private GameTelemetry Telemetry => _game.Context.Require<GameTelemetry>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void CompletingAWorldIsReportedAndClearsItsCounters()
    {
        // Two revives are spent and one comes back, so the report must say 2 spent and not the net
        // loss of 1.
        _game.Player.Revive -= 2;
        _game.Player.Revive++;
        _game.Board.SuccessConditionMet();
        _game.RunUntil(() => _game.Player.WorldIndex == 1);

        Assert.Contains("world_complete_by_session:1=1", DesignEvents());
        Assert.Contains("world_complete_revive_spend:1=2", DesignEvents());
        Assert.Equal([1], Sent("level_completed").Select(data => (int)data["level"]!));
        Assert.Equal([1, 2], Sent("level_started").Select(data => (int)data["level"]!));
        Assert.Equal((0, 2), (Telemetry.ReviveSpendCountInWorld, Telemetry.TotalReviveSpendCount));

        // The restart resumes the second world: level_started must not be sent a third time, yet
        // the publisher kit must again be given level 2.
        _game.Restart();
        _game.WaitForBoard();
        Assert.Equal(2, Sent("level_started").Count);
        Assert.Equal(2, PublisherKit.Current.CurrentLevel);
    }

    [Fact]
    public void TransactionsBecomeResourceEventsOnlyWhenRegisteredAndSwitchedOn()
    {
        // With undefined as the only registered item type, the first transaction is sent under it,
        // while the second is refused as minimarket and becomes a warning.
        Settings.Override(LocalTelemetry.ItemTypesSetting, "undefined");
        _game.AllowError("\"minimarket\" is not registered");

        Raise(new TransactionSucceedEvent("Market Coins", -5, 10, "", "stall"));
        Raise(new TransactionSucceedEvent("Gold", 3, 10, "mini market", ""));
        // From here on a transaction is still logged as such, but no resource event or warning may
        // follow from it.
        Telemetry.EventThrowEnabled = false;
        Raise(new TransactionSucceedEvent("Gold", 1, 11, "", ""));

        var resource = Assert.Single(Sent("resource"));
        Assert.Equal(
            "Sink MarketCoins 5 undefined stall",
            string.Join(' ', resource.AsObject().Select(field => field.Value))
        );
        Assert.Contains("warning_resource:Source:minimarket::Gold=3", DesignEvents());
        Assert.Equal(["_stall", "mini market", ""], Sent("transaction").Select(data => (string)data["source"]!));
    }

    [Fact]
    public void NamesIgnoreTheLanguageAndADisabledComponentHearsNothing()
    {
        var language = CultureInfo.CurrentCulture;
        // A decimal comma would turn -1.5 into -1,5 inside the event name if the name were
        // formatted by the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Raise(new TransactionFailedEvent("Gems", -1.5f, "shop", ""));
        CultureInfo.CurrentCulture = language;
        Telemetry.Enabled = false;
        Raise(new DoubleDiceFilledEvent());

        Assert.Equal("transaction_failed:Gems:-1.5:shop=-1.5", DesignEvents()[^1]);
    }

    private void Raise<T>(T message)
        where T : struct => _game.Context.EventBusManager.Invoke(message);

    private List<string> DesignEvents() => [.. Sent("design").Select(data => $"{data["name"]}={data["value"]}")];

    /// <summary>
    /// Reads the file anew at each call and keeps its line order, on which the comparisons of
    /// levels and sources depend.
    /// </summary>
    private List<JsonNode> Sent(string kind) =>
        [
            .. File.ReadLines(Path.Combine(_game.DataFolder, LocalTelemetry.FileName))
                .Select(line => JsonNode.Parse(line)!)
                .Where(line => (string?)line["kind"] == kind)
                .Select(line => line["data"]!),
        ];
}
