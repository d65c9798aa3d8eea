namespace Vantor;

/// <summary>Removes its scene's input listener when an earlier scene has left one behind.</summary>
public sealed class DuplicateInputSystemRemover : Component
{
    protected override void OnCreate()
    {
        if (
            Scene
                .FindAll<UIInputListener>()
                .Any(other => other.SceneObject != SceneObject && Scene.IsKeptAcrossLoads(other.SceneObject))
        )
            SceneObject.Destroy();
    }
}
