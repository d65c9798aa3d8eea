using System.Globalization;
using Vantor.UI;
using Vantor.Utilities;
using FlowMenus = Vantor.VuvorIdovudEveze.UI.MenuManager;

namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

/// <summary>
/// The challenges open now, with their time left, best result and threshold ladder; a window's first plays are free,
/// later ones may ask for a rewarded advert.
/// </summary>
public partial class ChallengeListUI : BaseMenu
{
    private const int NameText = 0;
    private const int TimeText = 1;
    private const int FreeSlot = 0;
    private const int AdvertSlot = 1;

    public Button? backButton;
    public ChallengeData? data;
    public UICollection<ChallengeListItem> collection = new();

    /// <summary>The head-up menu of challenge levels; none uses the manager's.</summary>
    public FlowMenus.MenuReference challengeLevelHud = new();
    public string bestScoreFormat = "{0}";
    public int challengeTextIndex = 2;

    /// <summary>Index into the manager's extra menus; negative uses its standard menu.</summary>
    public int challengeGameOverMenuExtraIndex = -1;
    public int challengePauseMenuExtraIndex = -1;

    /// <summary>The rewarded advert's event name for a paid play; empty keeps every play free.</summary>
    public string claimKey = "";
    public string playWithoutClaimEvent = "";
    public string playWithClaimEvent = "";
    public string challengeScoreFormat = "{0}";
    public string progressDataKey = DefaultProgressDataKey;

    /// <summary>The key the list keeps its plays under unless given another.</summary>
    public const string DefaultProgressDataKey = "challenge_levels";
    public bool noClaimOnlyFirstTime;
    public int noClaimPlayCount = 1;

    private ProgressData _progressData = new();

    private bool _keyRefusedNamed;

    /// <summary>
    /// The name the save keeps the list's plays under as their owner, one no studio's own feature takes, so that the
    /// game's record, text or bytes written over them is refused, whichever run wrote them.
    /// </summary>
    public const string SaveOwner = "Vantor.VuvorIdovudEveze.UI.ChallengeSystem.ChallengeListUI";

    private long _weekId;

    private int _timeOffset;

    public AGameProgress GameProgressValue => Manager.Context.GameProgressValue;

    public bool IsFirstLevelFree =>
        collection.Count > 0
        && collection[0].buttons is [var free, ..]
        && free.button is { SceneObject.ActiveSelf: true };

    private FlowMenus Manager => (FlowMenus)MenuManager;

    /// <summary>Seconds since Sunday 00:00, and the ticks of that Sunday's start as the week's id.</summary>
    public static int GetTimeOffset(DateTime date, out long weekId)
    {
        var day = (int)date.DayOfWeek;
        weekId = date.Date.AddDays(-day).Ticks;
        return ((day * 24 + date.Hour) * 60 + date.Minute) * 60 + date.Second;
    }

    /// <summary>Under a day "03h:05m:09s", otherwise "2d:00h:00m:01s".</summary>
    public static string FormatLeftTime(int seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return left.Days == 0
            ? string.Format(
                CultureInfo.InvariantCulture,
                "{0:D2}h:{1:D2}m:{2:D2}s",
                left.Hours,
                left.Minutes,
                left.Seconds
            )
            : string.Format(
                CultureInfo.InvariantCulture,
                "{0}d:{1:D2}h:{2:D2}m:{3:D2}s",
                left.Days,
                left.Hours,
                left.Minutes,
                left.Seconds
            );
    }

    public override void Prepare()
    {
        base.Prepare();
        UpdateList();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        backButton?.Clicked.Bind(this, static menu => menu.MenuManager.PopMenuControlled(menu));
    }

