namespace Vantor.Engine;

/// <summary>
/// Draws a mesh's parts, each with the material of its slot, tinted for this object alone and with property blocks of
/// its own.
/// </summary>
public abstract class SlotRenderer : Renderer, ITintable
{
    private static readonly Material Plain = new() { Name = "Plain" };

    // Made with the first block: most renderers never get one, and each copy of a template made an empty set.
    private SlotBlocks? _blocks;

    /// <summary>
    /// By slot. Parts beyond the end use the last one; with none, the mesh is lit in its own colours.
    /// </summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>Multiplies the materials' tint for this object alone. Alpha under 1 fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The box around its mesh in its own space, which <see cref="Renderer.Bounds"/> holds turned to the world's axes.</summary>
    public abstract Bounds LocalBounds { get; }

    public override bool IsTransparent => Color.A < 1 || MaterialAt(0).IsBlended;

    /// <summary>
    /// Copies the block's values over the materials of every slot, for this renderer alone; none clears them.
    /// </summary>
    public void SetPropertyBlock(PropertyBlock? block) => (_blocks ??= new()).Set(block, null);

    /// <summary>Copies the block's values over one slot's material, and over the block for every slot.</summary>
    public void SetPropertyBlock(PropertyBlock? block, int slot) => (_blocks ??= new()).Set(block, slot);

    /// <summary>Fills the block with the values set for every slot, or for one.</summary>
    public void GetPropertyBlock(PropertyBlock into, int? slot = null)
    {
        if (_blocks is null)
            into.Clear();
        else
            _blocks.CopyTo(into, slot);
    }

    public bool HasPropertyBlock => _blocks is { IsEmpty: false };

    /// <summary>
    /// Adds every part of the mesh in the list's present transform, with <paramref name="flash"/> added.
    /// </summary>
    protected void DrawParts(DrawList list, Mesh mesh, Color flash)
    {
        for (var slot = 0; slot < mesh.PartCount; slot++)
            list.AddMesh(mesh, slot, MaterialAt(slot), Color, flash, _blocks?.For(slot));
    }

    private Material MaterialAt(int slot) =>
        Materials.Length == 0 ? Plain : Materials[Math.Min(slot, Materials.Length - 1)];
}
