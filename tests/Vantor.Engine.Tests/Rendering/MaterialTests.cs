/*
 * Checks how materials, property blocks and lights end up in the draw commands. Most of the setup
 * goes through Model, which gives each renderer its own two-part mesh and a single material, so
 * that one renderer yields two steps. The tests then record the world through the constructor's
 * camera and read the mesh steps back with Meshes, or question the material directly.
 */
using Vantor.Testing;

namespace Vantor.Engine.Tests;

public class MaterialTests : EngineTest
{
    /// <summary>
    /// The second part holds the same triangle wound the other way, which gives a second slot to
    /// set a block on.
    /// </summary>
    private static readonly Mesh Triangle = new()
    {
        Name = "triangle",
        Positions = [Vector3.Zero, Vector3.Up, Vector3.Right],
        Indices = [0, 1, 2, 0, 2, 1],
        Parts = [new MeshPart(0, 3), new MeshPart(3, 3)],
    };

    private readonly DrawList _list = new();

    public MaterialTests() => Scene.Spawn("Camera").Add(new Camera { Background = Color.Clear });

    [Fact]
    public void APropertyBlockTintsOneRendererAndNotItsTwin()
    {
        var shared = new Material { Name = "paint", Tint = Color.Blue };
        var (left, right) = (Model("left", -1, shared), Model("right", 1, shared));
        var block = new PropertyBlock();
        block.SetColor(MaterialNames.Tint, Color.Red);
        left.SetPropertyBlock(block);
        block.SetFloat(MaterialNames.Progress, 0.25f);
        // The block still holds the red tint, so slot 1 gets both the tint and the progress.
        left.SetPropertyBlock(block, slot: 1);
        // Clearing the block after it was set must not reach the renderer, which shows that the
        // renderer keeps its own copy.
        block.Clear();

        Stage.Current.RecordWorld(_list);
        Assert.Equal(
            [("left", Color.Red, 1f), ("left", Color.Red, 0.25f), ("right", Color.Blue, 1f), ("right", Color.Blue, 1f)],
            Meshes()
                .Select(step => (step.Transform.Translation.X < 0 ? "left" : "right", step.Tint, step.Progress))
                .OrderBy(step => (step.Item1, -step.Progress))
        );
        Assert.Equal(Color.Blue, shared.Tint);

        // Refills the cleared block from the renderer's slot 1.
        left.GetPropertyBlock(block, slot: 1);
        Assert.Equal(0.25f, block.GetFloat(MaterialNames.Progress));
        left.SetPropertyBlock(null);
        left.SetPropertyBlock(null, slot: 1);
        Assert.False(left.HasPropertyBlock);
    }

    [Fact]
    public void NamedValuesReachTheMaterialAndUnknownNamesAreKeptAndReportedOnce()
    {
        var texture = new Texture(2, 2);
        var material = new Material { Name = "belt" };
        material.SetColor(MaterialNames.Tint, Color.Green);
        material.SetTexture(MaterialNames.BaseTexture, texture);
        material.SetTextureOffset(MaterialNames.BaseTexture, new Vector2(0, 0.5f));
        material.SetFloat("_Wobble", 3);
        material.SetFloat("_Wobble", 4);

        Assert.Equal(
            (Color.Green, texture, new Vector2(0, 0.5f)),
            (material.Tint, material.Texture, material.TextureOffset)
        );
        // The offset set under the base texture's name is also read under the main texture's name.
        Assert.Equal(new Vector2(0, 0.5f), material.GetTextureOffset(MaterialNames.MainTexture));
        Assert.Equal(4, material.Copy().GetFloat("_Wobble"));
        // Set twice but reported once, and the copy above carries the later value, 4.
        Assert.Single(Logged, entry => entry.Message.Contains("\"_Wobble\" is kept"));

        Assert.Equal(0, material.GetFloat("_Missing"));
        Assert.Contains(Logged, entry => entry.Message == "The material \"belt\" has no float named \"_Missing\".");
    }

    [Fact]
    public void LightsReachTheLitMeshesWithinTheirRange()
    {
        Scene
            .Spawn("Lamp")
            .Add(
                new Light
                {
                    Kind = LightKind.Point,
                    Range = 3,
                    RenderMode = LightRenderMode.ByPixel,
                }
            )
            .Transform.Position = new(-1, 0, 5);
        // Switched off, so the list holds the lamp alone.
        Scene.Spawn("Sun").Add(new Light { Kind = LightKind.Directional, Enabled = false });
        Model("near", -1, new Material());
        // About 9.1 units from the lamp, 1.5 across and 9 deep, against a range of 3. The unlit
        // model is just half a unit away, so it is its material that keeps the light off.
        Model("far", 0.5f, new Material(), depth: 14);
        Model("unlit", -1.5f, new Material { Lit = false });

        Stage.Current.RecordWorld(_list);
        Assert.Single(_list.Lights.ToArray());
        // Both parts of a mesh give a step, so one is kept for each mesh, and sorting by name
        // makes the order independent of drawing.
        Assert.Equal(
            [("far", 0u, false), ("near", 1u, true), ("unlit", 0u, false)],
            Meshes()
                .DistinctBy(step => step.Mesh)
                .Select(step => (step.Mesh!.Name, step.Lights, step.LightsByPixel))
                .Order()
        );
    }

    /// <summary>
    /// Shares the triangle's arrays but makes a new mesh each time, so that steps can be told apart
    /// by mesh and by name.
    /// </summary>
    private static MeshRenderer Model(string name, float x, Material material, float depth = 5)
    {
        var model = Scene.Spawn(name);
        model.Transform.Position = new Vector3(x, 0, depth);
        var mesh = new Mesh
        {
            Name = name,
            Positions = Triangle.Positions,
            Indices = Triangle.Indices,
            Parts = Triangle.Parts,
        };
        return model.Add(new MeshRenderer { Mesh = mesh, Materials = [material] });
    }

    /// <summary>
    /// Leaves out steps of other kinds, such as clearing the depth.
    /// </summary>
    private IEnumerable<DrawCommand> Meshes() => _list.Commands.ToArray().Where(step => step.Kind == DrawKind.Mesh);
}
