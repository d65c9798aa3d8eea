using Vantor.Core.Components;
using Vantor.Effects;
using Vantor.VuvorIdovudEveze.RoadGenerator;

namespace Vantor.BasicRunner;

/// <summary>Plays one camera shake on a road camera through its level's camera manager, then says it has ended.</summary>
public sealed class CameraShakeController
{
    private readonly CameraShake _shake = new();
    private Action<CameraShakeController>? _ended;

    public bool IsPlaying => _shake.IsPlaying;

    /// <summary>
    /// Shakes the camera for <paramref name="time"/> seconds, <paramref name="magnitude"/> to each side; a shake of no
    /// camera, or of none time, ends at once.
    /// </summary>
    public void Shake(
        RoadCameraComponent.Data? camera,
        float time,
        float magnitude,
        Action<CameraShakeController> ended
    )
    {
        _ended = ended;
        if (camera is null || !(time > 0))
        {
            End();
            return;
        }
        _shake.time = time;
        _shake.amplitude = new Vector3(magnitude, magnitude * 0.5f, 0);
        var manager = CameraManager.Get(camera.LevelPlayer);
        _shake.AddTo(manager);
        camera.LevelPlayer.RoutineManager.DoRoutine(null, time, (_, _) => End());
    }

    private void End()
    {
        var ended = _ended;
        _ended = null;
        ended?.Invoke(this);
    }
}