    /// <summary>
    /// Counts the rows' time left down while the list is open, each new second; a window that closes meanwhile, or a
    /// new week, lays the list out again. Written only as it opened, the time stood still on an open list.
    /// </summary>
    protected override void Tick()
    {
        base.Tick();
        if (data is null || collection.Count == 0)
            return;
        var offset = GetTimeOffset(DateTimeManager.Instance.Now, out var week);
        if (offset == _timeOffset && week == _weekId)
            return;
        if (week != _weekId)
        {
            UpdateList();
            return;
        }
        _timeOffset = offset;
        for (var i = 0; i < collection.Count; i++)
        {
            var item = collection[i];
            if ((uint)item.tag >= (uint)data.levels.Length)
                continue;
            var left = data.levels[item.tag].GetLeftTime(offset, out _);
            if (left <= 0)
            {
                UpdateList();
                return;
            }
            SetText(item, TimeText, FormatLeftTime(left));
        }
    }

    private void UpdateList()
    {
        _timeOffset = GetTimeOffset(DateTimeManager.Instance.Now, out _weekId);
        collection.Count = 0;
        _progressData = ReadData();
        if (data is null || Tuning.Missing(collection.itemRes, this, "collection.itemRes", "it lists no challenge"))
            return;
        foreach (var index in data.GetActiveLevels(_timeOffset))
            FillEntry(collection.AddElement(), index, data.levels[index]);
    }

    private void FillEntry(ChallengeListItem item, int index, ChallengeData.Level level)
    {
        item.tag = index;
        SetText(item, NameText, level.name);
        var left = level.GetLeftTime(_timeOffset, out var intervalIndex);
        SetText(item, TimeText, FormatLeftTime(left));

        // A row missing the entry its thresholds are shown in, or the button that opens its level, threw from inside
        // as the list opened, and the list stood empty.
        var scores =
            level.scores is { Length: > 0 } set
            && !Tuning.Missing(item.rewards.itemRes, this, "row's rewards.itemRes", "its rows show no prizes")
                ? set
                : [];
        item.rewards.Count = scores.Length;
        if (item.TryGetImage(0, out var banner))
            banner.Sprite = level.banner;
        var best = GameProgressValue.TryGetLevelResult(level.level, out var result) ? result?.levelChallenge ?? 0 : 0;
        SetText(item, challengeTextIndex, DesignerFormat.Fill(this, nameof(bestScoreFormat), bestScoreFormat, best));
        for (var j = 0; j < scores.Length; j++)
        {
            var reward = item.rewards[j];
            SetText(
                reward,
                0,
                DesignerFormat.Fill(this, nameof(challengeScoreFormat), challengeScoreFormat, scores[j].value)
            );
            if (reward.TryGetImage(0, out var icon))
                icon.Sprite = scores[j].icon;
            if (reward.states.Length > 1)
                reward.SetState(best >= scores[j].value ? 1 : 0);
        }

        if (item.buttons.Length == 0)
        {
            Tuning.Missing(null, this, "row's buttons[0]", "no challenge can be opened from its rows");
            return;
        }
        item.buttons[FreeSlot].ClearAndSetOnClick((entry, _) => OpenLevel(entry));
        var hasAdvertSlot = item.buttons.Length > AdvertSlot;
        if (hasAdvertSlot)
            item.buttons[AdvertSlot].ClearAndSetOnClick((entry, _) => OpenLevelWithAdd(entry));
        var plays = _progressData.GetNumberOfPlays(index, GetCurrentSessionId(level, intervalIndex, _weekId));
        if (!hasAdvertSlot)
            return;
        var paid = claimKey.Length > 0 && plays >= noClaimPlayCount;
        item.buttons[FreeSlot].button?.SceneObject.SetActive(!paid);
        item.buttons[AdvertSlot].button?.SceneObject.SetActive(paid);
    }

    private static void SetText(UIItem item, int index, string text)
    {
        if (item.TryGetRichText(index, out var label))
            label.Text = text;
    }

    /// <summary>The instant the level's present window opened, or 0 when only the very first play is free.</summary>
    private long GetCurrentSessionId(ChallengeData.Level level, int intervalIndex, long weekId)
    {
        if (noClaimOnlyFirstTime)
            return 0;
        var start = intervalIndex >= 0 ? level.intervals[intervalIndex].start : 0;
        return weekId + TimeSpan.FromSeconds(start).Ticks;
    }

