namespace Vantor.Social.Tests;

/// <summary>How the scripted server answers a request.</summary>
public sealed record Reply(int Status, string Body = "")
{
    /// <summary>Drops the connection in the middle of the body.</summary>
    public static Reply Cut { get; } = new(200, "{") { MissingBytes = 10 };

    public static Reply Silence { get; } = new(200) { HeldUntil = new TaskCompletionSource().Task };

    public int MissingBytes { get; init; }
    public Task HeldUntil { get; init; } = Task.CompletedTask;

    /// <summary>Status 200 with JSON that is written in single quotes.</summary>
    public static implicit operator Reply(string json) => new(200, json.Replace('\'', '"'));

    public static Reply Error(int status, int code, string message) =>
        new(status, $$"""{"error_code":{{code}},"msg":"{{message}}"}""");
}
