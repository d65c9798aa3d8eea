namespace Vantor.ShooterRunner.Obstacle;

/// <summary>Scrolls a belt mesh's texture at a fixed pace, starting again past a limit.</summary>
public sealed class BeltVisualizer : Component
{
    private const float OffsetLimit = 10;
    private const float ScrollSpeed = 0.5f;

    public MeshRenderer? renderer;
    public int matIndex;

    /// <summary>Kept for designers' data; the scroll goes at its fixed pace.</summary>
    public float speed = 0.5f;

    private float _currentOffset;

    public float CurrentOffset => _currentOffset;

    protected override void Tick()
    {
        _currentOffset += Clock.Delta * ScrollSpeed;
        if (_currentOffset > OffsetLimit)
            _currentOffset = 0;
        if (renderer is not null && matIndex < renderer.Materials.Length)
            renderer.Materials[matIndex].TextureOffset = new Vector2(0, -_currentOffset);
    }
}
