using Vantor.Art;

namespace Vantor.Kits.Demos;

/// <summary>The demos' day sky, the one their pictures are taken under.</summary>
public static class DemoSky
{
    public static Camera Day(Camera camera)
    {
        (camera.Background, camera.BackgroundBottom) = (Palette.Info.Lighter(0.45f), Palette.Parchment);
        return camera;
    }

    /// <summary>The main camera, made under the day sky where there is none, aimed from one point at another.</summary>
    public static Camera Look(Vector3 from, Vector3 at, float fieldOfView = 35)
    {
        var camera = LevelStage.EnsureCamera(from, at, fieldOfView);
        camera.Transform.Position = from;
        camera.Transform.Rotation = Quaternion.LookRotation(at - from);
        camera.FieldOfView = fieldOfView;
        return Day(camera);
    }
}
