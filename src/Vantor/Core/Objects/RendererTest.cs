namespace Vantor;

/// <summary>A diagnostic that logs when a unit box around its object enters and leaves the cameras' view.</summary>
public class RendererTest : Component, IVisibilityHandler
{
    public void OnVisibilityChanged(bool visible) => Log.Info((visible ? "visible: " : "invisible: ") + this);

    protected override void OnCreate()
    {
        var renderer = SceneObject.GetOrAddComponent<RendererEvents>();
        renderer.LocalBounds = new Bounds(Vector3.Zero, Vector3.One);
        Log.Info("events created: " + renderer);
    }
}
