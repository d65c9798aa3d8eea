namespace Vantor.Kits.Demos;

/// <summary>
/// The level components in a window, watched: platforms on their loop, a counter that switches the level's cameras,
/// the tile layer and the dressing. R plays it again from the start.
/// </summary>
public static class ComponentsPlay
{
    public static void Start()
    {
        DemoSky.Look(from: new Vector3(0, 0, -18), at: Vector3.Zero);
        Scene.Spawn("Replay").Add(new Replay { player = ComponentsDemo.Create().Level.PlayLevel() });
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
            player = ComponentsDemo.Create().Level.PlayLevel();
        }
    }
}
