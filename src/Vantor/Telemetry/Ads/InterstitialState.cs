namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>What became of a requested interstitial.</summary>
public enum InterstitialState
{
    Opened,
    Closed,
    NotEvenShown,
}
