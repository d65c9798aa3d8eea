namespace Vantor;

/// <summary>A scene component that is started by the level component which placed its object.</summary>
public interface IComponentExtension
{
    void Start(BaseComponent.InitArgs initData);
}
