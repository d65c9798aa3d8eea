/*
 * Checks where DateTimeManager takes its calendar time from and how that time moves on. The
 * constructor sets WallClock, the device's clock, to LateEvening; Step, Run and Idle move the
 * engine, so the two can be pulled apart. Using Instance starts the manager, so tests that need a
 * known start do that before they advance WallClock. Server tests talk to a loopback listener, and
 * SyncWith covers one complete request and answer.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Tests;

public class DateTimeManagerTests : EngineTest
{
    private static readonly DateTime LateEvening = new(2030, 5, 1, 23, 30, 0, DateTimeKind.Utc);

    public DateTimeManagerTests() => WallClock.UtcNow = LateEvening;

    [Fact]
    public void OfflineItStartsOnTheDeviceClockAndThenIgnoresIt()
    {
        Assert.True(DateTimeManager.Instance.SyncTimeFromServer("").IsCompletedSuccessfully);
        WallClock.Advance(TimeSpan.FromDays(3));
        Clock.Scale = 0;
        // Eight frames of 0.25 seconds add 2 seconds although the scale is 0, so the calendar
        // follows unscaled time and not the three days the device jumped.
        Step(8, 0.25f);

        Assert.Equal(LateEvening.AddSeconds(2), DateTimeManager.NOW);
        Assert.Equal(
            (DateTimeKind.Unspecified, DateTimeKind.Utc),
            (DateTimeManager.NOW.Kind, DateTimeManager.UTCNOW.Kind)
        );
    }

    [Fact]
    public void TheCalendarGoesOnWhileNoFramesRun()
    {
        _ = DateTimeManager.Instance;
        var played = Clock.Time;
        Runtime.Idle(3600);

        Assert.Equal((LateEvening.AddHours(1), played), (DateTimeManager.NOW, Clock.Time));
    }

    [Fact]
    public void TheDebugShiftMovesTheDayAndSurvivesARestart()
    {
        // The shift is in ticks. One hour turns 23:30 into 00:30 of the next day, which makes it
        // visible in TODAY.
        DateTimeManager.Instance.TimeOffset = TimeSpan.TicksPerHour;
        Restart();
        Assert.Equal(new DateTime(2030, 5, 2), DateTimeManager.TODAY);
    }

    /// <summary>
    /// Text that is no number is ignored, and the largest long, which would overflow a DateTime,
    /// ends in its last year instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("soon", 2030)]
    [InlineData("9223372036854775807", 9999)]
    public void ABadShiftCannotBreakTheClock(string stored, int year)
    {
        Preferences.SetString(DateTimeManager.TimeOffsetSaveKey, stored);
        Assert.Equal(year, DateTimeManager.NOW.Year);
    }

    [Fact]
    public void TheServersTimeReplacesTheDevices()
    {
        Step(4, 0.25f);
        SyncWith(200, """{"time": 1000000000000}""");
        Step(8, 0.25f);
        // The answer is in milliseconds since 1970 and means 01:46:40. The 2 seconds after it are
        // added, the second played before it is not.
        Assert.Equal(new DateTime(2001, 9, 9, 1, 46, 42), DateTimeManager.NOW);
    }

    [Theory]
    [InlineData(500, "", "Server time request failed: ")]
    [InlineData(200, "<html>", "Server time parse error: ")]
    [InlineData(200, "null", "Server time parse error: ")]
    [InlineData(200, """{"Time": 5}""", "Server time parse error: ")]
    [InlineData(200, """{"time": 999999999999999999}""", "Server time parse error: ")]
    public void AnUnusableAnswerFallsBackToTheDeviceClock(int status, string body, string error)
    {
        // Starts the manager at LateEvening, so that the day added next can only show up if the
        // fallback reads the device clock afresh.
        _ = DateTimeManager.Instance;
        WallClock.Advance(TimeSpan.FromDays(1));
        SyncWith(status, body);

        ExpectError(error);
        Assert.Equal(LateEvening.AddDays(1), DateTimeManager.NOW);
    }

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpAfterFiveSeconds()
    {
        // Port 0 lets the system choose a free one.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        _ = DateTimeManager.Instance;
        WallClock.Advance(TimeSpan.FromDays(1));

        var sync = DateTimeManager.Instance.SyncTimeFromServer($"http://{server.LocalEndpoint}/");
        // The request is taken, and never answered.
        using var silent = Finish(server.AcceptTcpClientAsync());
        Run(4.9f);
        // Just short of the limit the request must still be pending; the next 0.2 seconds cross
        // the 5.
        Assert.False(sync.IsCompleted);
        RunUntil(() => sync.IsCompleted, limitSeconds: 0.2f);

        ExpectError("Server time request failed: no answer came within 5 s.");
        // The device's clock, which the frames of the wait moved on too.
        Assert.Equal(LateEvening.AddDays(1).AddSeconds(5), DateTimeManager.NOW, TimeSpan.FromSeconds(0.1));
    }

    private void SyncWith(int status, string body)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        // AcceptTcpClient blocks, so the answer needs another thread while this one pumps the
        // engine. The header gives no length, so the body ends when the connection closes.
        _ = Task.Run(() => Answer(server, $"HTTP/1.1 {status} Whatever\r\nConnection: close\r\n\r\n{body}"));

        var sync = DateTimeManager.Instance.SyncTimeFromServer($"http://{server.LocalEndpoint}/");
        PumpUntil(() => sync.IsCompleted);
        Assert.True(sync.IsCompletedSuccessfully);
    }

    private static void Answer(TcpListener server, string response)
    {
        using var client = server.AcceptTcpClient();
        using var request = new StreamReader(client.GetStream());
        // Reads the request up to the blank line that ends its headers. Closing a socket with
        // unread input can reset the connection and lose the answer.
        while (!string.IsNullOrEmpty(request.ReadLine())) { }
        client.GetStream().Write(Encoding.ASCII.GetBytes(response));
    }
}
