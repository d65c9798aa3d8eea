namespace Vantor.Engine;

/// <summary>What a composite collider makes of the outlines it merged.</summary>
public enum CompositeGeometry
{
    /// <summary>Hollow loops of edges: bodies slide along joined tiles without catching on the seams.</summary>
    Outlines,

    /// <summary>Filled shapes, which also hold what starts inside them; an outline with holes keeps its pieces.</summary>
    Polygons,
}
