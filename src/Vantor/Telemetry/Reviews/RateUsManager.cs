/*
 * Adds up frame time once the menu manager exists and asks for a review when the total passes a
 * remote threshold. In level-based mode Count only marks the prompt as due, and CheckRateUsState
 * shows it when the next level player is created; otherwise Count shows it at once.
 */
using Vantor.VuvorIdovudEveze.Telemetry;

namespace Vantor.Ads;

/// <summary>Asks for a review after so much play, in a game of short levels. It sits on the context's object.</summary>
public sealed class RateUsManager : Component
{
    /// <summary>Waits for the next level to start instead of interrupting play.</summary>
    public bool levelBased = true;

    private GameContext _context = null!;
    private RateUsImpl _rateUs = null!;
    private int _delta;
    private float _nextPrompt;
    private float _clock;
    private bool _willItBeShown;

    protected override void OnCreate()
    {
        _context = this.Require<GameContext>();
        _rateUs = new RateUsAndroidImpl(this);
        var references = _context.GetAnalytics<AdAnalyticsReferences>()!;
        _nextPrompt = references.RateUsFirst.Value;
        _delta = references.RateUsFrequency.Value;
        _context.GetMenuManagerSafe(StartCounting);
    }

    private void StartCounting(ILevelFlowMenuManager? menus)
    {
        if (menus is null)
            return;

        _context.RoutineManager.DoRoutine((_, _) => Count(), -1, null, null);
        menus.OnPlayerCreated += CheckRateUsState;
    }

    private void Count()
    {
        // The clock stands still while a prompt waits for a level.
        if (_willItBeShown)
            return;

        _clock += Clock.Delta;
        if (_clock <= _nextPrompt)
            return;

        if (levelBased)
        {
            _willItBeShown = true;
            return;
        }
        // Steps from the planned time, not the clock: 300 and a delta of 600 give 900 even if this
        // frame came at 300.4.
        _nextPrompt += _delta;
        _rateUs.ShowPrompt();
    }

    private void CheckRateUsState(BaseLevelPlayer player)
    {
        if (!_willItBeShown)
            return;

        _rateUs.ShowPrompt();
        _willItBeShown = false;
        // Counts from the held clock: marked due at 300.4, the next prompt follows after 900.4,
        // however long the wait for a level was.
        _nextPrompt = _clock + _delta;
    }
}
