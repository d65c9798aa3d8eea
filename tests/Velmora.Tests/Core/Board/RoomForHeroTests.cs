/*
 * Checks that props and spirits are drawn clear of the hero, or of a thief, standing near them.
 * Each test puts a tile, lets the game run so that sizes and places settle, then takes the
 * rectangles that both sides fill as the camera sees them, through FigureRoom.Seen, and asks
 * FigureRoom.Clear whether they stay apart. The rotation of BoardCamera is read after that run, so
 * both rectangles belong to the same view.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class RoomForHeroTests : BoardTest
{
    [Fact]
    public void APropBesideTheHeroShrinksClearOfHimAndGrowsBackOnceHeHasWalkedOn()
    {
        Game.PutTile("lucky_merchant", 1);
        // The prop on square 6 is the control: with the hero still at the start it must keep its
        // full scale of 1.
        var far = Game.PutTile("lucky_slot", 6).FindInChildren<RoomForHero>()!;
        // Each square is built anew as another is put.
        var umbrella = Board.GetTile(Player.LastStoppedTileIndex + 1).FindInChildren<RoomForHero>()!;
        Game.Run(2);

        var view = BoardCamera.Rotation;
        var hero = FigureRoom.Seen(Hero.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var prop = FigureRoom.Seen(umbrella.FindAllInChildren<Renderer>(), view)!.Value;
        float size = umbrella.Transform.LocalScale.X;
        // The upper bound proves that the prop did shrink, and the lower one that it gave up no
        // more than half its size.
        Assert.InRange(size, 0.5f, 0.99f);
        Assert.True(FigureRoom.Clear(prop, [hero]), $"The prop is drawn at {prop}, into the hero at {hero}.");
        Assert.Equal(1, far.Transform.LocalScale.X);

        // Three steps take the hero from the start to square 3, past the prop on square 1, which
        // may then return to exactly 1.
        Game.Roll(3);
        Game.Settle();
        Game.Run(2);
        Assert.Equal(1, umbrella.Transform.LocalScale.X);
    }

    /// <summary>The spirits hover on their squares rather than stand as props, and were drawn into the hero beside them.</summary>
    [Theory]
    [InlineData("devil", 0)]
    [InlineData("devil", 2)]
    [InlineData("angel", 2)]
    public void ASpiritBesideTheHeroIsDrawnClearOfHim(string kind, int heroSteps)
    {
        var spirit = Game.PutTile(kind, 1).Transform.FindDeep("Spirit")!;
        // With no steps the hero waits at the start, one square before the spirit; with two he
        // stands one square beyond it, so both sides are covered.
        if (heroSteps > 0)
        {
            Game.Roll(heroSteps);
            Game.Settle();
        }
        Game.Run(2);

        var view = BoardCamera.Rotation;
        var hero = FigureRoom.Seen(Hero.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var figure = FigureRoom.Seen(spirit.FindAllInChildren<SlotRenderer>(), view)!.Value;
        Assert.True(FigureRoom.Clear(figure, [hero]), $"The spirit is drawn at {figure}, into the hero at {hero}.");
    }

    /// <summary>A thief appears between the squares ahead of the hero, and was drawn with the next one's map through him.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void APropBesideAThiefWhoAppearsIsDrawnClearOfHim(int square)
    {
        var map = Game.PutTile("adventure", square).FindInChildren<RoomForHero>()!;
        Game.Run(1);
        ThiefManager.Get(Game.Context).SpawnThiefAtPlayerPosition();
        Game.Run(0.9f);

        var view = BoardCamera.Rotation;
        // Assert.Single returns the one thief as well as checking that there is just one, so the
        // rectangle below cannot belong to another.
        var thief = Assert.Single(ThiefManager.Get(Game.Context).GetActiveThieves()).Character!;
        var runner = FigureRoom.Seen(thief.FindAllInChildren<SlotRenderer>(), view)!.Value;
        var prop = FigureRoom.Seen(map.FindAllInChildren<Renderer>(), view)!.Value;
        Assert.True(FigureRoom.Clear(prop, [runner]), $"The map is drawn at {prop}, into the thief at {runner}.");
    }
}
