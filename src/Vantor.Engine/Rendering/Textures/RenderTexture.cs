namespace Vantor.Engine;

/// <summary>A texture that a camera draws into. Its pixels exist only on the graphics device.</summary>
public class RenderTexture(int width, int height) : Texture(width, height, TextureFormat.PremultipliedRgba);
