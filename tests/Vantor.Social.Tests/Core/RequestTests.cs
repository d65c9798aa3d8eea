/*
 * Checks the path of one request through the client: the envelope and signature that go out, the
 * address they go to, and the single outcome made of whatever comes back. Most tests script a
 * reply for a path, run an operation through Outcome, Answer or Await, and then compare the result
 * with what the server recorded. The inbox calls differ from the callback style: they turn
 * failures into false or an empty list and log them.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Social.Tests;

public sealed class RequestTests : SocialTest
{
    [Fact]
    public void ARequestCarriesTheEnvelopeAndItsSignature()
    {
        Server.On("/honorwall/grant", new Reply(201));
        Assert.Equal("ok", Outcome((ok, error) => HonorWall.Instance.GrantHonor(4, ok, error)));

        var request = Assert.Single(Server.Received("/honorwall/grant"));
        // The signature is the lowercase hex HMAC of the body exactly as it arrived, so any change
        // to the body after signing would break the match.
        var signature = HMACSHA256.HashData(Encoding.UTF8.GetBytes(Secret), Encoding.UTF8.GetBytes(request.Body));
        Assert.Equal(Convert.ToHexStringLower(signature), request.Headers["Authorization"]);
        Assert.Equal(("game", "gzip"), (request.Headers["GameID"], request.Headers["Content-Encoding"]));
        // The indexer gives raw JSON with single quotes for double ones, so numbers compare as 4
        // and strings as 'text'.
        Assert.Equal(("4", $"{PublisherKit.UnixMilliseconds}"), (request["id"], request["request_id"]));
        Assert.Equal($"'{PublisherKit.Current.UserId}'", request["orvelle_id"]);
        Assert.All(
            ["user_id", "device_cpu_arch", "real_time_since_start_up", "mirror_data", "ua_cost"],
            key => Assert.NotNull(request[key])
        );
    }

    [Theory]
    [InlineData(200, """[{"id":4,"social_id":"me"}]""", "4 me")]
    [InlineData(204, "", null)]
    [InlineData(400, """{"error_code":9,"msg":"no"}""", "no")]
    [InlineData(400, "null", "Error code is null")]
    [InlineData(500, "<html>", "Error parsing response, error: ")]
    [InlineData(200, "<html>", "'<' is an invalid start")]
    [InlineData(200, "[null]", "A list holds a null entry.")]
    public void EachAnswerGivesOneOutcome(int status, string body, string? expected)
    {
        Server.On("/honorwall", new Reply(status, body));
        var outcome = Answer<string?>(report =>
            HonorWall.Instance.GetHonors(honors => report($"{honors![0].id} {honors[0].social_id}"), report)
        );
        // Only the start is compared, because parser messages run on. For 204 the error callback
        // reports null, and the null check then skips the slice and its length.
        Assert.Equal(expected, outcome?[..expected!.Length]);
    }

    [Fact]
    public void ACutOrOversizedAnswerIsAnError()
    {
        // The second body is valid JSON, two bytes over the limit, so only the size check can turn
        // it down.
        foreach (var reply in new[] { Reply.Cut, new(200, new string(' ', RequestSender.MaxAnswerBytes) + "[]") })
        {
            Server.On("/honorwall", reply);
            Assert.NotEqual("ok", Outcome((ok, error) => HonorWall.Instance.GetHonors(_ => ok(), error)));
        }
    }

    [Theory]
    [InlineData("social.example", "https://social.example")]
    [InlineData("http://social.example/", "https://social.example")]
    [InlineData("http://127.0.0.1:81", "http://127.0.0.1:81")]
    public void OnlyLoopbackIsReachedInTheClear(string setting, string root)
    {
        // A bare host gets https, plain http is raised to https and loses its trailing slash, and
        // a loopback address keeps http with its port.
        Settings.Override(SocialEndpoints.DevProxyHostSetting, setting);
        Assert.Equal(root + "/proxy/api/v1/player", SocialEndpoints.SocialConstDev.PlayerEp);
    }

    [Fact]
    public void TheInboxKeepsTheServersOrderAndNeverThrows()
    {
        Server.On("/inbox/get", "{'items':[{'id':9,'sender_player_info':{'player_name':'Bo'}},{'id':2}]}");
        Server.On("/inbox/mark_as_read", new Reply(201));
        var items = Await(InboxManager.GetInbox);
        // The ids come back as 9 and 2, so the client must not sort them.
        Assert.Equal([9, 2], items.Select(item => item.Id));
        Assert.Equal("Bo", items[0].SenderPlayerInfo?.PlayerName);
        Assert.True(Await(() => InboxManager.MarkAsRead(9)));

        Server.On("/inbox/mark_as_read", Reply.Error(404, 12, "gone"));
        Assert.False(Await(() => InboxManager.MarkAsRead(9)));
        ExpectError("[InboxService] Error marking inbox item as read: Error 12: gone");
        ExpectError("Failed to mark inbox item as read");

        Server.IsDown = true;
        Assert.Empty(Await(InboxManager.GetInbox));
        ExpectError("Error getting inbox: ");
    }
}
