/*
 * Checks how plates under a unit take coins from a wallet standing on them to pay for its next
 * rank: by a steady drain, by one charge after a delay, or through a popup. UnitWith adds a unit
 * with such a plate, plays the level and returns the unit's id. Payer then makes a wallet far
 * away, and moving it onto the plate begins a visit. The level must be playing before Plate is
 * called, or Payer without a player of its own, as both reach into it.
 */
using Vantor.IdleGame;
using Vantor.Kits.Tests.LevelFlow;
using Vantor.UI;

namespace Vantor.Kits.Tests.Idle;

public sealed class UpgraderTests : EngineTest
{
    /// <summary>
    /// Index of the coin in _money, the one item the constructor adds.
    /// </summary>
    private const int Coins = 0;
    private static readonly Vector3 OnThePlate = Vector3.Zero;
    /// <summary>
    /// A plate has radius 1 and a payer 0.3, so they touch up to 1.3 units apart; 40 is well clear
    /// of that.
    /// </summary>
    private static readonly Vector3 Away = new(40, 0, 0);

    private readonly ItemSet _money = new() { Name = "Money", stackable = true };
    private readonly IdleLevel _level = new();

    public UpgraderTests()
    {
        _money.items.AddElement(new ItemSet.Item { name = "Coin" });
        FlowFixture.Context();
    }

    /// <summary>
    /// Six ticks of 16 make 96, and the seventh takes the 4 still open, not another 16. The eighth
    /// sample stays at 100, so the plate does not go straight on to the next rank while the payer
    /// stands there.
    /// </summary>
    [Fact]
    public void ADrainPlateTakesSixteenCoinsATickAndUpgradesOnTheSeventh()
    {
        var unit = UnitWith<OnStandContinuousUnitUpgrader>(price: 100);
        var payer = Payer(500);
        var upgrades = new List<WalletComponent>();
        Plate<OnStandContinuousUnitUpgrader>(unit).onUpgrade += (_, wallet) => upgrades.Add(wallet);

        payer.Transform.Position = OnThePlate;
        var paid = PaidEachTick(payer, ticks: 8, startAfter: 0.5f);

        Assert.Equal([16, 32, 48, 64, 80, 96, 100, 100], paid);
        Assert.Equal(1, _level.Unit(unit).Rank);
        Assert.Equal([payer], upgrades);
    }

    /// <summary>
    /// With 40 coins the ticks take 16, 16 and the last 8. Those 40 must be saved with the unit, so
    /// that after the reload the next payer owes 60 and keeps 40 of its 100.
    /// </summary>
    [Fact]
    public void APayerShortOfMoneyPaysWhatItHasAndThePartPaymentSurvivesAReload()
    {
        var unit = UnitWith<OnStandContinuousUnitUpgrader>(price: 100);
        var payer = Payer(40);
        payer.Transform.Position = OnThePlate;
        Assert.Equal([16, 32, 40, 40], PaidEachTick(payer, ticks: 4, startAfter: 0.5f));

        Restart();
        FlowFixture.Context();
        // Set up just like the first level, so that the saved share finds its unit again. The old
        // _level was played before the restart, which is why Payer is handed the new player below.
        var level = new IdleLevel();
        int again = level.AddUnit(
            IUnit.UpgradeStyle.Stop,
            Price(100),
            template => AddPlate<OnStandContinuousUnitUpgrader>(template)
        );
        level.Play();
        Step(3);
        // The 60 still open are asked for at 10 a tick: six withdrawals.
        var richer = Payer(100, level.Player);
        richer.Transform.Position = OnThePlate;
        // Six withdrawals from 0.5 on end at 0.5 + 5 * 0.08 = 0.9 seconds, and the run lasts 1.06.
        Run(0.5f + (0.08f * 7));
        Assert.Equal((1, 40), (level.Unit(again).Rank, richer.GetAmount(Coins)));
    }

    /// <summary>
    /// The payer goes from x -0.4 to -0.4 + 89 * 0.01 = 0.49, so it is on the plate all the time.
    /// It pays nothing because it moves in every frame, not because it is out of reach.
    /// </summary>
    [Fact]
    public void APayerWalkingAcrossADrainPlatePaysNothing()
    {
        UnitWith<OnStandContinuousUnitUpgrader>(price: 100);
        var payer = Payer(500);
        for (var frame = 0; frame < 90; frame++)
        {
            payer.Transform.Position = new Vector3(-0.4f + (frame * 0.01f), 0, 0);
            Step();
        }
        Assert.Equal(500, payer.GetAmount(Coins));
    }

    /// <summary>
    /// The charge falls between 1.9 and 2.2 seconds of standing. Leaving after 1.9 costs nothing,
    /// and a full stay takes 100 of the 150 and gives one rank.
    /// </summary>
    [Fact]
    public void AStandPlateChargesTheWholePriceAfterItsDelayAndNothingWhenLeftEarly()
    {
        var unit = UnitWith<OnStandUnitUpgrader>(price: 100);
        var payer = Payer(150);

        payer.Transform.Position = OnThePlate;
        Run(1.9f);
        payer.Transform.Position = Away;
        Run(0.5f);
        Assert.Equal((150, 0), (payer.GetAmount(Coins), _level.Unit(unit).Rank));

        payer.Transform.Position = OnThePlate;
        Run(2.2f);
        Assert.Equal((50, 1), (payer.GetAmount(Coins), _level.Unit(unit).Rank));
        Run(3);
        Assert.Equal(50, payer.GetAmount(Coins));
    }

