/*
 * Exercises how decoration data becomes renderers, tile meshes and colliders. Most tests fill the
 * inherited layout, play it with a set built by SetWith, and read the resulting objects from the
 * player; others call the data's own create and update methods without playing a level. Ids are
 * positions in lists: a node's decorId picks a visual and an atom's decorationID picks a tile, so
 * the order in which assets are added decides what is drawn. Ids that lead nowhere are covered for
 * both, with a magenta sprite for a node and a refusal to load for a tile layer.
 */
using System.Runtime.Serialization;
using Vantor.Core.Components;
using Vantor.Geometry;

namespace Vantor.Kits.Tests;

public sealed class DecorationTests : LevelTest
{
    private static readonly Sprite Leaf = new(new Texture(4, 4)) { Name = "leaf", Size = new(100, 100) };

    /// <summary>
    /// Starts from the empty transform record and replaces only its position, so rotation and scale
    /// keep the values that NewEmptyData gives them.
    /// </summary>
    private static DecorationComponent.Node NodeOf(int decorId, float x = 0) =>
        new()
        {
            decorId = decorId,
            transformInfo = DecorationComponent.TransformInfo.NewEmptyData() with { position = new(x, 0, 0) },
        };

    /// <summary>
    /// The visuals become set 0, and the tiles take ids from 0 in the order they are passed, which
    /// the tests rely on when they write a decorationID.
    /// </summary>
    private static DecorationSet SetWith(VisualSet visuals, params DataAsset[] tiles)
    {
        var set = new DecorationSet { Name = "Decor" };
        set.VisualSets.AddElement(visuals);
        foreach (var tile in tiles)
            set.TileSets.AddElement(new DecorationSet.PieceVisualizerReference(tile));
        return set;
    }

    private static SpriteRenderer[] Sprites(LevelPlayer player) => [.. player.FindAllInChildren<SpriteRenderer>()];

    [Fact]
    public void NodesDrawTheirSpritesAndAnythingMissingShowsMagenta()
    {
        // Visual 0 is a sprite and visual 1 a material, which has no sprite to show. With node id
        // 9 past the end and set 3 absent, that makes one good node and three different ways to be
        // missing.
        var visuals = new VisualSet();
        visuals.visuals.AddElement(new Visual(Leaf));
        visuals.visuals.AddElement(new Visual(new Material()));
        var tinted = NodeOf(0, 1);
        tinted.color = new Color32(255, 128, 0, 255);
        tinted.flipX = true;
        layout.Add(new DecorationComponent(), new DecorationComponent.Data { nodes = [tinted, NodeOf(1), NodeOf(9)] });
        layout.Add(new DecorationComponent(), new DecorationComponent.Data { setId = 3, nodes = [NodeOf(0)] });

        Play(SetWith(visuals));

        var drawn = Sprites(Player);
        Assert.Equal(
            ["leaf", Visual.MissingName, Visual.MissingName, Visual.MissingName],
            drawn.Select(r => r.Sprite!.Name)
        );
        // Byte channels are divided by 255, so 255, 128, 0 becomes 1, 128/255, 0.
        Assert.Equal(new Color(1, 128 / 255f, 0), drawn[0].Color);
        Assert.True(drawn[0].FlipX);
        Assert.Equal(new Vector3(1, 0, 0), drawn[0].Transform.LocalPosition);
        var missing = drawn[1].Sprite!;
        Assert.Equal((64, 64, Vector2.Zero), (missing.Texture.Width, missing.Texture.Height, missing.Pivot));
        Assert.Equal(new Color32(255, 0, 255, 255), missing.Texture.Pixels[0]);
    }

    [Fact]
    public void AnExplicitVisualSetIsKeptInTheLevelAndDrawsInPlaceOfTheLevelsSet()
    {
        var own = new VisualSet { Name = "own visuals" };
        own.visuals.AddElement(new Visual(Leaf));
        var link = AssetLink.To(own);
        Assets.Register(link);
        // The level's own visual 0 is a material, which would draw magenta. Reading "leaf"
        // therefore proves that the node took its visual from the explicit set.
        var levelVisuals = new VisualSet();
        levelVisuals.visuals.AddElement(new Visual(new Material()));
        layout.Add(
            new DecorationComponent(),
            new DecorationComponent.Data { visualSet = new(link.Address), nodes = [NodeOf(0)] }
        );

        Play(SetWith(levelVisuals));

        Assert.Equal(["leaf"], Sprites(Player).Select(r => r.Sprite!.Name));
        var data = Live<DecorationComponent.Data>(0);
        // The explicit set is also listed as the component's one resource, under the address of
        // its link.
        Assert.Equal((1, link.Address), (data.ResourceCount, data.GetResource(0).Address));
    }

