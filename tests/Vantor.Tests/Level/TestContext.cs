/*
 * Spawns a scene object carrying a GameContext for tests. Create fills in a save cooldown and a
 * menu manager template first and runs the caller's configure last, so a test can replace either
 * value.
 */
namespace Vantor.Tests;

/// <summary>Builds the smallest game context that starts.</summary>
internal static class TestContext
{
    public static GameContext Create(Action<GameContext>? configure = null) =>
        Scene
            .Spawn("Context")
            .Add<GameContext>(context =>
            {
                context.saveCooldown = 2;
                context.menuManagerRes = Template(new MenuManager());
                configure?.Invoke(context);
            });

    /// <summary>
    /// Wraps the component in a scene object named after its runtime type, because the link points
    /// to a scene object and not to a component.
    /// </summary>
    public static AssetLink<SceneObject> Template(Component component) =>
        AssetLink.To(new SceneObject(component.GetType().Name).Add(component).SceneObject);
}
