namespace Vantor.Engine;

/// <summary>A vertex as the host receives it: in world space, with premultiplied colour.</summary>
/// <param name="Edge">For text, the field value at which the glyph ends.</param>
public readonly record struct BatchVertex(Vector3 Position, Vector2 Uv, Color32 Color, float Edge);