    [Fact]
    public void UpdatingARendererOfAnotherKindReplacesItWithASprite()
    {
        var data = new DecorationComponent.Data { nodes = [NodeOf(0)] };
        // With no level there is no set to draw from, yet a renderer is still created for the
        // node; its object then serves as the one to be replaced.
        var list = data.CreateRenderers(null, Vector3.Zero, Scene.Spawn("root").Transform);
        var stale = list.renderers[0]!.Transform.SceneObject;
        IDecorationRenderer? foreign = new ForeignRenderer(stale.Transform);

        // The renderer is passed by reference because the update may put another object in its
        // place. The old object must be destroyed in the same call, as no step runs before the
        // check.
        new Visual(Leaf).UpdateVisualization(null, ref foreign, data.nodes[0], list.Transform);

        Assert.True(stale.IsDestroyed);
        Assert.IsType<SpriteRendererAdapter>(foreign);
        Assert.Same(Leaf, ((SpriteRendererAdapter)foreign).spriteRenderer.Sprite);
    }

    [Fact]
    public void UpdatingAGroupRedrawsEachNodeInPlaceAndMovesItToItsRecord()
    {
        var visuals = new VisualSet();
        visuals.visuals.AddElement(new Visual(Leaf));
        // A bare level with only its decoration set is enough here, because the renderers are
        // created and updated by direct calls.
        var level = new Level();
        var set = SetWith(visuals);
        level.decorationSet = AssetLink.To(set);
        var data = new DecorationComponent.Data { nodes = [NodeOf(0), NodeOf(0, 2)] };
        var list = data.CreateRenderers(level, Vector3.Zero, Scene.Spawn("root").Transform);
        var first = list.renderers[0];

        // The group's scale goes to the list's own transform while each node's position is local
        // to it, so the second node reads 5, 1, 0 and not a doubled value.
        data.scale = new Vector3(2);
        data.nodes[0].color = new Color32(0, 0, 0, 255);
        data.nodes[1].transformInfo.position = new Vector3(5, 1, 0);
        data.UpdateRenderer(level, list);

        // The same renderer must survive the update, or references held to it would go stale.
        Assert.Same(first, list.renderers[0]);
        Assert.Equal(Color.Black, ((SpriteRendererAdapter)first!).spriteRenderer.Color);
        Assert.Equal(new Vector3(5, 1, 0), list.renderers[1]!.Transform.LocalPosition);
        Assert.Equal(new Vector3(2), list.Transform.LocalScale);
    }

    [Fact]
    public void ATransformRecordMakesAnObjectThatReadsBackTheSame()
    {
        var info = new DecorationComponent.TransformInfo
        {
            position = new(1, 2, 3),
            rotation = Quaternion.Euler(0, 0, 30),
            scale = new(2, 1, 1),
        };

        var transform = info.CreateTransform("x");
        // Begins as an empty record, so position, rotation and scale can match only if
        // SetByTransform read all three back.
        var back = DecorationComponent.TransformInfo.NewEmptyData();
        back.SetByTransform(transform);

        Assert.Equal("x", transform.SceneObject.Name);
        Assert.Null(transform.Parent);
        Assert.Equal(info, back);
    }

    [Fact]
    public void TheSetAnswersOnlyThroughTheRightInterfaces()
    {
        var tile = new RuleTile();
        var set = SetWith(new VisualSet(), tile, new Material());

        // Index 0 is a rule tile and answers; index 1 is a material, which is no piece visualizer,
        // and index 5 is past the end, and both give null. The rule tile in turn is no polygon
        // visualizer.
        Assert.Same(tile, set.GetPieceVisualizer(0));
        Assert.Null(set.GetPieceVisualizer(1));
        Assert.Null(set.GetPieceVisualizer(5));
        Assert.Null(set.GetPolygonVisualizer(0));
        Assert.NotNull(set.GetVisualSet(0));
        Assert.Equal("null", new DecorationSet.PieceVisualizerReference(null).ToString());
        // A type takes one adapter, so a second one for Sprite is refused, while a type with none
        // registered gives null.
        Assert.Throws<ArgumentException>(() => VisualSet.Adapters.RegisterAdapter(typeof(Sprite), new SpriteAdapter()));
        Assert.Null(VisualSet.Adapters.GetAdapter(typeof(DataAsset)));
    }