    // The rank and the shares paid towards it are saved, so coins that last the run would come back at the next
    // start with them kept.
    [Theory]
    [InlineData("OnStandUnitUpgrader")]
    [InlineData("OnStandContinuousUnitUpgrader")]
    public void ARunOnlyWalletBuysNoSavedRankAndIsNamedOnce(string seller)
    {
        // A type argument cannot come from test data, so the seller's name picks the call.
        var unit =
            seller == "OnStandUnitUpgrader"
                ? UnitWith<OnStandUnitUpgrader>(price: 100)
                : UnitWith<OnStandContinuousUnitUpgrader>(price: 100);
        var payer = Payer(150, persistent: false);

        payer.Transform.Position = OnThePlate;
        // This is longer than either plate needs: the stand plate charges by 2.2 seconds and the
        // drain plate is done in about one. A single error in that time shows that the refusal is
        // not logged again and again.
        Run(4.5f);

        Assert.Equal((150, 0), (payer.GetAmount(Coins), _level.Unit(unit).Rank));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError(
            $"the {seller} on Idle/Unit/Plate sells no rank: the rank is saved, but the wallet on Idle/Payer keeps "
                + "its coins for this run only"
        );
    }

    /// <summary>
    /// The listener that throws is added first, so told reaching 1 shows that those after it are
    /// still called. Both are added after Payer has put in the 150, so they hear of the payment
    /// alone.
    /// </summary>
    [Fact]
    public void AWalletListenerThatThrowsOnThePaymentIsNamedAndTheRankIsStillGiven()
    {
        var unit = UnitWith<OnStandUnitUpgrader>(price: 100);
        var payer = Payer(150);
        var told = 0;
        payer.onChange += wallet =>
        {
            if (wallet.GetAmount(Coins) < 150)
                throw new InvalidOperationException("The counter broke.");
        };
        payer.onChange += _ => told++;

        payer.Transform.Position = OnThePlate;
        Run(2.2f);

        Assert.Equal((50, 1, 1), (payer.GetAmount(Coins), _level.Unit(unit).Rank, told));
        var line = Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        Assert.StartsWith(
            $"{payer.SceneObject.Path}: a listener to the WalletComponent's onChange threw InvalidOperationException: "
                + "The counter broke. The change stands, and the other listeners were told.",
            line.Message
        );
        ExpectError("The counter broke.");
    }

    /// <summary>
    /// Two visits pay 100 each, so 250 falls to 50 and the rank is 2. The NaN is reported once over
    /// both visits.
    /// </summary>
    [Fact]
    public void AStandPlateOfADelayThatIsNoTimeSaysSoOnceAndChargesAtOnce()
    {
        var unit = UnitWith<OnStandUnitUpgrader>(price: 100);
        Plate<OnStandUnitUpgrader>(unit).paymentDelay = float.NaN;
        var payer = Payer(250);

        for (var visit = 0; visit < 2; visit++)
        {
            payer.Transform.Position = OnThePlate;
            Run(0.2f);
            // Leaving the plate ends the visit, so the second round begins a new one.
            payer.Transform.Position = Away;
            Run(0.2f);
        }

        Assert.Equal((50, 2), (payer.GetAmount(Coins), _level.Unit(unit).Rank));
        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError("the OnStandUnitUpgrader's paymentDelay is NaN, which is no time; it charges at once.");
    }

    /// <summary>
    /// A wallet of 99 is one coin short of the price. The refusal comes within three steps, without
    /// sitting out the delay, and the plate is not left waiting for a payment.
    /// </summary>
    [Fact]
    public void AStandPlateRefusesAShortPayerAtOnce()
    {
        var unit = UnitWith<OnStandUnitUpgrader>(price: 100);
        var refusal = Plate<OnStandUnitUpgrader>(unit).notEnoughMoneyEffect as IdleLevel.CountingEffect;
        var payer = Payer(99);
        payer.Transform.Position = OnThePlate;
        Step(3);
        Assert.False(Plate<OnStandUnitUpgrader>(unit).WaitingToPay);
        Assert.Equal(1, refusal!.Plays);
    }

