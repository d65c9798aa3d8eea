namespace Vantor.Core.Components;

/// <summary>Starts several component extensions of one object, in order, with the arguments it is started with.</summary>
public sealed class ComponentExtensionGroup : Component, IComponentExtension
{
    /// <summary>Each must be an <see cref="IComponentExtension"/>.</summary>
    public Component[] componentExtensions = [];

    public void Start(BaseComponent.InitArgs initData)
    {
        foreach (var extension in componentExtensions)
            ((IComponentExtension)extension).Start(initData);
    }

    /// <summary>Starts the object's extension, when it carries one.</summary>
    public static void StartExtensions(SceneObject sceneObject, BaseComponent.InitArgs initData)
    {
        foreach (var component in sceneObject.Components)
        {
            if (component is IComponentExtension extension)
            {
                extension.Start(initData);
                return;
            }
        }
    }
}
