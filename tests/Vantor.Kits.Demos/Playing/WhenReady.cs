namespace Vantor.Kits.Demos;

/// <summary>Runs an action once, in the first frame in which a condition holds, such as a context's menus being loaded.</summary>
public sealed class WhenReady : Component
{
    public Func<bool> condition = null!;
    public Action action = null!;

    public static void Then(Func<bool> condition, Action action) =>
        Scene.Spawn("When ready").Add(new WhenReady { condition = condition, action = action });

    protected override void Tick()
    {
        if (!condition())
            return;
        SceneObject.Destroy();
        action();
    }
}
