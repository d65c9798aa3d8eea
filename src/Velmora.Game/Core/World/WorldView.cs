namespace Vantor.Velmora;

/// <summary>The land of a world, on which its board is generated.</summary>
public sealed class WorldView : Component
{
    public HiddenObjectContainer? HiddenObjectContainer;

    [Transient]
    public VelmoraMap velmoraMap = null!;
}