    /// <summary>
    /// The order of entering decides who pays: the popup sells from first, whose 150 falls to 50,
    /// and leaves second alone. It closes when second goes, although first is still on the plate.
    /// </summary>
    [Fact]
    public void APopupOpensForTheFirstWalletInsideSellsFromItAndClosesWhenAnyoneLeaves()
    {
        var eye = Scene.Spawn("Camera");
        eye.Tag = Camera.MainTag;
        eye.Transform.Position = new Vector3(0, 0, -10);
        eye.Add<Camera>();
        var popupTemplate = new SceneObject("Popup").Add<UnitUpgradePopup>();
        var unit = UnitWith<PopupOpener>(
            price: 100,
            opener => ((PopupOpener)opener).reference.menuRes = AssetLink.To<BaseMenu>(popupTemplate)
        );
        var opener = Plate<PopupOpener>(unit);
        var popup = (UnitUpgradePopup)opener.reference.GetInstance(opener.MenuManager!)!;
        // The stranger wears the wallet tag but has no WalletComponent, so the tag alone must not
        // open the popup.
        var stranger = Scene.Spawn("Stranger", _level.Player.Transform);
        stranger.Transform.Position = new Vector3(0, 0, 0.3f);
        stranger.Add(new SphereVolume { Radius = 0.3f, IsTrigger = true }).SceneObject.Tag = WalletComponent.c_tag;
        Step(3);
        Assert.False(popup.SceneObject.ActiveSelf);

        var (first, second) = (Payer(150), Payer(150));
        first.Transform.Position = OnThePlate;
        Step(3);
        second.Transform.Position = new Vector3(0.2f, 0, 0);
        Step(3);
        Assert.True(popup.SceneObject.ActiveSelf);
        // The popup belongs one unit in front of the camera, which stands at z -10 and looks along
        // +z.
        Assert.True(MathX.Approximately(new Vector3(0, 0, -9), popup.Transform.Position));

        popup.UpgradeAction();
        Assert.Equal((50, 150, 1), (first.GetAmount(Coins), second.GetAmount(Coins), _level.Unit(unit).Rank));
        second.Transform.Position = Away;
        Step(3);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// configure runs on the plate in the template, before the level is played, for settings the
    /// unit needs from its start. Changes to the running plate go through Plate instead.
    /// </summary>
    private int UnitWith<T>(int price, Action<TriggerUnitExtension>? configure = null)
        where T : TriggerUnitExtension, new()
    {
        int unit = _level.AddUnit(
            IUnit.UpgradeStyle.Stop,
            Price(price),
            template =>
            {
                var plate = AddPlate<T>(template);
                configure?.Invoke(plate);
            }
        );
        _level.Play();
        Step(3);
        return unit;
    }

    /// <summary>
    /// The plate is hung under the unit's template, so the spawned unit brings its own.
    /// contextOwner ties the extension to the unit whose rank it sells.
    /// </summary>
    private static T AddPlate<T>(SceneObject template)
        where T : TriggerUnitExtension, new()
    {
        var plate = new SceneObject("Plate");
        plate.Transform.SetParent(template.Transform);
        plate.Add(new SphereVolume { Radius = 1, IsTrigger = true });
        var extension = plate.Add(new T { contextOwner = template.Get<AnimationBasedUnit>() });
        // A stand upgrader also gets a counting effect, by which a test can tell that a short
        // payer was refused.
        if (extension is OnStandUnitUpgrader stand)
            stand.notEnoughMoneyEffect = plate.Add<IdleLevel.CountingEffect>();
        return extension;
    }

    /// <summary>
    /// Searches the spawned unit, not the template, so it needs a level in play. Inactive children
    /// are searched too, so a plate that is switched off is still found.
    /// </summary>
    private T Plate<T>(int unit)
        where T : TriggerUnitExtension =>
        ((Component)_level.Unit(unit).UnitInstance!).SceneObject.FindInChildren<T>(includeInactive: true)!;

    private ItemCluster Price(int coins)
    {
        var price = new ItemCluster(_money);
        price.Add(Coins, coins);
        return price;
    }

    // A payer keeps its coins as the rank they buy is kept, each under a key of its own.
    private int _payers;

    /// <summary>
    /// The wallet starts at Away, so no visit begins until a test moves it. The counter gives each
    /// payer a save suffix of its own; with a shared one, a second payer could begin with coins the
    /// first had saved. A test that plays another level than _level passes that level's player.
    /// </summary>
    private WalletComponent Payer(int coins, LevelPlayer? player = null, bool persistent = true)
    {
        var holder = Scene.Spawn("Payer", (player ?? _level.Player).Transform);
        holder.Transform.Position = Away;
        holder.Add(new SphereVolume { Radius = 0.3f, IsTrigger = true });
        var wallet = holder.Add(
            new WalletComponent
            {
                itemSet = _money,
                persistent = persistent,
                saveSuffix = $" of payer {++_payers}",
            }
        );
        Step();
        // The coins go in after a step has let the wallet start.
        wallet.Add(Coins, coins);
        return wallet;
    }

    /// <summary>What the payer has paid after each withdrawal, sampled between them.</summary>
    private List<int> PaidEachTick(WalletComponent payer, int ticks, float startAfter)
    {
        int start = payer.GetAmount(Coins);
        // Starting 0.04 early and then running 0.08 at a time puts each sample halfway between two
        // withdrawals. For a start at 0.5 the samples fall at 0.54, 0.62 and so on, so a small
        // shift in timing does not move a payment into the wrong sample.
        Run(startAfter - 0.04f);
        var paid = new List<int>();
        for (var i = 0; i < ticks; i++)
        {
            Run(0.08f);
            paid.Add(start - payer.GetAmount(Coins));
        }
        return paid;
    }
}
