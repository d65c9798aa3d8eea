/*
 * Checks advertisement timing by stepping a booted game through simulated time. Placeholder
 * advertisements are switched on before a test starts, Pass lets idle time go by in coarse frames,
 * and Game.Run plays an advertisement to its end.
 */
namespace Vantor.Velmora.Tests;

public sealed class AdvertisementTests : ShopTest
{
    public AdvertisementTests() => Settings.Override(LocalAds.PlaceholdersSetting, "true");

    private MediationAdManager Ads => (MediationAdManager)Context.ADManager;

    [Fact]
    public void InterstitialsWaitAMinuteThenNinetySecondsNotCountingTheirOwnTime()
    {
        List<InterstitialState> states = [];
        // Booting has already used some game time, so this stops just short of 60 seconds; the two
        // seconds passed later cross the minute.
        Pass(59 - Clock.Time);
        Ads.ShowInterstitial(states.Add, "", InterstitialAdSource.Other);
        Pass(2);
        Ads.ShowInterstitial(states.Add, "", InterstitialAdSource.Other);
        Game.Run(AdPanel.Seconds + 0.5f);
        Assert.Equal([InterstitialState.NotEvenShown, InterstitialState.Opened, InterstitialState.Closed], states);

        // The previous run left about half a second after closing, so this reaches about 89
        // seconds, and two more pass 90.
        Pass(88.5f);
        Assert.False(Ads.IsInterstitialAvailable);
        Pass(2);
        Assert.Equal((true, 1), (Ads.IsInterstitialAvailable, Ads.ShowInterstitialCount));
    }

    [Fact]
    public void OneRewardedAdvertisementPlaysAtATimeAndPutsOffTheNextInterstitial()
    {
        var events = Record<AnalyticsEvent>();
        List<RewardedResult> results = [];
        Pass(61);

        // The second request comes while the first still plays, so its Failed is recorded before
        // the first one's Finished.
        for (int i = 0; i < 2; i++)
            Ads.ShowRewarded("spin", null, results.Add, RewardedAdCategory.Other, RewardedAdSource.Other, "");
        Game.Run(AdPanel.Seconds + 0.5f);

        Assert.Equal([RewardedResult.Failed, RewardedResult.Finished], results);
        Assert.Equal(["spin_impression", "spin_completed"], events.Select(message => message.eventName));
        Assert.Equal((true, false), (Ads.IsRewardedAvailable, Ads.IsInterstitialAvailable));
    }

    [Fact]
    public void SwitchingTheBannerOffTakesDownOneThatHasLoaded()
    {
        Services.Require<IAdWrapper>().LoadBanner();
        Game.Run(2.5f);
        Assert.True(Game.IsShown("Ad banner") && Game.IsShown("Banner backdrop"));

        Ads.BannerEnabled = false;
        Game.Run(2.5f);

        Assert.False(Game.IsShown("Ad banner") || Game.IsShown("Banner backdrop"));
    }

    private void Pass(float seconds)
    {
        // Rounds up to whole frames: 88.5 seconds take 354 steps.
        const float longFrame = 0.25f;
        for (float passed = 0; passed < seconds; passed += longFrame)
            Game.Runtime.Step(longFrame);
    }
}
