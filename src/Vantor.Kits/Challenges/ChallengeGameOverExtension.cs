using System.Globalization;
using Vantor.UI;
using Vantor.Utilities;
using Vantor.VuvorIdovudEveze.ADS;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

/// <summary>
/// On the game-over menu of challenge levels: the thresholds reached light up one after the other, a replay (perhaps
/// behind an advert) and a no-thanks button. The prizes of the new thresholds are paid in the save that stores the
/// level's result, so that quitting before the menu or during its animation loses none of them.
/// </summary>
public class ChallengeGameOverExtension : Component, BaseMenu.IExtension, IResultSavingExtension
{
    public const string NoThanksInterstitialEvent = "int_ad_impression_challenge";

    public TextReference currentScore;
    public TextReference bestScore;
    public UICollection<UIItem> prizes = new();
    public ChallengeData? data;
    public Button? replayButton;
    public Button? noThanksButton;
    public Animator? animator;
    public int openingState;
    public AReusableItem? bestScoreBrokeEffect;
    public float takePrizeDelay = 0.4f;
    public string prizeFormat = "{0}";
    public string prizeLimitFormat = "{0}";
    public string bestScoreFormat = "{0}";
    public string currentScoreFormat = "{0}";

    /// <summary>The rewarded advert's event name for a replay; empty makes replays free.</summary>
    public string replayClaimKey = "";
    public string levelEnsScoreEvent = "challenge_level_score";

    private uint _session;

    private GameOverMenu? _menu;

    private AnimatorAction _animatorAction;

    private Queue<System.Action>? _actions;

    private ChallengeData.Level _level;

    private int _oldBest;

    /// <summary>The session whose prizes were paid with its result.</summary>
    private uint _paidSession;

    private FlowMenus Manager => (FlowMenus)_menu!.MenuManager;

    public void Prepare(BaseMenu menu)
    {
        _menu = (GameOverMenu)menu;
        if (Manager.CurrentPlayer is not { } player || player.Session == _session)
            return;
        _session = player.Session;
        SetUp();
    }

    /// <summary>Plays a state of the menu's animator now, or on the next frame when it is not ready.</summary>
    public void PlayAnimation(int state, float speed = 1)
    {
        if (animator is { IsReady: true })
        {
            animator.Play(state, 0, 0);
            animator.Advance(0);
            animator.Speed = speed;
            return;
        }
        _animatorAction = new AnimatorAction(state, speed);
        Enabled = true;
    }

    protected override void OnCreate() => Enabled = false;

    protected override void Tick()
    {
        Enabled = false;
        if (!_animatorAction.HasAnimation)
            return;
        var pending = _animatorAction;
        _animatorAction = default;
        PlayAnimation(pending.state, pending.speed);
    }

    private void SetUp()
    {
        PlayAnimation(openingState, 1);
        replayButton?.Clicked.Remove(Replay);
        replayButton?.Clicked.Add(Replay);
        noThanksButton?.Clicked.Remove(NoThanks);
        noThanksButton?.Clicked.Add(NoThanks);
        _menu!.onOpen -= Opened;
        _menu.onOpen += Opened;

        var results = _menu.Results;
        _oldBest = results.OldResult?.levelChallenge ?? 0;
        // With no data it threw from inside, and the flow was left with no menu.
        _level = default;
        if (!Tuning.Missing(data, this, "data", "it shows no thresholds and pays no prize"))
            data.TryGetLevel(Manager.LastOpenedId, out _level);
        var scores = _level.scores ?? [];
        prizes.Count = scores.Length;
        prizes.ReverseOrder();
        NameUnshownPrizes(scores.Length);
        for (var i = 0; i < Shown(scores); i++)
        {
            var item = prizes[i];
            item.SetState(_oldBest >= scores[i].value ? 1 : 0, 0);
            SetText(item, 0, DesignerFormat.Fill(this, nameof(prizeLimitFormat), prizeLimitFormat, scores[i].value));
            SetText(
                item,
                1,
                DesignerFormat.Fill(this, nameof(prizeFormat), prizeFormat, scores[i].prize.GetDisplayString(0))
            );
            if (item.TryGetImage(0, out var icon))
                icon.Sprite = scores[i].icon;
        }
        bestScore.Text = DesignerFormat.Fill(this, nameof(bestScoreFormat), bestScoreFormat, NewBest);
        currentScore.Text = DesignerFormat.Fill(
            this,
            nameof(currentScoreFormat),
            currentScoreFormat,
            results.NewResult?.levelChallenge ?? 0
        );
        // A menu that was not the level's own when the result was saved still pays, once.
        if (_paidSession != _session)
            PayNewThresholds(Manager, results, scores);
        ReportScore(scores, results.NewResult?.levelChallenge ?? 0);
    }

    private int NewBest => _menu!.Results.MergedResult?.levelChallenge ?? 0;

