/*
 * Checks the demo's energy meter as the player meets it on the title: the countdown, the price of
 * a play, the advert offered when energy is short, and a price that makes no sense. Tests set the
 * meter through Module.Save with an amount and a time, then step or tap and read the labels, the
 * menu on top and Module.Energy.
 */
using Vantor.VuvorIdovudEveze.LevelEnergySystem;
using Vantor.VuvorIdovudEveze.UI;

namespace Vantor.Kits.Tests.LevelFlow;

public sealed class EnergyMeterTests : DemoTest
{
    private LevelEnergyModule Module => LevelEnergyModule.GetInstance(Context)!;

    [Fact]
    public void TheMeterCountsDownToTheNextUnit()
    {
        // Thirty seconds of the current unit have passed and 1:30 is still shown, so a unit takes
        // two minutes: 120 - 30 = 90.
        Module.Save(3, Module.Now.AddSeconds(-30));
        Step();

        Assert.Equal("1:30", Shown("1:30"));
        Assert.Equal("3/5", Shown("3/5"));
    }

    [Fact]
    public void APlayWithTooLittleEnergyOffersTheAdvertWhichPaysForThePlay()
    {
        Module.Save(0, Module.Now);
        Step();
        Assert.True(PlayAlpha < 1, "a Play that cannot pay looks faded");
        Tap("Play");
        Run(0.5f);
        Assert.IsType<MainMenu>(Menus.TopMenu);
        Assert.True(CanTap("Watch"));

        Tap("Watch");
        WaitForTop<GameHud>();
        // The meter was at 0 and a play costs 1, so the 2 left mean that the advert granted 3.
        Assert.Equal(2, Module.Energy);
        Menus.GoToMainMenu();
        WaitForTop<MainMenu>();
        Assert.Equal(1, PlayAlpha);
    }

    [Fact]
    public void EveryPlayCostsOneUnit()
    {
        Play();
        Assert.Equal(4, Module.Energy);
    }

    [Theory]
    [InlineData(float.NaN, "requiredEnergy is NaN")]
    [InlineData(-2f, "requiredEnergy is -2")]
    public void APlayPriceNoMeterCountsIsNamedOnceAsTheMenuIsPreparedAndPlaysNothing(float price, string named)
    {
        var energy = Scene.Find<LevelEnergyUIExtension>()!;
        energy.playButton.requiredEnergy = price;
        energy.Prepare(Menus.TopMenu!);
        // The second Prepare repeats the same bad price, and Single below then proves that it is
        // logged once and not at each preparation.
        energy.Prepare(Menus.TopMenu!);

        Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        ExpectError($"the LevelEnergyUIExtension's playButton.{named}, where it takes a finite energy of 0 or more");
        Tap("Play");
        Run(0.5f);
        Assert.IsType<MainMenu>(Menus.TopMenu);
        Assert.Equal(5, Module.Energy);
    }

    private static float PlayAlpha =>
        UIGroup.AlphaAt(Scene.Find<LevelEnergyUIExtension>()!.playButton.playButton!.Transform);

    /// <summary>
    /// Gives back the text itself, or null when no active label shows it, so a failed Equal names
    /// the text that was missing.
    /// </summary>
    private static string? Shown(string text) =>
        Scene.FindAll<Label>().FirstOrDefault(label => label.IsActiveAndEnabled && label.Text == text)?.Text;
}
