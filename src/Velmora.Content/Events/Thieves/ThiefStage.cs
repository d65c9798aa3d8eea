namespace Vantor.Velmora.Content;

/// <summary>Films a thief's fight from whichever side is nearer to the board's own view.</summary>
public sealed class ThiefStage : Component
{
    public FightCamera left = null!;
    public FightCamera right = null!;

    public void Open()
    {
        Utility.PickClosestVirtualCamera(left.shot, right.shot, out var close, out _);
        close.SceneObject.SetActive(true);
        ShowStepNumbers(false);
    }

    public void Close()
    {
        left.SceneObject.SetActive(false);
        right.SceneObject.SetActive(false);
        ShowStepNumbers(true);
    }

    // The fight breaks into a walk, whose numbers would stand between the camera and the fighters.
    private static void ShowStepNumbers(bool shown)
    {
        foreach (var tile in Scene.Find<VelmoraMap>()?.tiles ?? [])
            tile.label.Enabled = shown;
    }
}
