namespace Vantor;

/// <summary>Covers the screen while the save is read.</summary>
public class InitialLoadingPanel : Component
{
    public virtual bool IsOpen => SceneObject.ActiveSelf;

    public virtual void Open() => SceneObject.SetActive(true);

    public virtual void Close() => SceneObject.SetActive(false);
}
