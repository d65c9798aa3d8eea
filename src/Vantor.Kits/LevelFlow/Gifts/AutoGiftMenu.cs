using Vantor.UI;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.UI;

/// <summary>A bar on a menu that fills a step per level played and, when full, offers the prize it showed all along.</summary>
public partial class AutoGiftMenu : Component, BaseMenu.IExtension, IAnimationOwner
{
    public const string ProgressKey = "auto gift progress";
    public const string PrizeSetKey = "auto_gift_prize_data:set_name";
    public const string PrizeIdKey = "auto_gift_prize_data:item_id";

    /// <summary>The name the save keeps the bar and the prize's item under as their owner.</summary>
    public const string SaveOwner = "Vantor.VuvorIdovudEveze.UI.AutoGiftMenu";
    private const float Full = 100;

    public int progressStepPercentage = 10;
    public SceneObject? menuRoot;
    public AReusableItem? increaseEndEffect;
    public AReusableItem? increaseProgressEffect;
    public AReusableItem? completedEffect;
    public Image[] icons = [];
    public Label? progressText;
    public string progressTextFormat = "{0}";
    public AAnimation? progressAnimation;
    public int progressState;
    public float animationDelay = 0.5f;
    public float animationTime = 0.5f;
    public Image? progressUI;
    public AssetLink<PrizeDisplayMenu>? giftCollectMenuRes;
    public ReclaimModule reclaimModule;
    public ItemGroupData? itemSelector;
    public string eventClaimMenuOpen = "";

    private Action<AutoGiftMenu>? _onAnimationsFinished;

    private int _oldValue;

    private int _newValue;

    private PrizeDisplayMenu? _giftCollectMenu;

    private BaseMenu? _menu;

    private uint _lastSession;

    private bool _activate;

    private bool _animationsChecked;

    private readonly PrizeData _prize = new();

    public BaseLevelPlayer? CurrentPlayer => (_menu?.MenuManager as MenuManager)?.CurrentPlayer;

    /// <summary>The prize being worked toward.</summary>
    public PrizeData Prize => _prize;

    /// <summary>Whether the bar took part in this preparation.</summary>
    public bool IsActive => _activate;

    /// <summary>Called once when the bar has finished moving, or the prize menu has been answered.</summary>
    public event Action<AutoGiftMenu>? AnimationsFinished
    {
        add => _onAnimationsFinished += value;
        remove => _onAnimationsFinished -= value;
    }

    private AGameContext Context => ((MenuManager)_menu!.MenuManager).Context;

    public AAnimation? GetAnimation() => progressAnimation;

    /// <summary>Moves the bar on, once for each level player.</summary>
    public virtual void Prepare(BaseMenu menu)
    {
        _menu = menu;
        var session = CurrentPlayer?.Session ?? 0;
        if (session == _lastSession)
            return;
        _lastSession = session;
        var active = _activate = UpdateData(menu);
        _animationsChecked = false;
        menuRoot?.SetActive(active);
        menu.Interactable = !active;
        if (active)
        {
            progressAnimation?.EnsureInit();
            menu.ActionManager.DoAction(DelayedPrepare, 1.5f * Clock.Delta);
            reclaimModule.Prepare(this);
            StartAnimations();
        }
        menu.onFocusChange -= OnFocusChange;
        menu.onFocusChange += OnFocusChange;
    }

    /// <summary>Raises the bar and picks the prize; false when there is nothing to give, and then nothing is saved.</summary>
    public bool UpdateData(BaseMenu menu)
    {
        var progress = Context.GameProgressValue;
        var filled = IncreaseValue(progress);
        if (!UpdateSelectedItem(progress, filled))
            return false;
        foreach (var icon in icons)
            icon.Sprite = _prize.Icon;
        Context.RequestSave();
        return true;
    }

    /// <summary>
    /// Adds a step to the stored percentage; true when that fills the bar. A full bar stays full in the save with its
    /// prize until the prize is claimed, when it starts again at 0: a window closed after the bar filled and before the
    /// claim took what ten levels had earned. Such a prize is offered again at the next game-over; one declined in this
    /// run is offered only until then, as ever, and the bar starts again.
    /// </summary>
    public bool IncreaseValue(BaseGameProgress progress)
    {
        _oldValue = (int)progress.GetFloat(ProgressKey, 0);
        if (_oldValue >= Full && Context.TryGetExtra(DeclinedKey, out bool declined) && declined)
        {
            Context.SetExtra(DeclinedKey, false);
            ForgetPrize(progress);
            _oldValue = 0;
        }
        if (_oldValue >= Full)
        {
            (_oldValue, _newValue) = ((int)Full, (int)Full);
            return true;
        }
        var next = _newValue = Math.Min(_oldValue + GetStepPercentage(), (int)Full);
        progress.TakeOverNumber(ProgressKey, SaveOwner);
        progress.SetFloat(ProgressKey, next, SaveOwner);
        return next >= Full;
    }

