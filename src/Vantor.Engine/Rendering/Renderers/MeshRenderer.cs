namespace Vantor.Engine;

/// <summary>Draws a mesh, with a material for each of its parts.</summary>
public sealed class MeshRenderer : SlotRenderer
{
    /// <summary>The level of detail drawn last: see <see cref="Mesh.AtScale"/>.</summary>
    private int _detail = -1;

    public Mesh? Mesh { get; set; }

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

    /// <summary>Adds to the materials' emission for this object alone.</summary>
    public Color Flash { get; set; } = Color.Black;

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    public override Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    public override void Draw(DrawList list)
    {
        if (Mesh is null)
            return;
        list.Transform = Transform.LocalToWorld;
        // A figure across the board has detail to spare that nobody could see, and software renderers pay for every
        // triangle: at the busiest board, small rounded parts were most of the frame.
        var mesh = Mesh.AtScale(list.PixelsPerUnit(Mesh.Bounds), ref _detail);
        DrawParts(list, mesh, Flash);
    }
}
