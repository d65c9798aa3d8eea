/*
 * Copies the leading virtual camera's shot onto a real camera each time the camera phase runs. One
 * shared handler first moves the virtual cameras, then hands the same winner to every active
 * switcher. A change of winner starts a timed blend from the shot last shown, so a blend
 * interrupted by another goes on without a jump.
 */
namespace Vantor.Engine;

/// <summary>Drives the camera on its object from the live virtual camera, blending when that changes.</summary>
public sealed class CameraSwitcher : Component
{
    /// <summary>
    /// Creating the list also hooks up the frame handler, so one registration serves all switchers.
    /// </summary>
    private static readonly PerRun<List<CameraSwitcher>> Active = new(() =>
    {
        FrameLoop.On(FramePhase.Cameras, AdvanceAll);
        return [];
    });

    private Camera _camera = null!;
    private CameraShot? _shown;
    private CameraShot _blendStart;
    private float _blendLength;
    private float _blendTime;

    /// <summary>The switcher that has been active longest.</summary>
    public static CameraSwitcher? First => Active.Value is [var first, ..] ? first : null;

    /// <summary>0 cuts.</summary>
    public float BlendSeconds
    {
        get;
        set => field = SetterNumbers.Number(value, nameof(BlendSeconds));
    } = 0.8f;

    /// <summary>The virtual camera being shown, or blended to.</summary>
    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _blendTime < _blendLength;

    /// <summary>Makes the next frame cut to whichever camera is live then.</summary>
    public void Cut() => (_shown, _blendLength) = (null, 0);

    protected override void OnCreate() => _camera = SceneObject.Require<Camera>();

    protected override void OnActivate() => Active.Value.Add(this);

    protected override void OnDeactivate() => Active.Value.Remove(this);

    private static void AdvanceAll()
    {
        var best = VirtualCamera.AdvanceAll(Clock.Delta);
        foreach (var switcher in Active.Value)
            switcher.Show(best);
    }

    private void Show(VirtualCamera? next)
    {
        // With no virtual camera the real one keeps its pose, and the next to appear is cut to,
        // since no shown shot is left to blend from.
        if (next is null)
            Cut();
        else if (next != Live && _shown is { } current)
            (_blendStart, _blendTime, _blendLength) = (current, 0, next.BlendSeconds ?? BlendSeconds);
        Live = next;
        if (next is null)
            return;

        _blendTime += Clock.Delta;
        // Eased at both ends: 0.2 s into a 0.8 s blend, progress is 0.25 and the amount 0.0625 *
        // 2.5 = 0.156.
        var progress = IsBlending ? _blendTime / _blendLength : 1;
        var shot = IsBlending
            ? CameraShot.Blend(_blendStart, next.Shot, progress * progress * (3 - 2 * progress))
            : next.Shot;
        _shown = shot;
        (Transform.Position, Transform.Rotation) = (shot.Position, shot.Rotation);
        (_camera.FieldOfView, _camera.OrthographicSize) = (shot.FieldOfView, shot.OrthographicSize);
    }
}
