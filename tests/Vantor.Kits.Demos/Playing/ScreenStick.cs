using Vantor.Art;
using static Vantor.Art.HouseWidgets;

namespace Vantor.Kits.Demos;

/// <summary>
/// An on-screen stick over the whole screen, drawn where the finger landed while one holds it, and at rest at the foot
/// of the screen under the ground the player walks, so that it is seen to be there: resting in the middle, it lay over
/// the customers and the plate that the player walks among, and hidden at rest, nothing showed there was one.
/// </summary>
public static class ScreenStick
{
    /// <summary>How far the thumb travels for a full pull, in interface units.</summary>
    public const float Radius = 60;

    /// <summary>Where the stick rests, from the screen's middle in interface units.</summary>
    public static readonly Vector2 RestPosition = new(0, -315);

    /// <summary>Puts the stick's overlay in the scene.</summary>
    public static Joystick Add()
    {
        var ring = Picture(Chrome.Disc(Palette.Night), 150, 150).Faded(0.55f);
        var thumb = Picture(Chrome.Disc(Palette.Parchment), 66, 66);
        var overlay = Overlay("Stick", CanvasOrder.Hud, ring, thumb).Blocking();
        var stick = overlay.Add(
            new Joystick
            {
                radius = Radius,
                followFingerRadius = 90,
                backgroundVisual = ring.RectNode,
                thumbVisual = thumb.RectNode,
                visibleWhileResting = true,
                visualsRestPosition = RestPosition,
            }
        );
        Scene.Add(overlay);
        return stick;
    }

    /// <summary>
    /// Where a pull points on the ground as the camera sees it: up the screen is away from the camera. The arrow keys
    /// and W, A, S and D pull it too.
    /// </summary>
    public static Vector3 GroundDirection(Joystick stick, Camera? camera)
    {
        var pull = stick.Axis;
        var keys = new Vector2(
            Held(Key.Right, Key.D) - Held(Key.Left, Key.A),
            Held(Key.Up, Key.W) - Held(Key.Down, Key.S)
        );
        if (keys != Vector2.Zero)
            pull = keys.Normalized;
        if (pull == Vector2.Zero || camera is null)
            return Vector3.Zero;
        var right = (camera.Transform.Right with { Y = 0 }).Normalized;
        var ahead = (camera.Transform.Forward with { Y = 0 }).Normalized;
        return (right * pull.X) + (ahead * pull.Y);
    }

    private static float Held(Key key, Key other) => Input.IsKeyHeld(key) || Input.IsKeyHeld(other) ? 1 : 0;
}
