namespace Vantor.Kits.Demos.War;

/// <summary>
/// The battle in a window, watched: two teams march round a wall, fight, and the winners go on to the losers' tent.
/// The camera moves by itself to keep the soldiers in the picture, until the arrow keys or W, A, S and D move it, Q and
/// E turn it, or the wheel or Z and X near it.
/// </summary>
public static class WarPlay
{
    public static void Start()
    {
        var camera = DemoSky.Look(from: WarDemo.ViewFrom, at: WarDemo.ViewAt, fieldOfView: WarDemo.ViewFieldOfView);
        camera.SceneObject.Add(new CameraRig { focusDistance = Vector3.Distance(WarDemo.ViewFrom, WarDemo.ViewAt) });
        var player = LevelStage.Play(WarDemo.Create().Level);
        OnceStarted.Then(
            player,
            started =>
            {
                WarDemo.AddHealthBars(started);
                WarDemo.AddScoreboard(started);
                FramingCamera.Watch(started, nearest: 14, furthest: 28).turnToFaces = 45;
            }
        );
    }
}
