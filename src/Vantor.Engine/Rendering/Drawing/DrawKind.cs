namespace Vantor.Engine;

/// <summary>What a <see cref="DrawCommand"/> asks of the host.</summary>
public enum DrawKind
{
    Shapes,
    Mesh,
    ClearDepth,
}
