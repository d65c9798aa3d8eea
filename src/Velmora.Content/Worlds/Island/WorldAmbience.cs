namespace Vantor.Velmora.Content;

/// <summary>Colours the sea behind the island when its world appears.</summary>
public sealed class WorldAmbience : Component
{
    public Color seaFar;
    public Color seaNear;

    protected override void OnActivate()
    {
        if (Camera.Main is { } camera)
            (camera.Background, camera.BackgroundBottom) = (seaFar, seaNear);
    }
}
