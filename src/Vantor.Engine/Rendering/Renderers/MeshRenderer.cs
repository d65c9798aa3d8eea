namespace Vantor.Engine;

/// <summary>Draws a mesh, with a material for each of its parts.</summary>
public sealed class MeshRenderer : Renderer, ITintable
{
    private static readonly Material Plain = new() { Name = "Plain" };

    // Made with the first block: most renderers never get one, and each copy of a template made an empty set.
    private SlotBlocks? _blocks;

    /// <summary>The level of detail drawn last: see <see cref="Mesh.AtScale"/>.</summary>
    private int _detail = -1;

    public Mesh? Mesh { get; set; }

    /// <summary>By slot. Parts beyond the end use the last one; with none, the mesh is lit in its own colours.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first slot's material.</summary>
    [Transient]
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            // Games set this every second for a countdown's look; the same material must not cost a new array.
            if (ReferenceEquals(value, Material))
                return;
            if (value is null)
                Materials = [];
            else if (Materials.Length == 0)
                Materials = [value];
            else
                Materials = [value, .. Materials.AsSpan(1)];
        }
    }

    /// <summary>Multiplies the materials' tint for this object alone. Alpha under 1 fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds to the materials' emission for this object alone.</summary>
    public Color Flash { get; set; } = Color.Black;

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);

    public override bool IsTransparent => Color.A < 1 || MaterialAt(0).IsBlended;

    /// <summary>Copies the block's values over the materials of every slot, for this renderer alone; none clears them.</summary>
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

    public override void Draw(DrawList list)
    {
        if (Mesh is null)
            return;
        list.Transform = Transform.LocalToWorld;
        // A figure across the board has detail to spare that nobody could see, and software renderers pay for every
        // triangle: at the busiest board, small rounded parts were most of the frame.
        var mesh = Mesh.AtScale(list.PixelsPerUnit(Mesh.Bounds), ref _detail);
        for (var slot = 0; slot < mesh.PartCount; slot++)
            list.AddMesh(mesh, slot, MaterialAt(slot), Color, Flash, _blocks?.For(slot));
    }

    private Material MaterialAt(int slot) =>
        Materials.Length == 0 ? Plain : Materials[Math.Min(slot, Materials.Length - 1)];
}
