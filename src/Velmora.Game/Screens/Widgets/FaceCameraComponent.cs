/*
 * Gives the visual the main camera's rotation plus an offset on each late tick, while OnBegin ties
 * Enabled to the renderer's visibility so that the turning stops out of view.
 */
namespace Vantor.Velmora;

/// <summary>Turns a flat visual towards the camera for as long as it is in view.</summary>
public sealed class FaceCameraComponent : Component
{
    public Vector3 rotationOffset;

    /// <summary>Mirrors the visual when its parent turns across the view.</summary>
    public bool changeScaleDependingOnCameraRight = true;
    public Renderer? mainRenderer;

    private RendererVisibilityNotifier? _notifier;

    protected override void OnBegin()
    {
        var visualRoot = FindInChildren<CharacterVisual>()?.Transform ?? Transform;
        mainRenderer ??= Utility.FindComponentInChildrenRecursive<Renderer>(visualRoot, includeInactive: false);
        // Without a renderer nothing here switches Enabled, so visibility does not gate the
        // turning.
        if (mainRenderer is null)
            return;
        _notifier = mainRenderer.SceneObject.GetOrAdd<RendererVisibilityNotifier>();
        _notifier.OnVisibilityChangedEvent.Add(OnVisibilityChanged);
        // The event reports later changes, so the current state is taken over here.
        Enabled = mainRenderer.IsVisible;
    }

    protected override void LateTick()
    {
        var camera = Camera.Main!.Transform;
        Transform.Rotation = camera.Rotation * Quaternion.Euler(rotationOffset);
        if (!changeScaleDependingOnCameraRight)
            return;
        var facesRight = Vector3.Dot(Transform.Parent!.Forward, camera.Right) >= 0;
        var scale = Transform.LocalScale;
        // X takes its size from Y, whose sign stays put, so repeated ticks do not flip it back and
        // forth: with Y at 2, X is -2 or 2.
        Transform.LocalScale = scale.WithX(facesRight ? -scale.Y : scale.Y);
    }

    protected override void OnTeardown() => _notifier?.OnVisibilityChangedEvent.Remove(OnVisibilityChanged);

    private void OnVisibilityChanged(bool visible) => Enabled = visible;
}