    void IResultSavingExtension.AddToResultSave(FlowMenus manager, FlowMenus.LevelEndResults results)
    {
        if (manager.CurrentPlayer is not { } player || data is null)
            return;
        _paidSession = player.Session;
        if (data.TryGetLevel(manager.LastOpenedId, out var level))
            PayNewThresholds(manager, results, level.scores ?? [], save: false);
    }

    private static void PayNewThresholds(
        FlowMenus manager,
        FlowMenus.LevelEndResults results,
        ChallengeData.Score[] scores,
        bool save = true
    )
    {
        var context = manager.Context;
        var oldBest = results.OldResult?.levelChallenge ?? 0;
        var newBest = results.MergedResult?.levelChallenge ?? 0;
        var paid = false;
        foreach (var score in scores)
        {
            if (oldBest >= score.value || newBest < score.value || score.prize is null)
                continue;
            score.prize.ApplyToData(context, context.GameProgressValue, manager.CurrentPlayer?.Score ?? 0, 0, true, "");
            paid = true;
        }
        if (paid && save)
            context.RequestSave();
    }

    private void ReportScore(ChallengeData.Score[] scores, int challenge)
    {
        var top = scores.Length > 0 ? scores[^1].value : 0;
        KeyValuePair<string, string>[] parameters =
        [
            new("limit_score", top.ToString(CultureInfo.InvariantCulture)),
            new("score", challenge.ToString(CultureInfo.InvariantCulture)),
        ];
        Manager.Context.EventBusManager.Invoke(new AnalyticsEvent(levelEnsScoreEvent, parameters));
    }

    // A prizes list with no row template shows only the rows it holds: the rest are paid all the same, unshown, where
    // the menu threw and the flow was left with no menu at all.
    private int Shown(ChallengeData.Score[] scores) => Math.Min(scores.Length, prizes.Count);

    private void NameUnshownPrizes(int thresholds)
    {
        if (prizes.Count >= thresholds || _unshownNamed)
            return;
        _unshownNamed = true;
        Log.Error(
            $"{SceneObject.Path}: the ChallengeGameOverExtension's prizes hold {prizes.Count} rows and no itemRes to "
                + $"copy, where the level has {thresholds} thresholds; the prizes past them are paid but not shown. "
                + "Give prizes an itemRes, the row of one prize."
        );
    }

    private bool _unshownNamed;

    private void Opened(BaseMenu menu)
    {
        menu.onOpen -= Opened;
        _actions ??= new Queue<System.Action>();
        _actions.Clear();
        menu.Interactable = false;
        var scores = _level.scores ?? [];
        for (var i = 0; i < Shown(scores); i++)
        {
            var reached = NewBest >= scores[i].value;
            if ((prizes[i].CurrentState == 1) == reached)
                continue;
            var item = prizes[i];
            _actions.Enqueue(() => ShowPrizeTaken(item));
        }
        if (_oldBest < NewBest)
            _actions.Enqueue(() => bestScoreBrokeEffect?.Play());
        RunQueue();
    }

    private void RunQueue()
    {
        if (_actions is not { Count: > 0 })
        {
            _menu!.Interactable = true;
            return;
        }
        _menu!.ActionManager.DoAction(
            (completed, _) =>
            {
                if (!completed)
                    return;
                _actions.Dequeue()();
                RunQueue();
            },
            takePrizeDelay
        );
    }

    private void ShowPrizeTaken(UIItem item)
    {
        item.SetState(1);
        if (item.extraAnims.Length > 0)
            item.PlayExtraAnim(0, 0);
        if (item.TryGetEffect(0, out var effect))
            effect.Play();
        // The prize was paid at set-up; the other extensions refresh to show it.
        _menu!.Prepare();
    }

    private void NoThanks()
    {
        Manager.Context.ADManager.ShowInterstitial(null, NoThanksInterstitialEvent, InterstitialAdSource.LevelComplete);
        _menu!.NextLevelAction(_menu);
    }

    private void Replay()
    {
        if (replayClaimKey.Length == 0)
        {
            Manager.LevelRestart(null);
            return;
        }
        _menu!.Interactable = false;
        Manager.Context.ADManager.ShowRewarded(
            replayClaimKey,
            null,
            result =>
            {
                _menu.Interactable = true;
                if (result == RewardedResult.Finished)
                    Manager.LevelRestart(null);
            },
            RewardedAdCategory.Upgrade,
            RewardedAdSource.NormalLevel,
            ""
        );
    }

    private static void SetText(UIItem item, int index, string text)
    {
        if (item.TryGetRichText(index, out var label))
            label.Text = text;
    }

    /// <summary>An animation asked for before the animator was ready.</summary>
    private readonly record struct AnimatorAction(int state, float speed)
    {
        public bool HasAnimation => state != 0;
    }
}
