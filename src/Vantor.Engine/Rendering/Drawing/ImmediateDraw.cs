/*
 * Holds the arguments of one queued mesh draw until cameras record it. ImmediateMeshes fills it
 * through Set; Stage then tests it against each camera, and DrawList calls Draw, which turns it
 * into an AddMesh call. Set must come first, since Mesh and Material start out null.
 */
namespace Vantor.Engine;

/// <summary>One draw asked of <see cref="ImmediateMeshes"/>; kept and reused from frame to frame, so asking allocates nothing.</summary>
internal sealed class ImmediateDraw
{
    private readonly PropertyBlock _block = new();
    private bool _hasBlock;

    public Mesh Mesh { get; private set; } = null!;
    public Matrix4x4 ToWorld { get; private set; }
    public Material Material { get; private set; } = null!;
    public int Layer { get; private set; }
    public Camera? Camera { get; private set; }
    public int Slot { get; private set; }

    public Bounds Bounds => Mesh.Bounds.Transformed(ToWorld);

    public bool IsTransparent => Material.IsBlended;

    public void Set(
        Mesh mesh,
        Matrix4x4 toWorld,
        Material material,
        int layer,
        Camera? camera,
        int slot,
        PropertyBlock? block
    )
    {
        (Mesh, ToWorld, Material, Layer, Camera, Slot) = (mesh, toWorld, material, layer, camera, slot);
        // A reused instance still holds the last block's values when this draw has none, so the
        // flag makes Draw pass null instead of them.
        _hasBlock = block is { IsEmpty: false };
        if (_hasBlock)
            _block.CopyFrom(block!);
    }

    public bool IsSeenBy(Camera camera) => (Camera is null || Camera == camera) && camera.Sees(Layer);

    public void Draw(DrawList list)
    {
        list.Transform = ToWorld;
        list.AddMesh(Mesh, Slot, Material, Color.White, Color.Black, _hasBlock ? _block : null);
    }
}
