namespace Vantor.Engine;

/// <summary>The values of a material that one draw uses, after any property block has had its say.</summary>
internal readonly record struct SurfaceLook(
    Color Tint,
    Color Emission,
    Texture? Texture,
    Vector2 TextureScale,
    Vector2 TextureOffset,
    float Progress
)
{
    public static SurfaceLook Of(Material material) =>
        new(
            material.Tint,
            material.Emission,
            material.Texture,
            material.TextureScale,
            material.TextureOffset,
            material.Progress
        );
}