    // A prize declined in this run, which the next game-over no longer offers.
    private const string DeclinedKey = "auto gift declined";

    public bool UpdateSelectedItem(BaseGameProgress progress, bool filled)
    {
        if (itemSelector is null)
            return false;
        ItemSet? set;
        int id;
        if (progress.HasBytes(PrizeSetKey))
        {
            if (!itemSelector.TryGetItemSet(progress.GetString(PrizeSetKey, ""), out set))
            {
                ForgetPrize(progress);
                return false;
            }
            id = progress.GetInt(PrizeIdKey, 0);
        }
        else
        {
            var selector = itemSelector.NewItemSelector(Context, -1);
            if (selector.AvailableCount == 0)
                return false;
            var path = selector.Select(-1);
            (set, id) = (path.set!, path.id);
            progress.SetString(PrizeSetKey, set.Name);
            progress.TakeOverNumber(PrizeIdKey, SaveOwner);
            progress.SetInt(PrizeIdKey, id, SaveOwner);
        }

        (_prize.set, _prize.itemId, _prize.value) = (set, id, 1);
        _prize.giftType = set.stackable ? PrizeData.Type.ItemWithQuantity : PrizeData.Type.SingleItem;
        return true;
    }

    public void SetProgressVisually(float progress, bool playEffect)
    {
        progressUI?.FillAmount = progress;
        if (playEffect && increaseProgressEffect is { IsActive: false } effect)
            effect.Play();
        if (progressAnimation is not null)
        {
            var state = progressAnimation.PlayIfNotPlaying(progressState, false);
            state.Speed = 0;
            state.Time = state.Duration * progress;
        }
        progressText?.Text = DesignerFormat.Fill(this, nameof(progressTextFormat), progressTextFormat, progress);
    }

    public virtual void StartAnimations()
    {
        if (_animationsChecked)
            return;
        _animationsChecked = true;
        _menu!.ActionManager.DoAction(ExecuteAnimation, animationDelay);
    }

    public virtual int GetStepPercentage() => progressStepPercentage;

    protected override void OnTeardown()
    {
        if (_giftCollectMenu.IsAlive())
            _giftCollectMenu.SceneObject.Destroy();
    }

    // The prize claimed: the bar starts again, and the next prize is drawn anew.
    private static void PrizeClaimed(BaseGameProgress progress)
    {
        progress.TakeOverNumber(ProgressKey, SaveOwner);
        progress.SetFloat(ProgressKey, 0, SaveOwner);
        ForgetPrize(progress);
    }

    // The prize's set decides whether one is kept; its item's number, the gift's own, is written over by the next.
    private static void ForgetPrize(BaseGameProgress progress) => progress.RemoveBytes(PrizeSetKey);

    private void DelayedPrepare(bool completed, object? data) =>
        SetProgressVisually(_oldValue / Full, playEffect: !_animationsChecked);

    private void ExecuteAnimation(bool completed, object? data)
    {
        if (!completed)
            return;
        (_newValue < Full ? increaseEndEffect : completedEffect)?.Play();
        float from = _oldValue / Full,
            to = _newValue / Full;
        _menu!.ActionManager.DoRoutine(
            (progress, _) => SetProgressVisually(from + MathX.Clamp01(progress) * (to - from), true),
            animationTime,
            AnimationEnded
        );
    }

    private void AnimationEnded(bool completed, object? data)
    {
        if (completed)
        {
            if (_newValue > Full - 1)
            {
                OpenGiftCollectMenu();
            }
            else
            {
                _menu!.Interactable = true;
                FireAnimationsFinished();
            }
        }
        increaseProgressEffect?.Stop();
    }

    private void OnFocusChange(bool isFocused)
    {
        if (!isFocused)
            increaseProgressEffect?.Stop();
    }

    private void FireAnimationsFinished()
    {
        var finished = _onAnimationsFinished;
        _onAnimationsFinished = null;
        finished?.Invoke(this);
    }
}
