using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>
/// Meshes drawn for one frame without an object of their own: what a frame asks for appears in its picture, and is
/// forgotten when the next frame begins. Each draw keeps a copy of its property block, so one block can serve many.
/// </summary>
public static class ImmediateMeshes
{
    private static readonly PerRun<Queue> Current = new(() => new Queue());

    /// <summary>The draws that this frame has asked for, to be walked without allocating.</summary>
    internal static ReadOnlySpan<ImmediateDraw> Pending => Current.Value.Draws;

    /// <param name="mesh">Drawn as it stands when the picture is taken.</param>
    /// <param name="toWorld">Where the mesh goes.</param>
    /// <param name="material">What slot <paramref name="slot"/> is drawn with.</param>
    /// <param name="layer">Only cameras that see the layer draw it.</param>
    /// <param name="camera">Only this camera draws it; none: every camera.</param>
    /// <param name="block">Values over the material's for this draw alone.</param>
    public static void Draw(
        Mesh mesh,
        Matrix4x4 toWorld,
        Material material,
        int layer = 0,
        Camera? camera = null,
        int slot = 0,
        PropertyBlock? block = null
    )
    {
        if ((uint)slot >= (uint)mesh.PartCount)
        {
            Log.Error($"The mesh \"{mesh.Name}\" has no slot {slot}; it has {mesh.PartCount}.");
            return;
        }
        Current.Value.Add(mesh, toWorld, material, layer, camera, slot, block);
    }

    private sealed class Queue
    {
        private readonly List<ImmediateDraw> _pool = [];
        private int _count;

        public Queue() => FrameLoop.On(FramePhase.Input, () => _count = 0);

        public ReadOnlySpan<ImmediateDraw> Draws => CollectionsMarshal.AsSpan(_pool)[.._count];

        public void Add(
            Mesh mesh,
            Matrix4x4 toWorld,
            Material material,
            int layer,
            Camera? camera,
            int slot,
            PropertyBlock? block
        )
        {
            if (_count == _pool.Count)
                _pool.Add(new ImmediateDraw());
            _pool[_count++].Set(mesh, toWorld, material, layer, camera, slot, block);
        }
    }
}
