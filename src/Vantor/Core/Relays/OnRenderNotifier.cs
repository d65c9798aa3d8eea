namespace Vantor;

/// <summary>Tells a listener, late in each frame, of every camera that is about to draw its object's renderer.</summary>
public sealed class OnRenderNotifier : Component
{
    [Transient]
    public Listener? listener;

    public interface Listener
    {
        void WillRender(Camera cam);
    }

    protected override void LateTick()
    {
        if (listener is null || Get<Renderer>() is not { IsActiveAndEnabled: true } renderer)
            return;
        foreach (Camera camera in Stage.Current.Cameras)
        {
            if (camera.Sees(SceneObject.Layer) && new Frustum(camera.Viewpoint).Intersects(renderer.Bounds))
                listener?.WillRender(camera);
        }
    }
}
