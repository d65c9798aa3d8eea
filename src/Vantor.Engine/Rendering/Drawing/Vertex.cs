namespace Vantor.Engine;

/// <summary>A corner of a flat, textured and coloured shape.</summary>
public record struct Vertex(Vector3 Position, Vector2 Uv, Color32 Color);
