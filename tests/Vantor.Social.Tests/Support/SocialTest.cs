namespace Vantor.Social.Tests;

/// <summary>An engine whose social client points at a scripted server.</summary>
public abstract class SocialTest : EngineTest
{
    protected const string Secret = "test-secret";

    protected SocialTest()
    {
        File.WriteAllText(
            Path.Combine(DataFolder, Settings.FileName),
            $$"""
            {
              "social.proxyHost": "http://{{Server.Host}}",
              "social.chatHost": "ws://{{Server.Host}}",
              "publisher.gameId": "game",
              "publisher.gameSecret": "{{Secret}}"
            }
            """
        );
        Server.On("/player", "{'social_id':'me','player_name':'Ada','team':{'team_id':'7'}}");
    }

    protected ScriptedServer Server { get; } = new();

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        using (Server)
            base.Dispose();
    }

    /// <summary>Starts the client, and gives "ok" or the error.</summary>
    protected string? StartSocial(OrvelleEnvironment environment = OrvelleEnvironment.Production) =>
        Outcome(
            (ok, error) =>
            {
                (Social.Instance.OnInitializeCallback, Social.Instance.OnInitializeFailedCallback) = (ok, error);
                Social.Instance.Init(new(environment));
            }
        );

    /// <summary>Runs an operation to its single outcome: "ok", or the error.</summary>
    protected string? Outcome(Action<Action, Action<string?>> operation) =>
        Answer<string?>(report => operation(() => report("ok"), report));

    protected T Answer<T>(Action<Action<T>> operation)
    {
        var answers = new List<T>();
        EnterEngine();
        operation(answers.Add);
        PumpUntil(() => answers.Count > 0);
        Step(3, 0f);
        return Assert.Single(answers);
    }

    protected T Await<T>(Func<Task<T>> operation)
    {
        EnterEngine();
        return Finish(operation());
    }

    /// <summary>The test runner installs a synchronisation context of its own; a frame puts the engine's back.</summary>
    protected void EnterEngine() => Step(1, 0f);

    protected void PumpUntilLogged(string text, int times = 1) =>
        PumpUntil(() => Logged.Count(entry => entry.Message.Contains(text)) >= times);
}
