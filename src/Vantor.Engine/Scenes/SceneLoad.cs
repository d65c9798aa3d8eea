namespace Vantor.Engine;

/// <summary>A scene on its way in. Clearing <see cref="AllowActivation"/> holds it, ready, until that is set again.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(AssetLink<SceneObject> scene) => Load(scene).Forget();

    public bool AllowActivation { get; set; } = true;
    public bool IsReady { get; private set; }
    public bool IsDone { get; private set; }

    private async Task Load(AssetLink<SceneObject> scene)
    {
        var template = await scene.LoadAsync();
        IsReady = true;
        await Wait.Until(() => AllowActivation);

        foreach (var root in Scene.Roots.ToArray())
        {
            if (!Scene.State.KeptAcrossLoads.Contains(root.SceneObject))
                root.SceneObject.DestroyNow();
        }
        foreach (var additive in Scene.Additive.ToArray())
            additive.Drop();
        template.Instantiate();
        IsDone = true;
    }
}
