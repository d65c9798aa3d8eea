namespace Vantor.Kits.Demos.War;

/// <summary>
/// The battle in a window, watched: two teams march round a wall, fight, and the winners go on to the losers' tent.
/// The camera moves by the arrow keys or W, A, S and D, turns by Q and E, and nears by the wheel or Z and X.
/// </summary>
public static class WarPlay
{
    public static void Start()
    {
        var camera = DemoSky.Look(from: new Vector3(6, 14, -21), at: new Vector3(0, 0, 0.5f), fieldOfView: 44);
        camera.SceneObject.Add(new CameraRig { focusDistance = 26 });
        var player = LevelStage.Play(WarDemo.Create().Level);
        OnceStarted.Then(
            player,
            started =>
            {
                WarDemo.AddHealthBars(started);
                WarDemo.AddScoreboard(started);
            }
        );
    }
}
