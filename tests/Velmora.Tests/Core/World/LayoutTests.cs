/*
 * Builds a small board from a walk and checks how a layout gives enemies their looks, then how
 * BoardShape rejects bad walks. The first case puts a plain enemy on each tile through
 * AddEnemyTile and offers the looks made by Look; GenerateTileMap runs twice, and LooksOn turns
 * each map into names that can be compared.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class LayoutTests : BoardTest
{
    [Fact]
    public void ALayoutDressesTheSameEnemiesOnTheSameSquaresEveryTime()
    {
        var battle = new TileKind("battle", TileColors.Battle) { AddBehaviour = AddEnemyTile };
        var catalogue = new TileCatalogue();
        catalogue.Add(battle);
        // The walk closes a ring of 2 + 2 + 2 + 2 = 8 squares, so the layout needs eight
        // templates.
        var layout = new LevelLayout
        {
            rawMap = Squares.BuildRawMap(BoardShape.Parse("E2 N2 W2 S2")),
            layout = [.. Enumerable.Repeat(catalogue.Template(battle.Name), 8)],
        };
        int group = layout.visualGroup.variantConfiguration.variants.AddElement(
            new() { characters = [.. "ABCDE".Select(Look)] }
        );
        layout.visualGroup.variants = [new() { groupIndex = group }];

        var (first, second) = (Generate(), Generate());

        Assert.Equal(LooksOn(first), LooksOn(second));
        Assert.Equal(5, LooksOn(first).Take(5).Distinct().Count());
        // A dot product of 1 means that the last tile, on the leg that runs south, faces straight
        // along Vector3.Back.
        Assert.Equal(1, Vector3.Dot(first.tiles[^1].meshPivot.Forward, Vector3.Back), 0.001f);

        VelmoraMap Generate() => layout.GenerateTileMap(Board.GameConfig, "Map", Board.Player.Transform);
    }

    /// <summary>
    /// The first walk ends four squares north of its start, the second closes but runs clockwise,
    /// and the third has a step in no known direction.
    /// </summary>
    [Theory]
    [InlineData("E4 N4 W4", "must end where it began")]
    [InlineData("N4 E4 S4 W4", "anticlockwise")]
    [InlineData("E4 up4", "not N, E, S or W")]
    public void ABadBoardShapeSaysWhatIsWrong(string walk, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => BoardShape.Parse(walk)).Message);

    private static string[] LooksOn(VelmoraMap map) =>
        [.. map.tiles.Select(tile => tile.Require<EnemyTile>().Enemy.animator.SceneObject.Name)];

    private static TileBehaviour AddEnemyTile(SceneObject tile)
    {
        var enemy = new SceneObject("Enemy", tile).Add<VelmoraCharacter>();
        enemy.animator = new SceneObject("Stand-in", enemy.SceneObject).Add(
            new Animator { Graph = new StateGraph("Still") }
        );
        return tile.Add(new EnemyTile { Enemy = enemy });
    }

    /// <summary>
    /// The animator sits on the very object that carries the letter, which is how LooksOn can tell
    /// the looks apart by name.
    /// </summary>
    private static CharacterVisual Look(char name)
    {
        var model = new SceneObject($"{name}");
        return model.Add(
            new CharacterVisual
            {
                animator = model.Add(new Animator { Graph = new StateGraph("Still") }),
                bodyTransform = model.Transform,
            }
        );
    }
}
