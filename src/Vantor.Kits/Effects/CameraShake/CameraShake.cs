using Vantor.Core.Components;

namespace Vantor.Effects;

/// <summary>A short sinusoidal offset that the level's camera manager adds to the active camera's pose.</summary>
[Serializable]
public sealed class CameraShake
{
    /// <summary>Oscillations per second.</summary>
    public float frequency = 8;

    /// <summary>The peak offset.</summary>
    public Vector3 amplitude = new(1, 0, 0);

    /// <summary>The envelope over the shake's normalised time, 0 to 1; by default it fades out.</summary>
    public Curve amplitudeOverTime = new([new Keyframe(0, 1, -1, -1), new Keyframe(1, 0, -1, -1)]);

    /// <summary>Seconds.</summary>
    public float time = 0.5f;

    /// <summary>Turn the offset by the camera's rotation.</summary>
    public bool cameraSpace = true;

    [Transient]
    private float _startTime;

    [Transient]
    private bool _isPlaying;

    public bool IsPlaying => _isPlaying;

    /// <summary>Starts the shake on the manager's active camera; a second call while playing adds a second offset.</summary>
    public void AddTo(CameraManager man)
    {
        ArgumentNullException.ThrowIfNull(man);
        if (FindFault() is { } fault)
            throw new InvalidOperationException($"The camera shake is not played: its {fault}.");
        amplitudeOverTime.EnsureInit(forced: true);
        _startTime = Clock.Time;
        man.AddEffect(new CameraManager.CameraEffectHandle(UpdateEffect));
        _isPlaying = true;
    }

    // A shake of no number would play for ever or never, and move the camera by NaN.
    private string? FindFault() =>
        !(float.IsFinite(time) && time >= 0) ? $"time is {time}, where it takes a finite number of seconds of 0 or more"
        : !float.IsFinite(frequency) ? $"frequency is {frequency}, where it takes a finite number"
        : amplitudeOverTime.Keys is null or [] ? "amplitudeOverTime has no keys, so it shakes by nothing"
        : !(float.IsFinite(amplitude.X) && float.IsFinite(amplitude.Y) && float.IsFinite(amplitude.Z))
            ? $"amplitude is {amplitude}, where it takes finite numbers"
        : null;

    public void Remove(CameraManager man)
    {
        ArgumentNullException.ThrowIfNull(man);
        man.RemoveEffect(new CameraManager.CameraEffectHandle(UpdateEffect));
        _isPlaying = false;
    }

    /// <summary>Adds this frame's offset to the frame's copy of the camera data; false once the time is up.</summary>
    public bool UpdateEffect(ref CameraManager.EffectParameters parameters)
    {
        var t = Clock.Time - _startTime;
        // A shake without a positive duration has nothing to play; dividing by it would leave the camera at NaN.
        if (t > time || !(time > 0))
        {
            _isPlaying = false;
            return false;
        }
        var a = amplitudeOverTime.Evaluate(t / time) * MathF.Sin(t * frequency * 2 * MathF.PI);
        var offset = amplitude * a;
        if (cameraSpace && parameters.camera.CameraToUpdate is { } camera)
            offset = camera.Transform.Rotation * offset;
        parameters.data.offset.position += offset;
        return true;
    }
}
