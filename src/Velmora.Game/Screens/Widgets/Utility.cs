namespace Vantor.Velmora;

/// <summary>Number texts and point conversions that the game's views share.</summary>
public static class Utility
{
    public static Vector3 WorldPosToUILocalPos(Camera camera, Vector3 worldPos, RectNode parent) =>
        ScreenPosToUILocalPos(camera, camera.WorldToScreen(worldPos).XY, parent);

    /// <summary>The point of the rectangle's plane under a screen point; zero when the plane is not in view.</summary>
    public static Vector3 ScreenPosToUILocalPos(Camera camera, Vector2 screenPos, RectNode parent)
    {
        var ray = camera.ScreenRay(screenPos);
        return new Plane3(parent.Forward, parent.Position).Raycast(ray, out var distance)
            ? parent.InverseTransformPoint(ray.PointAt(distance)).WithZ(0)
            : Vector3.Zero;
    }

    /// <summary>A whole number below 1000; from there on thousands, rounded down to one decimal, such as "1.2K".</summary>
    public static string FormatValueCompactStyle(float number) =>
        number < 1000 ? MathX.RoundToInt(number).ToString() : $"{MathF.Floor(number / 100) / 10:0.0}K";

    /// <summary>
    /// As <see cref="FormatValueCompactStyle"/>, but a stat under 10 that lies between whole numbers keeps its tenth: a
    /// gift of a quarter more defence on a defence of 2 read 2, as if it had done nothing.
    /// </summary>
    public static string FormatStatValue(float number) =>
        number < 10 && MathF.Abs(number - MathF.Round(number)) >= 0.05f
            ? number.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)
            : FormatValueCompactStyle(number);

    /// <summary>
    /// A fighting stat in points as every screen shows it: maximum health whole, as the health bar has it, and attack
    /// and defence by <see cref="FormatStatValue(float)"/>.
    /// </summary>
    public static string FormatStatValue(StatType stat, float number) =>
        stat == StatType.MaxHP ? FormatValueCompactStyle(number) : FormatStatValue(number);

    /// <summary>As <see cref="FormatValueCompactStyle"/>, but the last sliver of health still shows as 1.</summary>
    public static string FormatHealthValue(float number) =>
        FormatValueCompactStyle(number is > 0.01f and < 1 ? 1 : number);

    /// <summary>Tells which of two cameras looks more nearly the way the main camera does.</summary>
    public static void PickClosestVirtualCamera(
        VirtualCamera virtualCam1,
        VirtualCamera virtualCam2,
        out VirtualCamera closeCamera,
        out VirtualCamera farCamera
    )
    {
        var forward = Camera.Main!.Transform.Forward;
        var firstIsCloser =
            Vector3.Dot(forward, virtualCam1.Transform.Forward) > Vector3.Dot(forward, virtualCam2.Transform.Forward);
        (closeCamera, farCamera) = firstIsCloser ? (virtualCam1, virtualCam2) : (virtualCam2, virtualCam1);
    }

    /// <summary>Switches on the one of two close-ups that is the shorter turn away, and the other off.</summary>
    public static void ActivateClosestVirtualCamera(VirtualCamera virtualCam1, VirtualCamera virtualCam2)
    {
        PickClosestVirtualCamera(virtualCam1, virtualCam2, out var close, out var far);
        close.SceneObject.SetActive(true);
        far.SceneObject.SetActive(false);
    }

    /// <summary>Searches depth first, heeding only each object's own active flag, not its ancestors'.</summary>
    public static T? FindComponentInChildrenRecursive<T>(Transform parent, bool includeInactive)
        where T : class
    {
        if ((includeInactive || parent.SceneObject.ActiveSelf) && parent.Get<T>() is { } own)
            return own;
        foreach (var child in parent.Children)
        {
            if (FindComponentInChildrenRecursive<T>(child, includeInactive) is { } found)
                return found;
        }
        return null;
    }
}
