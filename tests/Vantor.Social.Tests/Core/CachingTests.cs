/*
 * Drives the cache by hand: its fetch function only stores the answer and fail callbacks in a
 * list, so a test decides when a request ends and then reads what the callers heard.
 */
namespace Vantor.Social.Tests;

public sealed class CachingTests : EngineTest
{
    private readonly List<(Action<string> Answer, Action<string?> Fail)> _requests = [];
    private readonly List<string> _heard = [];
    private readonly GenericCachingSystem<string> _cache;

    public CachingTests() => _cache = new((answer, fail) => _requests.Add((answer, fail)), 30);

    [Fact]
    public void CallersOfAFailedRequestWaitForTheNextSuccess()
    {
        Ask("a");
        Ask("b");
        Assert.Single(_requests).Fail("down");
        Ask("c");
        _requests[1].Answer("data");
        // Only a hears the failure, b stays waiting, and a is told again when the second request
        // succeeds.
        Assert.Equal(["a down", "a data", "b data", "c data"], _heard);
    }

    [Fact]
    public void AThrowingCallerNeitherSilencesOthersNorJamsTheCache()
    {
        _cache.GetData(_ => throw new InvalidOperationException("boom"), null);
        Ask("a");
        _requests[0].Answer("data");
        ExpectError("boom");

        // After 30 seconds b still gets the stored data; a frame later c is left waiting on a
        // second request that stays unanswered.
        Step(1, 30f);
        Ask("b");
        Step();
        Ask("c");
        Assert.Equal(["a data", "b data"], _heard);
        Assert.Equal(2, _requests.Count);
    }

    private void Ask(string caller) =>
        _cache.GetData(data => _heard.Add($"{caller} {data}"), error => _heard.Add($"{caller} {error}"));
}
