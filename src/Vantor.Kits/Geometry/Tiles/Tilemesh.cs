namespace Vantor.Geometry;

/// <summary>The mesh of one tile id's cells: a copy of a sprite in each cell.</summary>
public sealed class Tilemesh : Component, IPieceRenderer
{
    public Sprite? sprite;

    /// <summary>Half the sprite's extent, set at each rebuild.</summary>
    public Vector2 spriteSize;

    private MeshRenderer? _mr;

    private PropertyBlock? _block;

    /// <summary>Draws the cells of one id with the rule's default sprite, the layer moved to the offset.</summary>
    public void UpdateMesh(GridInfo gi, Material? material, int decorIndex, RuleTile rule, Vector3 offset)
    {
        var renderer = EnsureComponent(ref _mr);
        sprite = rule.defaultSprite;
        renderer.Mesh = PrepareMeshFromGridInfo(gi, decorIndex, rule);
        renderer.Material = material;
        Transform.LocalPosition = offset;
        var block = _block ??= new PropertyBlock();
        renderer.GetPropertyBlock(block);
        block.SetTexture(MaterialNames.MainTexture, rule.defaultSprite?.Texture);
        renderer.SetPropertyBlock(block);
    }

    /// <summary>Draws every cell of the grid with the current sprite.</summary>
    public void UpdateMesh(GridInfo gi, Material? material)
    {
        var renderer = EnsureComponent(ref _mr);
        renderer.Mesh = PrepareMeshFromGridInfo(gi);
        renderer.Material = material;
        var block = _block ??= new PropertyBlock();
        renderer.GetPropertyBlock(block);
        renderer.SetPropertyBlock(block);
    }

    public Mesh PrepareMeshFromGridInfo(GridInfo gi, int index, RuleTile rule) =>
        Prepare(gi, index, rule.defaultSprite);

    public Mesh PrepareMeshFromGridInfo(GridInfo gi) => Prepare(gi, index: null, sprite);

    /// <summary>Replaces the positions, triangles and texture coordinates of the mesh in use, or of a new one.</summary>
    public Mesh GenerateMeshObj(List<Vector3> vertices, List<int> triangles, List<Vector2> uvs)
    {
        var mesh = _mr?.Mesh ?? new Mesh { Name = "tiles" };
        mesh.Positions = [.. vertices];
        mesh.Indices = [.. triangles];
        mesh.Uvs = [.. uvs];
        mesh.Parts = [];
        mesh.Apply();
        return mesh;
    }

    /// <summary>The component in the field while it lives, else the object's own, added when it has none.</summary>
    public T EnsureComponent<T>(ref T? field)
        where T : Component, new()
    {
        if (field.IsAlive())
            return field;
        return field = SceneObject.GetOrAdd<T>();
    }

    private Mesh Prepare(GridInfo gi, int? index, Sprite? drawn)
    {
        List<Vector3> positions = [];
        List<int> triangles = [];
        List<Vector2> uvs = [];
        if (drawn is not null)
        {
            var quad = SpriteQuad.Of(drawn);
            spriteSize = drawn.WorldSize / 2;
            var drawnCells = 0;
            foreach (var (cell, atom) in gi.Data)
            {
                if (index is { } id && atom.decorID != id)
                    continue;
                foreach (var corner in quad.Corners)
                    positions.Add(new Vector3(corner.X + cell.x, corner.Y + cell.y, 0));
                uvs.AddRange(quad.Uvs);
                foreach (var t in SpriteQuad.Triangles)
                    triangles.Add(drawnCells * quad.Corners.Length + t);
                drawnCells++;
            }
        }
        return GenerateMeshObj(positions, triangles, uvs);
    }
}
