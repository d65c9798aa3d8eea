/*
 * Spins the merchant's three reels, on screen at several frame rates and in the simulation. Most
 * tests first rig the template tile, so that the outcome is certain, then set the player's tokens
 * and gems and land on the tile. A spin is paid for at once, but its perk only when it is claimed.
 * The reels' prices can be replaced by a remote setting, and one test follows such a setting from
 * reading it to the prices the reels show.
 */
using Vantor.Velmora.Content;

namespace Vantor.Velmora.Tests;

public sealed class LuckyMerchantTests : MinigameTest
{
    private const string Kind = "lucky_merchant";

    private LuckyMerchantMenu Menu => Board.MenuConfig.luckyMerchantMenuReference.Instance!;

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    [InlineData(240)]
    public void TheReelStopsOnTheResultAndOnlyAClaimedPerkIsPaid(int framesPerSecond)
    {
        var reports = Record<LuckyMerchantSlotSpinCompleteEvent>();
        Rig(winning: 0);
        (Player.Token, Player.Gem) = (15, 0);
        Game.LandOn(Kind);

        Assert.Same(Perks.Gems(7).GetIcon(Board.Player), Spin(0));
        // The result is on show, but nothing is paid yet, and the exit stays locked until the perk
        // is claimed.
        Assert.Equal((0, false), (Player.Gem, Menu.ExitButton.Interactable));
        Game.Tap("Claim");
        Assert.Same(Icons.EmptyJar, Spin(1));

        Assert.Equal([new(1, false), new(2, true)], reports);
        Assert.True(Game.IsShown("Get tokens"));
        Game.Tap("Leave");
        Game.Settle();
        // The first two reels cost 5 and 10, which uses up the 15 tokens exactly; only the first
        // reel's 7 gems were won.
        Assert.Equal((0, 7), (Player.Token, Player.Gem));

        Sprite? Spin(int slot)
        {
            var reel = Menu.SlotControllers[slot];
            int before = reports.Count;
            Game.Tap(reel.SpinButton);
            // The report marks the end of the spin. The short wait after it gives the reel time to
            // come to rest before its middle icon is read.
            RunAt(framesPerSecond, () => reports.Count > before);
            Game.Run(0.2f);
            return Middle(reel).icon.Sprite;
        }
    }

    [Fact]
    public void NeitherASecondTapNorAWindfallUnlocksARunningSpin()
    {
        Player.Token = 100;
        Game.LandOn(Kind);
        Game.RunUntil(() => Game.CanTap("Leave"));

        Menu.SlotControllers[0].SpinButton.Press();
        Menu.SlotControllers[1].SpinButton.Press();
        Menu.ExitButton.Press();
        Game.Run(0.5f);
        Player.Token += 1;

        // Only the first spin was charged: 100 - 5 + 1 = 96. The second reel would have taken
        // another 10, and the exit press did not close the menu. The added token must not switch
        // the spin buttons back on either.
        Assert.Equal((96, true), (Player.Token, Menu.Active));
        Assert.DoesNotContain(Menu.SlotControllers, reel => reel.SpinButton.Interactable);
        Game.Restart();
        Game.Settle();
    }

    /// <summary>
    /// The reels cost 5, 10 and 20 by default. A price that cannot be used leaves its own slot at
    /// the default and the others as sent: 7,x,30 gives 7, 10, 30. A 0 or -1 does so without a
    /// warning, and a fourth price is dropped with one.
    /// </summary>
    [Theory]
    [InlineData("7,-1,30", 7, 10, 30, null)]
    [InlineData("0,0,1", 5, 10, 1, null)]
    [InlineData("7,x,30", 7, 10, 30, "holds \"x\" for slot 2")]
    [InlineData("1,2,3,4", 1, 2, 3, "holds 4 prices for 3 slots")]
    [InlineData("NaN,1e39,-5", 5, 10, 20, "holds \"NaN\" for slot 1")]
    [InlineData("7,2147483647,30", 7, 10, 30, "luckymerchantTokenCost[1]\" is 2147483647")]
    public void EachRemotePriceFromOneUpHoldsAndOneRefusedIsNamedWithItsSlot(
        string remote,
        int first,
        int second,
        int third,
        string? named
    )
    {
        Game.Context.RemoteConfig = new OneText($$"""{"luckymerchantTokenCost": "{{remote}}"}""");
        // Removes the configuration the context already holds, so that the next Get reads the new
        // text.
        Game.Context.RemoveExtra(RemoteEconomyConfig.c_key);
        RemoteEconomyConfig.Get(Game.Context);
        // What no slot can take is refused as the value is read; how many slots there are, only the stall knows.
        bool refusedAtRead = named is not null && !named.Contains("slots");
        // Rows with no expected warning search for the setting's name instead, so that a warning
        // of any wording about it would fail them.
        Assert.Equal(refusedAtRead, Game.Warnings.Any(warning => warning.Contains(named ?? "luckymerchantTokenCost")));

        Game.LandOn(Kind);

        Assert.Equal([first, second, third], Menu.SlotControllers.Select(reel => reel.Cost));
        Assert.Equal(
            named is not null,
            Game.Warnings.Any(warning => warning.Contains(named ?? "luckymerchantTokenCost"))
        );
    }

    [Theory]
    [InlineData(14, 2)]
    [InlineData(1000, 49)]
    public void TheSimulationSpinsWhileItCanPayUpToItsLimit(int tokens, int spins)
    {
        Rig(winning: 0);
        // Only the first reel is chosen, at 5 tokens a spin. With 14 tokens that makes two spins
        // and leaves 4; with 1000 the limit stops it after 49, with 755 left.
        Player.World.simulationConfiguration.luckyMerchantTileSheetConfig.data[0].wheelSelectChances = [1, 0, 0];
        (Player.Token, Player.Gem) = (tokens, 0);

        Simulate(Kind);

        Assert.Equal((tokens - 5 * spins, 7 * spins), (Player.Token, Player.Gem));
    }

    /// <summary>One reel always pays seven gems and the others nothing, while the icons scrolling past say the opposite.</summary>
    private static void Rig(int winning)
    {
        // This changes the template from which tiles are made, so it has to run before the tile is
        // landed on or simulated.
        var slots = Template<LuckyMerchantTileBehaviour>(Kind).configuration.slotConfigurations;
        for (int i = 0; i < slots.Length; i++)
        {
            slots[i].perkPicker.perkSetups[0].perks = [Perks.Gems(7)];
            (slots[i].realSuccessChance, slots[i].successChance) = i == winning ? (1, 0) : (0, 1);
        }
    }
}
