/*
 * Covers the crystal steal minigame: doors opened with keys, the spins for the crystal, the door
 * editor, and how the rival's sign and the hero's horse appear on screen. The constructor removes
 * the randomness from the rules, so tests know that door 2 is the hidden one and door 0 is not.
 * Most tests then land on the tile, open doors through Open and play spins through Spin, which
 * waits for a result. Tests that need a certain outcome also set baseCrystalStealChance before
 * spinning.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class CrystalStealTests : BoardTest
{
    private const int HiddenDoor = 2;

    /// <summary>
    /// The test framework creates a new instance for each test, so these rules are in place before
    /// any door is laid out. Equal ends make the shield range a fixed 2.
    /// </summary>
    public CrystalStealTests()
    {
        Rules.shieldRange = new Int2(2, 2);
        Rules.fakeDoorDataList.ForEach(wall => (wall.randomizeDoorIndex, wall.doorIndex) = (false, HiddenDoor));
    }

    private CrystalConfiguation Rules => CrystalModel.Get(Game.Context).Conf;

    private CrystalStealMenu Menu => Board.MenuConfig.crystalStealMenu.Instance!;

    [Fact]
    public void DoorsCostKeysAndTheHiddenOnePaysAShareAndGivesASpin()
    {
        var reports = Record<GemOptionOfferResultEvent>();
        Player.Key = 1;
        var tile = Game.LandOn("crystal_steal").Require<CrystalStealTileBehaviour>();
        Game.Run(1.3f);
        Assert.False(Menu.Active);

        // The only key goes on door 0. The hidden door then brings up the popup for missing keys,
        // and neither a key nor gold changes hands.
        Open(0);
        Open(HiddenDoor);
        Game.Tap(Board.MenuConfig.outOfKeyPopupReference.GetInstance(Game.Context.MenuManager)!.closeButton);
        Assert.Equal((0, 0), (Player.Key, Player.Gold));

        Player.Key = 2;
        Open(HiddenDoor);
        // Once the hidden door is open, pressing another door costs nothing: one of the two keys
        // is left.
        Menu.crystalDoorEditor.lockCollection[1].button.Press();
        Game.RunUntil(() => Game.CanTap("Steal"));
        Assert.Equal((1, 180), (Player.Key, Player.Gold));
        Assert.Equal(0.4f, tile.GetChance(), 0.001f);

        Game.Tap(Menu.button);
        Game.Settle();
        Assert.Equal(-1, Assert.Single(reports).OfferResult);

        // A new visit starts with closed doors, so door 0 takes the last key again and the search
        // goes on.
        Game.LandOn("crystal_steal");
        Open(0);
        Assert.Equal((0, CrystalSpinState.Searching), (Player.Key, Menu.SpinState));
    }

    [Fact]
    public void FailedSpinsAreSoldUpToTheLimitAndAStolenCrystalEndsTheOffers()
    {
        (Rules.baseCrystalStealChance, Player.Gem) = (0, 25);
        Game.LandOn("crystal_steal");
        Open(HiddenDoor);

        // A chance of 0 makes the spins fail. The first is free, 25 gems pay for two more, and
        // what is left is too little for a third.
        Assert.Equal(CrystalSpinState.CanBuySpin, Spin("Steal"));
        Assert.Equal(CrystalSpinState.CanBuySpin, Spin("Try again"));
        Assert.Equal(CrystalSpinState.CannotAffordSpin, Spin("Try again"));
        (Rules.baseCrystalStealChance, Player.Gem) = (1.1f, 10);
        Assert.Equal(CrystalSpinState.Stolen, Spin("Try again"));
        // The added gems show that the offers end because of the theft and the limit, not because
        // the player cannot pay.
        Player.Gem = 50;

        Assert.Equal(
            (CrystalSpinState.Stolen, 480, true),
            (Menu.SpinState, Player.Gold, Menu.HasReachedMaxSpinCount())
        );
        Game.Tap("Claim");
        Game.Settle();
        // The gold was credited before Claim was tapped, so claiming must not pay it a second
        // time.
        Assert.Equal(480, Player.Gold);
    }

    [Fact]
    public void TheNeedleStopsOnTheArcOfItsResult()
    {
        Game.LandOn("crystal_steal");
        Open(HiddenDoor);
        Game.Run(1);
        // The wheel turns fast enough to finish within the 3 seconds stepped for each spin.
        Menu.wheel.spinSpeed = 100_000;

        for (int spin = 0; spin < 30; spin++)
        {
            bool land = spin % 2 == 0;
            Menu.Spin(0.25f, land, static () => { });
            Game.Step(3);
            // A chance of 0.25 covers 90 of 360 degrees, centred on zero: from 315 up through 0 to
            // 45. Even spins must end inside that arc and odd ones outside it.
            Assert.Equal(land, Menu.wheel.spinParent.LocalRotation.EulerAngles.Z is <= 45 or >= 315);
        }
    }

    [Fact]
    public void TheSimulationSpendsKeysAndStopsBuyingOnceItHasStolen()
    {
        (Rules.baseCrystalStealChance, Player.Key, Player.Gem) = (2, 9, 50);
        var tile = Game.PutTile("crystal_steal", 3).Require<CrystalStealTileBehaviour>();
        int completions = 0;

        tile.InternalPerformStopAction(Board, () => completions++, simulating: true, monetOfferIndex: 3);
        Game.Run(5);

        Assert.Equal((1, 480, 50, false), (completions, Player.Gold, Player.Gem, Menu.Active));
        // The order in which doors are tried may vary, so the search can use from one to five of
        // the nine keys.
        Assert.InRange(Player.Key, 4, 8);
    }

    [Fact]
    public void ADoorCanBeDraggedButNotOntoAnother()
    {
        var screen = Board.MainMenu.CrystalSubMenuManager;
        screen.SetEnabled(true);
        Game.Tap("Edit doors");
        Vector2[] layout = [new(-120, 0), new(120, 0)];
        var editor = screen.Menu.crystalDoorEditor;
        editor.Load(layout, Icons.VaultDoor);
        Game.Run(0.5f);

        Game.Drag(ScreenPoint(0), ScreenPoint(1));
        // Save writes the doors' positions back into the array that was loaded, which is where the
        // drag's result is read.
        editor.Save(layout);

        // Door 0 started at -120 and was dragged towards 120. It must pass the middle yet stop at
        // least 92 short of its neighbour, so 28 is the furthest it may reach.
        Assert.InRange(layout[0].X, 0, 120 - 92);
        Assert.Equal(120, layout[1].X, 0.01f);

        Vector2 ScreenPoint(int door) => editor.lockCollection[door].RectNode.LocalToScreen(Vector2.Zero);
    }

    [Fact]
    public void TheRivalsSignHangsUnderTheSquareAndStandsOverItWhileTheHeroWouldBeCovered()
    {
        var tile = Game.LandOn("crystal_steal").Require<CrystalStealTileBehaviour>();
        // The hero stands on the square, over the sign: stand-ins take the place of the figures.
        Assert.True(MainMenuLabelEffectPlayerLocator.TryGet(Game.Context, out var labels));
        var standIn = new List<Rect>();
        // The delegate returns the same list each time, so adding to or clearing standIn later
        // changes what the sign must avoid without setting it again.
        labels.keepClearOf = () => standIn;
        var sign = tile.userView.RectNode;
        Game.Run(0.2f);
        var square = Camera.Main!.WorldToScreen(tile.Transform.Position).XY;
        var under = sign.ScreenRect();
        // Screen Y grows upwards, so a sign lies under the square when its top edge is below the
        // square's Y.
        Assert.True(under.YMax < square.Y, $"{under} is not under the square at {square}");

        // A figure where the sign hangs sends it over the square, clear of him, and it comes back once he has gone.
        standIn.Add(under);
        Game.Run(0.1f);
        var over = sign.ScreenRect();
        // The square's screen point is read again after each run, because the camera may have
        // moved in between.
        square = Camera.Main!.WorldToScreen(tile.Transform.Position).XY;
        Assert.True(over.Y > square.Y && !over.Overlaps(under), $"{over} is not over the square at {square}");

        // A figure there too, as the hero on his horse reaches, sends it higher, clear of both.
        standIn.Add(over);
        Game.Run(0.1f);
        var higher = sign.ScreenRect();
        // Both earlier places are checked, since avoiding only the newest figure could send the
        // sign back onto the first.
        Assert.True(!higher.Overlaps(over) && !higher.Overlaps(under), $"{higher} lies on {over} or {under}");
        standIn.Clear();
        Game.Run(0.1f);
        square = Camera.Main!.WorldToScreen(tile.Transform.Position).XY;
        Assert.True(sign.ScreenRect().YMax < square.Y, $"{sign.ScreenRect()} did not come back under {square}");
    }

    /// <summary>Seen head on, the horse stood inside the hero on it, and read as a second figure he stood on.</summary>
    [Fact]
    public void TheHeroRidesToTheVaultAcrossTheViewWithTheHorseLongBesideHim()
    {
        Game.LandOn("crystal_steal");
        Game.Run(0.7f);

        var horse = Hero.horseObject;
        Assert.True(horse.ActiveInHierarchy);
        var view = BoardCamera.Rotation;
        // The horse hangs below the hero in the hierarchy, so its parts are taken out of the
        // rider's; otherwise the rider's width would include the horse.
        var rider = Hero.FindAllInChildren<SlotRenderer>().Where(part => !part.Transform.IsChildOf(horse.Transform));
        var (seenHorse, seenRider) = (
            FigureRoom.Seen(horse.FindAllInChildren<SlotRenderer>(), view)!.Value,
            FigureRoom.Seen([.. rider], view)!.Value
        );
        Assert.True(
            seenHorse.Width > seenRider.Width,
            $"The horse is seen {seenHorse.Width} across, the hero on it {seenRider.Width}."
        );
    }

    private void Open(int door) => Game.Tap(Menu.crystalDoorEditor.lockCollection[door].button);

    private CrystalSpinState Spin(string button)
    {
        Game.Tap(button);
        // The wait ends at the first state other than Spinning, so the tap must have started the
        // spin by now or the old state would be returned.
        Game.RunUntil(() => Menu.SpinState != CrystalSpinState.Spinning);
        return Menu.SpinState;
    }
}
