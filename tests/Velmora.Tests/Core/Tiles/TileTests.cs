/*
 * Checks what a stop on a tile does and where the notices it raises appear on screen. The stop
 * tests put a kind or state on a tile, play a turn and compare stops, prizes or health. The layout
 * tests call the label player directly and compare the pill of each notice with rectangles
 * standing for figures and controls. There the order matters: the keepClearOf and floor callbacks
 * are set before PlayEffect, and the game runs a moment before the pill is measured. Y grows
 * upwards, so a rectangle's Y is its lower edge and YMax its upper one.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class TileTests : BoardTest
{
    [Theory]
    [InlineData("open", 1, 5, null)]
    [InlineData("chained", 0, 5, "Chained: pass to break it")]
    [InlineData("locked", 0, 0, "Locked: build in town")]
    public void ChainsAndLocksSkipTheKindSayWhatOpensThemAndOnlyALockWithholdsThePrizes(
        string state,
        int expectedStops,
        int expectedGems,
        string? notice
    )
    {
        int stops = 0;
        var tile = Put<ScriptedTile>(3, kind => kind.OnStop = () => stops++).Require<VelmoraTile>();
        // These prizes belong to the tile and not to its kind, which is why a chained tile still
        // pays the 5 gems although the kind's OnStop is skipped.
        tile.stopActionCompletionPerkPrizes = [Perks.Gems(5)];
        if (state == "chained")
            tile.ApplyChain(3, true);
        if (state == "locked")
            tile.LockTileBehaviour(onlyVisually: false);
        // Both are taken before the turn, so the recorded events and the gem difference cover that
        // turn alone.
        var (completions, gems) = (Record<TileStopActionCompleteEvent>(), Player.Gem);

        Game.PlayTurn(3);

        Assert.Equal((expectedStops, expectedGems), (stops, Player.Gem - gems));
        // Single also demands that the completion event is raised exactly once in each state; only
        // the locked tile reports it without a behaviour.
        Assert.Equal(state == "locked", completions.Single().TileBehaviour == null);
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        // SingleOrDefault gives null when no label matches, as the open row expects, and throws
        // when two do, so a doubled notice fails too. Inactive labels are searched as well,
        // because the turn may be over before the text is read.
        Assert.Equal(
            notice,
            labels
                .FindAllInChildren<Label>(includeInactive: true)
                .Select(label => label.Text)
                .SingleOrDefault(text => text.StartsWith("Locked") || text.StartsWith("Chained"))
        );
    }

    [Fact]
    public void WhatAStopSaysPassesBetweenTheSideColumns()
    {
        var tile = Board.GetTile(1);
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        var columns = new[] { MainScreenSlot.Left, MainScreenSlot.Right }
            .SelectMany(slot => Board.MainMenu.Transform.FindDeep(slot.ToString())!.Children)
            .OfType<RectNode>()
            .Select(node => node.ScreenRect())
            .ToList();

        // The empty plot's notice is read from the content template, so no building tile has to be
        // put on the board.
        var plot = GameContent.Current.Tiles.Template("building").Require<BuildingTileBehaviour>();
        var notices = new[]
        {
            tile.noTileBehaviourLabelEffectParameters,
            tile.chainedLabelEffectParameters,
            plot.emptyPlotLabelEffectParameters,
        };
        foreach (var notice in notices)
        {
            labels.PlayEffect(notice);
            Game.Run(0.4f);
            // Matching on the text picks out the notice just played, even if an earlier one is
            // still active.
            var pill = labels
                .FindAllInChildren<LabelEffect>()
                .Single(effect => effect.label.Text == notice.text)
                .Transform.FindDeep("Pill")!;
            var box = ((RectNode)pill).ScreenRect();
            Assert.DoesNotContain(columns, column => column.Overlaps(box));
            Game.Run(2);
        }
    }

    [Theory]
    [InlineData(40, true)] // a hero's height: the notice rises over it
    [InlineData(900, false)] // reaching the top bar: the notice goes below it
    public void ANoticeGoesAboveOrBelowTheHeroItWouldCover(float reach, bool above)
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        var origin = labels.RectNode.LocalToScreen(Vector2.Zero);
        // Measured from the label player's origin, the hero is 60 wide and reaches from 50 below
        // it to the given height above it, so he stands across the line through the origin in both
        // rows.
        var hero = Rect.FromMinMax(origin - new Vector2(30, 50), origin + new Vector2(30, reach));
        labels.keepClearOf = () => [hero];
        // The hero alone: the counters under the top bar leave no second line over him.
        (OverlayRoom.Of(labels)!.keepClearOf, OverlayRoom.Of(labels)!.ratherClearOf) = (null, null);
        var notice = Board.GetTile(1).noTileBehaviourLabelEffectParameters;

        // Two at once: both are moved off the hero, and the second keeps clear of the first as well.
        var pills = new[] { notice, notice with { text = "Second" } }
            .Select(label => (RectNode)labels.PlayEffect(label)!.Transform.FindDeep("Pill")!)
            .ToList();
        // The runs add up: the boxes are measured 0.4 s and then 1.8 s after the start, so the
        // notices must stay apart while they play and not only where they first appear.
        foreach (var seconds in new[] { 0.4f, 1.4f })
        {
            Game.Run(seconds);
            var boxes = pills.Select(pill => pill.ScreenRect()).ToList();
            Assert.False(boxes.Exists(box => box.Overlaps(hero)), $"{boxes[0]} or {boxes[1]} crosses {hero}");
            // Only the first notice is held to a side. The second may settle anywhere that is
            // clear of the hero and of the first.
            Assert.Equal(above, boxes[0].Y >= hero.YMax);
            Assert.False(boxes[0].Overlaps(boxes[1]), $"{boxes[0]} crosses {boxes[1]} after {seconds}s");
        }
    }

    [Fact]
    public void ANoticeBelowTheHeroAlsoGoesUnderAnEnemyStandingUnderTheHero()
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        var origin = labels.RectNode.LocalToScreen(Vector2.Zero);
        var hero = Rect.FromMinMax(origin - new Vector2(30, 50), origin + new Vector2(30, 900));
        // The enemy spans 110 to 40 below the origin and the hero's feet are at 50 below, so the
        // two overlap by 10 in height. A notice placed right under the hero would hit the enemy;
        // it has to end at 110 below or lower.
        var enemy = Rect.FromMinMax(origin + new Vector2(10, -110), origin + new Vector2(70, -40));
        labels.keepClearOf = () => [hero, enemy];

        var notice = Board.GetTile(1).noTileBehaviourLabelEffectParameters;
        var pill = (RectNode)labels.PlayEffect(notice)!.Transform.FindDeep("Pill")!;
        Game.Run(0.4f);

        var box = pill.ScreenRect();
        Assert.False(box.Overlaps(hero) || box.Overlaps(enemy), $"{box} crosses the hero {hero} or enemy {enemy}");
        Assert.True(box.YMax <= enemy.Y, $"{box} is not under the enemy {enemy}");
    }

    [Fact]
    public void NoticesWithOneClearLineShowThereOneAfterAnotherAndNeverUnderTheControls()
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        var origin = labels.RectNode.LocalToScreen(Vector2.Zero);
        var hero = Rect.FromMinMax(origin - new Vector2(30, 50), origin + new Vector2(30, 900));
        // Room for one notice under the hero, above the controls, and none beside it.
        float controls = hero.Y - 90;
        // The side blocks leave a gap 200 wide around the origin, and the hero takes the middle 60
        // of it, leaving 70 on either side. Under him the free strip is 90 high, from 140 to 50
        // below the origin.
        var (left, right) = (
            Rect.FromMinMax(new Vector2(-1000, controls - 100), new Vector2(origin.X - 100, 3000)),
            Rect.FromMinMax(new Vector2(origin.X + 100, controls - 100), new Vector2(3000, 3000))
        );
        (labels.keepClearOf, labels.floor) = (() => [hero, left, right], () => controls);
        // Those alone: the board's own figures and controls stand where the test puts its hole.
        (OverlayRoom.Of(labels)!.keepClearOf, OverlayRoom.Of(labels)!.ratherClearOf) = (null, null);

        var texts = Enumerable.Range(1, 4).Select(index => $"Notice {index}").ToList();
        Assert.NotNull(labels.PlayEffect(new(texts[0])));
        // A null result means that the notice could not be shown at once, not that it is lost: the
        // test never asks again, yet each of these texts must turn up below.
        Assert.All(texts.Skip(1), text => Assert.Null(labels.PlayEffect(new(text))));
        var seen = new List<string>();
        // Each shows a while, and the four within a few seconds: one after another at the full length, eight.
        Game.RunUntil(
            () =>
            {
                // This runs at every poll, so the assertions hold for the whole sequence and not
                // just for its end.
                var shown = labels
                    .FindAllInChildren<LabelEffect>()
                    .Where(label => label.SceneObject.ActiveInHierarchy)
                    .ToList();
                Assert.True(shown.Count <= 1, $"{shown.Count} notices share the one clear line");
                foreach (var label in shown)
                {
                    var box = ((RectNode)label.Transform.FindDeep("Pill")!).ScreenRect();
                    Assert.False(box.Overlaps(hero), $"{label.label.Text} at {box} crosses the hero {hero}");
                    Assert.True(box.Y >= controls, $"{box} lies under the controls at {controls}");
                    // A text is added only when first seen, so the list keeps the order of
                    // appearance, which the final comparison checks against the order of the
                    // requests.
                    if (!seen.Contains(label.label.Text))
                        seen.Add(label.label.Text);
                }
                return seen.Count == texts.Count;
            },
            limitSeconds: 4.5f
        );
        Assert.Equal(texts, seen);
    }

    [Fact]
    public void ANoticeWithNoClearLineTakesTheOneThatCrossesFewestFigures()
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        var origin = labels.RectNode.LocalToScreen(Vector2.Zero);
        var hero = Rect.FromMinMax(origin - new Vector2(30, 50), origin + new Vector2(30, 40));
        // Beside the hero on the notice's own line, and one standing over the hero up to the top bar.
        var beside = Rect.FromMinMax(origin + new Vector2(60, -20), origin + new Vector2(120, 20));
        // The hero's top is 40 above the origin and this figure starts at 60, so just 20 is free
        // between them. It stands left of the hero without touching him, but a notice centred over
        // him runs into it.
        var over = Rect.FromMinMax(origin + new Vector2(-100, 60), origin + new Vector2(-40, 900));
        // No room under the hero, above the controls.
        (labels.keepClearOf, labels.floor) = (() => [hero, beside, over], () => hero.Y - 10);

        var pill = (RectNode)labels.PlayEffect(new("Notice"))!.Transform.FindDeep("Pill")!;
        Game.Run(0.4f);

        // Over the hero it crosses only the one standing there; on its own line it lay over the hero and his neighbour.
        var box = pill.ScreenRect();
        // The figure over the hero is left out of the check, since crossing that one is the
        // expected outcome.
        Assert.False(box.Overlaps(hero) || box.Overlaps(beside), $"{box} crosses the hero {hero} or {beside}");
    }

    [Fact]
    public void ANoticeWithNoClearLineCrossesAnotherFigureRatherThanTheHero()
    {
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        var origin = labels.RectNode.LocalToScreen(Vector2.Zero);
        var hero = Rect.FromMinMax(origin - new Vector2(30, 50), origin + new Vector2(30, 40));
        // Without a neighbour beside the hero, his line costs one crossed figure instead of two,
        // the same as the lines above him. The count alone no longer decides, so the hero must
        // weigh more than another figure.
        var over = Rect.FromMinMax(origin + new Vector2(-100, 60), origin + new Vector2(-40, 900));
        (labels.keepClearOf, labels.floor) = (() => [hero, over], () => hero.Y - 10);

        var pill = (RectNode)labels.PlayEffect(new("Notice"))!.Transform.FindDeep("Pill")!;
        Game.Run(0.4f);

        // Its own line and those over the hero each cross one figure; on its own line that one was the hero.
        var box = pill.ScreenRect();
        Assert.False(box.Overlaps(hero), $"{box} crosses the hero {hero}");
    }

    [Fact]
    public void AStopOnTheBarePlotSaysWhatItIsFor()
    {
        Game.LandOn("building");
        Game.Run(0.5f);

        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        // Only effects whose animation is playing count, so the text must be on show half a second
        // after the landing and not merely exist in some label.
        Assert.Contains(
            "An event builds here",
            labels.FindAllInChildren<LabelEffect>().Where(label => label.animation.IsPlaying).Select(l => l.label.Text)
        );
    }

    [Fact]
    public void ChainsBreakOneByOneAndTheLastFreesTheTile()
    {
        var tile = Board.GetTile(3);
        // The counts fall from 3 to 1 to 0 and then rise to 2, so a tile that was set free must
        // also take chains again.
        foreach (int count in new[] { 3, 1, 0, 2 })
        {
            tile.ApplyChain(count, false);
            Game.Run(1.5f);

            Assert.Equal(count, tile.chainObjects.Count(chain => chain!.IsVisible));
            // IsOpen goes with the chains: it is true while at least one is left and false at 0,
            // whereas the tile's own mesh is active only at 0.
            Assert.Equal(count > 0, tile.chainLockObject!.IsOpen);
            Assert.Equal(count == 0, tile.childrenTileMeshPivot.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void APotionIsDrunkBeforeTheKindActs()
    {
        float healthAtStop = 0;
        // Health is read inside the kind's own action, which fixes the order: a potion drunk
        // afterwards would leave the reading at 1. If the action never ran, the reading would stay
        // 0 and fail as well.
        var tile = Put<ScriptedTile>(3, kind => kind.OnStop = () => healthAtStop = Hero.HP).Require<VelmoraTile>();
        tile.EnablePotion();
        Hero.HP = 1;

        Game.PlayTurn(3);

        Assert.True(healthAtStop > 1);
        Assert.False(tile.IsPotionEnabled);
    }

    [Fact]
    public void ARandomTileActsAsTheInnerKindItDrawsAndUpgradesReachOnlyThatCopy()
    {
        // A weight of 0 against 1 makes the draw certain: the second kind, worth 10 gems, is the
        // one that acts.
        var random = Put<RandomTileBehaviour>(
            3,
            tile => tile.tileConfig = [Inner(tile, gems: 1, weight: 0), Inner(tile, gems: 10, weight: 1)]
        );
        var upgrade = new PerkValueUpgrade
        {
            change = 50,
            percentage = true,
            changeBaseValue = true,
        };
        // The upgrade goes to the tile on the board. Fifty percent on a base of 10 adds 5, hence
        // the 15 gems expected from the turn.
        upgrade.Upgrade(Game.Context, [(random.Require<VelmoraTile>(), 3)], "test");
        int gems = Player.Gem;

        Game.PlayTurn(3);
        Game.Run(1);

        Assert.Equal(15, Player.Gem - gems);
        // The world's layout holds the tile that the board's copy stems from; its prize must still
        // read 10, or the upgrade would have leaked into it.
        var template = Player.World.levelLayout.layout[3].Require<RandomTileBehaviour>();
        Assert.Equal(10, ((StartTileBehaviour)template.tileConfig[1].tileBehaviour).stopPrizes[0].RuntimeValues[0]);

        // Each inner kind gets a scene object of its own under the random tile and pays its gems
        // as a stop prize, so the gem count tells which one acted.
        static RandomTileBehaviour.TileBehaviourAndWeight Inner(Component owner, int gems, float weight) =>
            new()
            {
                tileBehaviour = new SceneObject("Inner", owner.SceneObject).Add(
                    new StartTileBehaviour { stopPrizes = [Perks.Gems(gems)] }
                ),
                weight = weight,
            };
    }
}
