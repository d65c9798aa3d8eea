using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class FiguresAndSceneryTests
{
    // A tree's or a roof's outline is narrower than its box, most of all at the top.
    private const float Outline = 0.15f;

    /// <summary>
    /// The Frost Queen stood inside her island behind two pines, the town's roof over her skirt, and enemies of other
    /// worlds behind a tree, a palm or the volcano: none stands with more than a sixth of its picture behind the land's
    /// scenery nearer the camera.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void NoEnemyStandsHiddenBehindTheScenery(int world)
    {
        using var game = new GameDriver().BootToBoard();
        game.GoToWorld(world);
        game.Run(1.5f);

        var view = BoardCamera.Rotation;
        var forward = view * Vector3.Forward;
        var pieces = Scene.FindAll<StandingScenery>().SelectMany(scenery => scenery.pieces).ToList();
        foreach (
            var figure in game.Board.WorldView.velmoraMap.tiles.SelectMany(tile => tile.FindAllInChildren<GiveWay>())
        )
        {
            var drawn = FigureRoom.Seen(figure.FindAllInChildren<SlotRenderer>(), view)!.Value;
            foreach (var piece in pieces)
            {
                if (
                    Vector3.Dot(piece.Position - figure.enemy.Transform.Position, forward) >= 0
                    || FigureRoom.Seen(piece.FindAllInChildren<Renderer>(), view) is not { } box
                )
                    continue;
                float side = box.Width * Outline;
                var outline = Rect.FromMinMax(
                    box.Min + new Vector2(side, 0),
                    box.Max - new Vector2(side, box.Height * Outline)
                );
                float hidden = FigureRoom.Covered(drawn, [outline]) / (drawn.Width * drawn.Height);
                Assert.True(
                    hidden <= 1 / 6f,
                    $"{figure.enemy.SceneObject.Name} of world {world} is drawn {hidden:P0} behind scenery at {outline}."
                );
            }
        }
    }

    /// <summary>
    /// In a fight beside the desert's red tent, the tent stood behind the hero's head for the whole fight, its roof like
    /// a second hat on him, and beside the cactus the cactus behind him: what the close shot leaves standing is drawn
    /// across neither fighter.
    /// </summary>
    [Theory]
    [InlineData(9)] // the tent behind the hero
    [InlineData(10)] // the tent and a cactus
    [InlineData(13)] // a cactus
    public void AFightsCloseShotShowsNoSceneryAcrossTheFighters(int square)
    {
        using var game = new GameDriver().BootToBoard();
        game.GoToWorld(2);
        game.Settle();
        game.Player.LastStoppedTileIndex = game.Player.CurrentTileIndex = square - 2;
        var enemy = game.LandOn("battle").Require<BattleTileBehaviour>().enemy;
        game.RunUntil(() => enemy.InCombat);
        game.Run(1.5f);

        var camera = Camera.Main!;
        var fighters = new[] { game.Board.Character.SeenBy(camera)!.Value, enemy.SeenBy(camera)!.Value };
        foreach (var piece in Scene.FindAll<StandingScenery>().SelectMany(scenery => scenery.pieces))
        {
            var drawn = piece.SceneObject.Require<MeshRenderer>();
            if (piece.LocalScale.X < 0.5f || drawn.Bounds.Size.Y < 0.3f || camera.ScreenRect(drawn) is not { } shown)
                continue;
            Assert.False(
                fighters.Any(fighter => fighter.Overlaps(shown)),
                $"Scenery at {piece.Position} is drawn at {shown}, across the fighters at {string.Join(", ", fighters)}."
            );
        }
    }
}
