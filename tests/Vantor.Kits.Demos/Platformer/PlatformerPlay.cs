namespace Vantor.Kits.Demos;

/// <summary>
/// The platformer in a window, side on: the arrows or A and D walk, space or W jumps (longer while held), J swings, K
/// dashes, L throws a bomb at the nearest enemy and C casts the decoy.
/// </summary>
public static class PlatformerPlay
{
    public static void Start()
    {
        var demo = PlatformerDemo.Create();
        Scene.Add(demo.Root);
        LevelStage.EnsureCamera();
        demo.Play();
    }
}
