namespace Vantor.Kits.Demos;

/// <summary>
/// The level components in a window, watched: platforms on their loop, a counter that switches the level's cameras,
/// the tile layer and the dressing. R plays it again from the start.
/// </summary>
public static class ComponentsPlay
{
    public static void Start()
    {
        var wide = ComponentsDemo.WidePlace;
        DemoSky.Look(from: wide + new Vector3(0, 0, -18), at: wide);
        Scene.Spawn("Replay").Add(new Replay { player = Play() });
    }

    /// <summary>Plays the level again from the start on R.</summary>
    public sealed class Replay : Component
    {
        public LevelPlayer player = null!;

        protected override void Tick()
        {
            if (!Input.WasKeyPressed(Key.R))
                return;
            player.SceneObject.Destroy();
            player = Play();
        }
    }

    /// <summary>The level with its counters, which go with it.</summary>
    private static LevelPlayer Play()
    {
        var demo = ComponentsDemo.Create();
        var player = demo.Level.PlayLevel();
        OnceStarted.Then(player, started => demo.AddHud(started));
        return player;
    }
}
