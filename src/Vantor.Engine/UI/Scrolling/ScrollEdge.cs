namespace Vantor.Engine;

/// <summary>What a <see cref="ScrollView"/> does when its content is moved past an end.</summary>
public enum ScrollEdge
{
    Elastic,
    Clamped,
    Free,
}
