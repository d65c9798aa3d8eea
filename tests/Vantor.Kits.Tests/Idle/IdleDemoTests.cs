/*
 * Runs the idle demo itself and checks what its player would see: purchases at the plate, the
 * money counter and the on-screen stick. Play creates the demo, starts its context and plays the
 * level before a test adds the player's character. Purchases are checked twice over, in the
 * stand's rank and in the coins left in the wallet.
 */
using System.Globalization;
using Vantor.IdleGame;
using Vantor.Kits.Demos.Idle;

namespace Vantor.Kits.Tests.Idle;

public sealed class IdleDemoTests : EngineTest
{
    [Fact]
    public void ThePlayerBuysTheStandsNextRankByStandingOnItsPlateWhichRevealsThePressAndTheCounterFollows()
    {
        var (demo, player) = Play();
        var wallet = demo.AddPlayer(player, 1_234_567);
        var counter = demo.AddMoneyCounter(player);
        Step();
        Assert.Equal(["1.23M", "12"], Amounts(counter));
        Assert.Equal(9, player.SceneObject.FindInChildren<GridItemStack>()!.ItemCount);
        var press = (UnitSpawnerComponent.Data)player.RootComponents[demo.Press];
        Assert.False(press.IsVisible);

        // Puts the character straight onto the plate with no walking, so the 1.2 seconds count as
        // standing time.
        wallet.Transform.Position = IdleDemo.PlateSpot;
        Run(1.2f);

        var stand = (UnitSpawnerComponent.Data)player.RootComponents[demo.Stand];
        Assert.Equal((1, 1_234_567 - IdleDemo.StandPrice), (stand.Rank, wallet.GetAmount(IdleDemo.Coins)));
        Assert.True(press.IsVisible);
        // Becoming visible is not a purchase: the press appears unbought, at rank 0.
        Assert.Equal(0, press.Rank);
        // The stand's plate now asks for the rank after, not for the one just bought.
        var sign = stand.UnitInstance is AnimationBasedUnit unit
            ? unit.SceneObject.FindInChildren<IdleYard.PriceTag>()
            : null;
        Assert.Equal(IdleDemo.StandTopPrice.ToString(CultureInfo.InvariantCulture), sign!.text.Text);
    }

    [Fact]
    public void TheOnScreenStickShowsAtTheFootOfTheScreenUntilAFingerHoldsItAndThereAgainOnceLetGo()
    {
        var stick = Vantor.Kits.Demos.ScreenStick.Add();
        Step();
        var ring = stick.backgroundVisual!;
        Assert.True(ring.SceneObject.ActiveSelf);
        Assert.True(ring.AnchoredPosition.Y < -250, $"rests at {ring.AnchoredPosition}");
        // The handlers are called directly, without posted input. The finger lifts at (300, 500),
        // so a ring that stayed where it was let go would fail the last check.
        stick.OnPointerDown(new PointerEvent { Position = new Vector2(300, 500) });
        Assert.True(ring.SceneObject.ActiveSelf);
        stick.OnPointerUp(new PointerEvent { Position = new Vector2(300, 500) });
        Assert.Equal(Vantor.Kits.Demos.ScreenStick.RestPosition, ring.AnchoredPosition);
    }

    [Fact]
    public void ThePlayerWhoWalksAcrossThePlatePaysNothingAndBuysOnceStoppedOnIt()
    {
        var (demo, player) = Play();
        var wallet = demo.AddPlayer(player, 500);
        var stand = (UnitSpawnerComponent.Data)player.RootComponents[demo.Stand];
        var across = (IdleDemo.PlateSpot - IdleDemo.PlayerStart).Normalized;

        IdleDemo.Walk(wallet, across);
        RunUntil(() => OnPlate(wallet), limitSeconds: 3);
        // Being off the plate is also true before reaching it, so the X test makes sure the
        // character has come out on the far side.
        RunUntil(() => !OnPlate(wallet) && wallet.Transform.Position.X < IdleDemo.PlateSpot.X, limitSeconds: 3);
        Assert.Equal((0, 500), (stand.Rank, wallet.GetAmount(IdleDemo.Coins)));

        // Back, steered toward the plate's middle.
        RunUntil(
            () =>
            {
                // The direction is worked out again at each check, so the walk corrects itself. It
                // ends within 0.3 of the middle, well inside the 0.8 that OnPlate allows.
                IdleDemo.Walk(wallet, (IdleDemo.PlateSpot - Flat(wallet)).Normalized);
                return Vector3.Distance(Flat(wallet), IdleDemo.PlateSpot) < 0.3f;
            },
            limitSeconds: 5
        );
        IdleDemo.Walk(wallet, Vector3.Zero);
        Run(1.5f);
        Assert.Equal((1, 500 - IdleDemo.StandPrice), (stand.Rank, wallet.GetAmount(IdleDemo.Coins)));
    }

    /// <summary>
    /// The level is played only after the context has started and a step has run, and three more
    /// steps pass before the tests read its components.
    /// </summary>
    private (IdleDemo Demo, LevelPlayer Player) Play()
    {
        var demo = IdleDemo.Create();
        IdleDemo.StartContext();
        Step();
        var player = demo.Level.PlayLevel();
        Step(3);
        return (demo, player);
    }

    /// <summary>
    /// Drops the height, so distances to the plate are measured along the ground.
    /// </summary>
    private static Vector3 Flat(Component walker) => walker.Transform.Position with { Y = 0 };

    private static bool OnPlate(Component walker) => Vector3.Distance(Flat(walker), IdleDemo.PlateSpot) < 0.8f;

    /// <summary>
    /// Skips inactive entries and reads the first text of each remaining one, in the order they are
    /// found.
    /// </summary>
    private static List<string> Amounts(SceneObject counter) =>
        [.. counter.FindAllInChildren<UIItem>().Where(item => item.ActiveSelf).Select(item => item.texts[0].Text)];
}
