namespace Vantor;

/// <summary>Binds a canvas to the main camera when it is created.</summary>
public class CanvasCameraSetter : Component
{
    public Canvas canvas = null!;

    protected override void OnCreate() => canvas.Camera = Camera.Main;
}
