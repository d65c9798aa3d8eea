namespace Vantor.Velmora.Content;

/// <summary>Shows and hides a second object with its own, such as the other boot.</summary>
internal sealed class PairedVisual : Component
{
    public SceneObject twin = null!;

    protected override void OnActivate() => twin.SetActive(true);

    protected override void OnDeactivate() => twin.SetActive(SceneObject.ActiveSelf);
}
