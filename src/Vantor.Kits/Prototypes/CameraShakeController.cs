using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.Game;

/// <summary>
/// Jolts a road camera to random points round its pose for a while. It puts nothing back: the road camera places
/// the camera again at its own next update.
/// </summary>
public sealed class CameraShakeController
{
    public Action? onFinished;
    public RoadCameraComponent.Data? camera;
    public float magnitude;

    /// <summary>
    /// Shakes for <paramref name="time"/> seconds of the level's frame clock, then calls back; a time that is not
    /// positive shakes nothing and calls back at once.
    /// </summary>
    public void Shake(
        LevelPlayer player,
        RoadCameraComponent.Data camera,
        float magnitude,
        float time,
        Action? onFinished
    )
    {
        (this.camera, this.magnitude, this.onFinished) = (camera, magnitude, onFinished);
        // The routines take a duration that is not positive for an endless one: such a shake would never finish.
        if (!(time > 0))
        {
            onFinished?.Invoke();
            return;
        }
        player.RoutineManager.DoRoutine((_, _) => Jolt(), time, (_, _) => this.onFinished?.Invoke());
    }

    private void Jolt()
    {
        if (camera?.CameraToUpdate is { } target)
            target.Transform.Position = camera.CurrentCameraPose.Position + (Rng.InsideUnitSphere * magnitude);
    }
}
