namespace Vantor.VuvorIdovudEveze.Telemetry;

/// <summary>The remote values that pace advertisements and prompts. Those marked DRD hold everywhere but on iOS.</summary>
public class AdAnalyticsReferences : AnalyticsReferences
{
    public AnalyticsEvent NoAdsOfferClick;
    public AnalyticsEvent NoAdsOfferSuccess;
    public AnalyticsEvent NoAdsOfferNoThanks;

    public IntRemoveVariable InterstitialFirstIOS;
    public IntRemoveVariable InterstitialFrequencyIOS;
    public IntRemoveVariable InterstitialCooldownAfterSuccessfulRewardedIOS;
    public IntRemoveVariable InterstitialPopupBonusMoneyIOS;

    /// <summary>Seconds of play before the first interstitial.</summary>
    public IntRemoveVariable InterstitialFirstDRD;

    /// <summary>Seconds between interstitials.</summary>
    public IntRemoveVariable InterstitialFrequencyDRD;

    /// <summary>Seconds without an interstitial after a rewarded advertisement was watched.</summary>
    public IntRemoveVariable InterstitialCooldownAfterSuccessfulRewardedDRD;
    public IntRemoveVariable InterstitialPopupBonusMoneyDRD;

    public IntRemoveVariable RateUsFirst;
    public IntRemoveVariable RateUsFrequency;

    public IntRemoveVariable NoAdsOfferFirstAd;
    public IntRemoveVariable NoAdsOfferNoThanksDelay;
    public IntRemoveVariable NoAdsOfferRepeatAdCount;
    public StringRemoteVariable NoAdsOfferRepeat;
}
