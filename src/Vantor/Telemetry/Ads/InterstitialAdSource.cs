namespace Vantor.VuvorIdovudEveze.ADS;

/// <summary>Where in the game an interstitial was requested.</summary>
public enum InterstitialAdSource
{
    InLevel,
    LevelComplete,
    LevelFail,
    Restart,
    InMeta,
    InSideLoop,
    Other,
}
