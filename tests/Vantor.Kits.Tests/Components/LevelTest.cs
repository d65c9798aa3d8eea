using Vantor.Kits.Demos;

namespace Vantor.Kits.Tests;

/// <summary>Plays levels laid out in code on the hand-stepped clock.</summary>
public abstract class LevelTest : EngineTest
{
    protected readonly LevelBuilder layout = new();

    protected LevelPlayer Player { get; set; } = null!;

    /// <summary>
    /// Loads and starts the layout; the start lands in the second frame, or once its scenes are in. <paramref name="started"/> runs as soon as the
    /// components have started, before any physics step, when what they ask for at their first step must be ready.
    /// The level's root takes <paramref name="scale"/> before its components start.
    /// </summary>
    protected LevelPlayer Play(DecorationSet? decoration = null, Action? started = null, Vector3? scale = null)
    {
        Player = layout.Build("Test", decoration).PlayLevel();
        Player.Transform.LocalScale = scale ?? Vector3.One;
        Player.OnGameStart += _ => started?.Invoke();
        Step(2);
        RunUntil(() => Player.IsLevelStarted, limitSeconds: 5);
        return Player;
    }

    protected T Live<T>(int id)
        where T : BaseComponent => (T)Player.RootComponents[id];

    protected int AddProbe() => layout.Add(Probe.Definition, new Probe.Data());

    /// <summary>Sets what a started probe answers.</summary>
    protected void Answer(int probe, object? value) => Live<Probe.Data>(probe).answer = value;

    protected List<(int Input, object? Value, float Time)> Received(int probe) => Live<Probe.Data>(probe).received;

    protected List<int> InputsOf(int probe) => [.. Received(probe).Select(call => call.Input)];

    protected object? Send(int id, int input, object? value = null) =>
        Live<BaseComponent>(id).HandleInput(null, input, value);
}