    private void OpenLevel(UIItem item)
    {
        var level = data!.levels[item.tag];
        var manager = Manager;
        var hud = challengeLevelHud.InstanceSafe as GameHud ?? manager.gameHud.InstanceSafe as GameHud;
        var gameOver =
            ExtraMenu<GameOverMenu>(challengeGameOverMenuExtraIndex, nameof(challengeGameOverMenuExtraIndex))
            ?? manager.gameOverMenu.Instance as GameOverMenu;
        var pause =
            ExtraMenu<PauseMenu>(challengePauseMenuExtraIndex, nameof(challengePauseMenuExtraIndex))
            ?? manager.pauseMenu.Instance as PauseMenu;
        if (!manager.OpenLevelOf(level.level, hud, gameOver, pause, null))
            return;

        level.GetLeftTime(_timeOffset, out var intervalIndex);
        _progressData.IncreaseNumberOfPlay(item.tag, GetCurrentSessionId(level, intervalIndex, _weekId));
        // A key that keeps something else (a text, a bag's cells) is the designer's to change: the plays count for
        // this run only, and the list says so once.
        try
        {
            GameProgressValue.SetObject(progressDataKey, _progressData, SaveOwner);
        }
        catch (ArgumentException error)
        {
            if (!_keyRefusedNamed)
                Log.Error(
                    $"The challenge list on {SceneObject.Path} keeps its plays under its progressDataKey for this run "
                        + $"only: {error.Message}"
                );
            _keyRefusedNamed = true;
        }
        manager.Context.RequestSave();
    }

    private void OpenLevelWithAdd(UIItem item)
    {
        Interactable = false;
        Manager.Context.ADManager.ShowRewarded(
            claimKey,
            null,
            result =>
            {
                Interactable = true;
                if (result == ADS.RewardedResult.Finished)
                    OpenLevel(item);
            },
            ADS.RewardedAdCategory.Upgrade,
            ADS.RewardedAdSource.NormalLevel,
            ""
        );
    }

    // An index past the manager's extra menus, or one of another kind, is named once and the standard menu stands in:
    // the level still opens.
    private T? ExtraMenu<T>(int index, string field)
        where T : BaseMenu
    {
        if (index < 0)
            return null;
        var extras = Manager.extraMenus;
        if (index < extras.Count && extras[index].InstanceSafe is T menu)
            return menu;
        if ((_badExtraNamed ??= []).Add(field))
            Log.Error(
                $"The challenge list on {SceneObject.Path} has a {field} of {index}, where the level-flow manager's "
                    + (
                        index < extras.Count
                            ? $"extra menu {index} is no {typeof(T).Name}"
                            : $"extraMenus hold {(extras.Count == 0 ? "none" : $"0 to {extras.Count - 1}")}"
                    )
                    + $"; the manager's own {typeof(T).Name} stands in. Set it to the index of a {typeof(T).Name}, or "
                    + "-1 for the manager's."
            );
        return null;
    }

    private HashSet<string>? _badExtraNamed;

    /// <summary>
    /// The plays kept under the key, as a record the save checks as it is read: one damaged, or a key that keeps
    /// something else, is named by the save and gives none, and the next opening writes the plays anew.
    /// </summary>
    private ProgressData ReadData()
    {
        var save = GameProgressValue;
        // Plays kept under the owner name the list had before are its own.
        save.TakeOverFrom(progressDataKey, "challenge list", SaveOwner);
        if (
            save.TakeBackFromGame<ProgressData>(
                progressDataKey,
                SaveOwner,
                $"The challenge list on {SceneObject.Path}",
                "a challenge list's plays"
            ) is
            { } former
        )
            return former;
        return save.GetObject<ProgressData?>(progressDataKey, null) ?? new ProgressData();
    }
}
