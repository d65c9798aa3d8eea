namespace Vantor.Kits.Demos.LevelFlow;

/// <summary>The level-flow game in a window, played through its menus by pointer: play, levels, market, missions.</summary>
public static class LevelFlowPlay
{
    public static void Start()
    {
        LevelStage.EnsureCamera(from: new Vector3(0, 0, -10), at: Vector3.Zero);
        LevelFlowDemo.Start();
    }
}
