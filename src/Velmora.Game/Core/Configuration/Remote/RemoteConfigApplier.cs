/*
 * Copies remote values into the running game. Init hooks the level load, and each load runs the
 * appliers in turn, which read the context's RemoteConfig and write to the enemy scaling curves,
 * the advertisement manager and the board's GameComponent. Each value object carries its own key
 * and fallback, so a key that the publisher leaves unset still yields a value.
 */
namespace Vantor.Velmora;

/// <summary>Applies the publisher's overrides of the balance each time the board level has loaded.</summary>
public sealed partial class RemoteConfigApplier : Component, BaseGameContext.IGameContextExtension
{
    public DifficultyConfigApplier difficultyConfig = new();
    public AdConfigApplier adConfig = new();

    private VelmoraGameContext _context = null!;

    public void Init(BaseGameContext context)
    {
        // With any other kind of context, _context stays null and no level load is watched.
        if (context is not VelmoraGameContext game)
            return;
        _context = game;
        // _context is set before this, because the callback hands it to the appliers.
        game.NotifyOnLevelLoad(OnLevelLoad);
    }

    private void OnLevelLoad() => OnRemoteConfigReady();

    private void OnRemoteConfigReady()
    {
        difficultyConfig.Apply(_context);
        adConfig.Apply(_context);
        offerConfigApplier.Apply(_context);
    }

    /// <summary>Multiplies the ends of the two enemy scaling curves, anew at each application.</summary>
    public sealed class DifficultyConfigApplier
    {
        /// <summary>
        /// A factor of 1 leaves the curve's end as it is. Even with min and max at their full float
        /// range, NaN fails the comparison and falls back to 1.
        /// </summary>
        public FloatRemoteValueConfig remoteScalingMinMultiplierVal = new() { defaultValue = 1 };
        public FloatRemoteValueConfig remoteScalingMaxMultiplierVal = new() { defaultValue = 1 };
        public FloatRemoteValueConfig remoteUnscalingMinMultiplierVal = new() { defaultValue = 1 };
        public FloatRemoteValueConfig remoteUnscalingMaxMultiplierVal = new() { defaultValue = 1 };

        public void Apply(AGameContext context)
        {
            var worlds = WorldConfiguration.GetConfigurationFromContext(context);
            ScaleEnds(worlds.bossPassedEnemyScalingStep, remoteScalingMinMultiplierVal, remoteScalingMaxMultiplierVal);
            ScaleEnds(worlds.looseScalingStep, remoteUnscalingMinMultiplierVal, remoteUnscalingMaxMultiplierVal);

            void ScaleEnds(HermiteCurve curve, FloatRemoteValueConfig first, FloatRemoteValueConfig last)
            {
                // The key is copied with a new Value and written back, so only its height changes:
                // 0.2 with a multiplier of 1.5 becomes 0.3.
                curve[0] = curve[0] with { Value = curve[0].Value * first.GetValue(context.RemoteConfig) };
                // On a curve with a single key this is the same key as above, so both multipliers
                // act on it.
                curve[^1] = curve[^1] with { Value = curve[^1].Value * last.GetValue(context.RemoteConfig) };
            }
        }
    }

    /// <summary>Switches advertisements, and says how long new players are spared interstitials.</summary>
    public sealed class AdConfigApplier
    {
        public BoolRemoteValueConfig bannerEnabledVal = new();
        public BoolRemoteValueConfig interstitialEnabledVal = new();
        public IntRemoteValueConfig interstitialDisabledUntilXDiceRollVal = new();
        public IntRemoteValueConfig interstitialDisabledUntilXWorldIndex = new();

        public void Apply(AGameContext context)
        {
            // With another kind of manager the two switches are skipped, while the board's limits
            // below are still set.
            if (context.ADManager is MediationAdManager ads)
            {
                ads.BannerEnabled = bannerEnabledVal.GetValue(context.RemoteConfig);
                ads.InterstitialEnabled = interstitialEnabledVal.GetValue(context.RemoteConfig);
            }

            var board = GameComponent.Get(context);
            board.InterstitialDisabledUntilXDiceRoll = interstitialDisabledUntilXDiceRollVal.GetValue(
                context.RemoteConfig
            );
            board.InterstitialDisabledUntilXWorldIndex = interstitialDisabledUntilXWorldIndex.GetValue(
                context.RemoteConfig
            );
        }
    }
}
