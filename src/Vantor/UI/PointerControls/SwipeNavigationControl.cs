/*
 * Samples the held touch once per Tick and eases Input towards a target chosen for each axis on
 * its own. Inside swipeArea the target is the movement since the last Tick; beyond an edge it is a
 * constant, so a finger held still there keeps steering. Without a touch Input drops to zero at
 * once, unsmoothed.
 */
namespace Vantor;

/// <summary>Turns the movement of a finger into a smoothed input vector.</summary>
public class SwipeNavigationControl : SinglePointerControl
{
    private const float SmoothingPerFrame = 0.2f;

    /// <summary>The steady input while the finger is beyond an edge of the swipe area.</summary>
    public float edgeInput = 5;
    public float sensitivity = 0.1f;
    public RectNode swipeArea = null!;

    private Vector2 _lastPointer;

    public Vector2 Input { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Canvas.Camera ??= Camera.Main;
    }

    protected override void Tick()
    {
        if (!Pressed)
        {
            Input = Vector2.Zero;
            return;
        }
        // On the first Tick of a touch _lastPointer still belongs to the previous one, and the
        // difference would be a jump.
        var moved = IsDown ? Vector2.Zero : PointerPosition - _lastPointer;
        _lastPointer = PointerPosition;

        var (point, area) = (swipeArea.ToLocal(Canvas.RectNode, RawPointerPosition), swipeArea.Rect);
        var target = new Vector2(
            TargetFor(point.X, area.XMin, area.XMax, moved.X),
            TargetFor(point.Y, area.YMin, area.YMax, moved.Y)
        );
        // If the amount comes to 0.2, Input goes from 0 towards 5 as 1, then 1.8.
        Input += (target - Input) * MathExtensions.CalculateLerpAmount(SmoothingPerFrame, Clock.Delta);
    }

    /// <summary>
    /// With a sensitivity of 0.1, a movement of 30 gives 3; past max the result is edgeInput
    /// however far or fast the finger goes.
    /// </summary>
    private float TargetFor(float position, float min, float max, float moved) =>
        position < min ? -edgeInput
        : position > max ? edgeInput
        : moved * sensitivity;
}