    [Fact]
    public void EachTileLayerDrawsOnlyItsOwnIdsAndCollidesWhereItIsPlaced()
    {
        // Grass is passed twice, as ids 0 and 2, with stone as 1. The first layer uses ids 0 and 1
        // and gets two meshes, the second uses only id 2 and gets one, though the tile asset is
        // shared.
        var grass = new RuleTile { defaultSprite = Leaf, material = new Material() };
        var stone = new RuleTile { defaultSprite = Leaf, material = new Material() };
        layout.Add(
            new TilemapComponent(),
            new TilemapComponent.Data
            {
                atoms =
                [
                    new() { rectangle = new(0, 0, 3, 1), decorationID = 0 },
                    new() { rectangle = new(0, 1, 1, 1), decorationID = 1 },
                ],
            }
        );
        layout.Add(
            new TilemapComponent(),
            new TilemapComponent.Data
            {
                position = new(5, 0, 0),
                atoms = [new() { rectangle = new(2, 3, 2, 1), decorationID = 2 }],
            }
        );

        Play(SetWith(new VisualSet(), grass, stone, grass));

        var layers = Player.DecorationRoot.Children.Where(child => child.Name == "renderer").ToArray();
        Assert.Equal([2, 1], layers.Select(layer => layer.Children.Count));
        var secondLayer = layers[1].FindAllInChildren<Tilemesh>().Single();
        // The 2 by 1 rectangle covers two cells of four vertices each, hence eight. Cells leaking
        // in from the other grass layer would raise the number.
        Assert.Equal(8, secondLayer.FindAllInChildren<MeshRenderer>().Single().Mesh!.Positions.Length);
        Assert.Equal(new Vector3(5, 0, 0), secondLayer.Transform.LocalPosition);

        var boxes = Player.PhysicsRoot!.GetAll<RectCollider>().ToArray();
        // Cells are centred on whole coordinates. Columns 2 and 3 have their middle at 2.5, and
        // the layer's shift of 5 makes 7.5; the single row 3 stays at 3.
        Assert.Equal(new Vector2(2, 1), boxes[^1].Size);
        Assert.Equal(new Vector2(7.5f, 3), boxes[^1].Offset);
    }

    [Fact]
    public void ALayerWithAnIdThatTheSetLacksIsRefusedAsTheLevelLoads()
    {
        layout.Add(
            new TilemapComponent(),
            new TilemapComponent.Data { atoms = [new() { rectangle = new(0, 0, 1, 1), decorationID = 4 }] }
        );
        // The set has no tiles at all, so id 4 cannot be found. The message must name the level,
        // the component, the atom and the id, so that the fault can be located in the layout.
        var refusal = Assert.Throws<SerializationException>(() =>
            layout.Build("Broken", SetWith(new VisualSet())).PlayLevel()
        );

        Assert.Equal(
            "Level 'Broken', component 0 (TilemapComponent): it could not load: atoms[0].decorationID is 4, which the "
                + "level's decoration set lacks",
            refusal.Message
        );
    }

    [Fact]
    public void ALayersRectangleIsTheBoxAroundItsAtoms()
    {
        var data = new TilemapComponent.Data
        {
            atoms = [new() { rectangle = new(0, 0, 2, 2) }, new() { rectangle = new(5, -1, 1, 1) }],
        };

        // The atoms span x from 0 to 6 and y from -1 to 2, which gives corner 0, -1 and size 6 by
        // 3. Data without atoms gives the default rectangle.
        Assert.Equal(new Piece.RectInt(0, -1, 6, 3), data.SelfRect);
        Assert.Equal(default, new TilemapComponent.Data().SelfRect);
    }

    /// <summary>
    /// A renderer that is not the sprite adapter, which forces the update down its replacing path.
    /// </summary>
    private sealed class ForeignRenderer(Transform transform) : IDecorationRenderer
    {
        public Transform Transform => transform;
    }
}
