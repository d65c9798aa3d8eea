/*
 * Builds a level from the parts a test has added to the shared layout, plays it until it has
 * started, and finds its live components by id.
 */
using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Idle;

namespace Vantor.Kits.Tests.Runner.Shooter;

/// <summary>Plays shooter-runner levels laid out in code, in a context that keeps a save.</summary>
public abstract class ShooterLevelTest : EngineTest
{
    protected readonly LevelBuilder layout = new();

    protected BaseLevelPlayer Player { get; private set; } = null!;

    protected BaseLevelPlayer Play()
    {
        // A context that a test has already set up is kept.
        if (Scene.Find<GameContext>() is null)
        {
            IdleDemo.StartContext();
            Step();
        }
        Player = (BaseLevelPlayer)layout.Build<BaseLevel>("Shooter").PlayLevel();
        RunUntil(() => Player.IsLevelStarted, limitSeconds: 5);
        return Player;
    }

    /// <summary>
    /// The id is the one layout.Add returned; call this only after Play, which sets Player.
    /// </summary>
    protected T Live<T>(int id)
        where T : BaseComponent => (T)Player.RootComponents[id];
}
