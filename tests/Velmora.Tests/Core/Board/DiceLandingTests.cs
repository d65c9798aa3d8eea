using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class DiceLandingTests
{
    /// <summary>
    /// Thrown from every square of every world, the dice come to rest clear of the figures and the standing scenery:
    /// on the ground beside a square they lay inside a bee's face and through a mushroom's cap.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ThrownDiceRestClearOfTheFiguresAndTheScenery(int world)
    {
        using var game = new GameDriver().BootToBoard();
        game.GoToWorld(world);
        game.Settle();
        var board = game.Board;
        // The middle of what a piece of scenery takes: the corners of a dome's or a pine's box are open ground.
        var scenery = Scene
            .FindAll<StandingScenery>()
            .SelectMany(scenery => scenery.pieces)
            .Select(piece => (piece.Name, Ground: GroundUnder(piece, 0.6f)))
            .ToList();

        for (int square = 0; square < board.TileCount; square++)
        {
            game.Player.LastStoppedTileIndex = square;
            board.PlayDiceAnimation(3, 4, false);
            game.Step(2);
            // The figures where they stand as the dice rest: an enemy may have stepped aside since the last throw.
            var standing = Scene
                .FindAll<VelmoraCharacter>()
                .Where(figure => figure.SceneObject.ActiveInHierarchy && figure.FindInParents<Canvas>() is null)
                .Select(figure => (figure.Name, Ground: GroundUnder(figure.Transform, 1)))
                .Concat(scenery)
                .Where(thing => thing.Ground is not null)
                .ToList();
            foreach (var die in Scene.FindAll<Dice>())
            {
                if (!die.SceneObject.ActiveInHierarchy)
                    continue;
                var rest = die.Transform.Position.XZ;
                var under = standing.FindIndex(thing => thing.Ground!.Value.Contains(rest));
                Assert.True(
                    under < 0,
                    $"From square {square} a die rests at {rest}, inside {(under < 0 ? "" : standing[under].Name)}."
                );
            }
        }
    }

    // What the parts standing there take of the ground, shadows and all, or that share of it about its middle.
    private static Rect? GroundUnder(Transform standing, float share)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in standing.FindAllInChildren<SlotRenderer>())
        {
            if (part.IsActiveAndEnabled && part.Bounds.Size != Vector3.Zero)
                (min, max) = (Vector2.Min(min, part.Bounds.Min.XZ), Vector2.Max(max, part.Bounds.Max.XZ));
        }
        var (middle, half) = ((min + max) / 2, (max - min) / 2 * share);
        return min.X <= max.X ? Rect.FromMinMax(middle - half, middle + half) : null;
    }
}
