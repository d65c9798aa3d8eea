/*
 * Shows where a catch-mob mission stands and lets the player complete it. Initialize is the entry:
 * it tries to start the mission, then reads its state and picks the panel to show through
 * MainPanel, which hides the one before. While the mission is active, the button in Progress leads
 * through its stored action to CompleteMission, which finishes the mission, runs the caller's
 * completion step and switches to the finished view. Rewards is shown beside the main panel, so
 * its visibility is set separately.
 */
using Vantor.UI;
using Vantor.Utilities;
using Vantor.VuvorIdovudEveze.UI;
using static Vantor.VuvorIdovudEveze.MissionFlow.MissionFlow;

namespace Vantor.VuvorIdovudEveze.MissionFlow;

/// <summary>
/// The popup of a catch-mob mission: "not ready" while its dependencies are open, the progress with its complete
/// button while it runs, and "finished" once done.
/// </summary>
public class CatchMobMissionPanel : BaseMenu
{
    public Progress progress = new();
    public Button? closeButton;
    public Rewards rewards = new();
    public Panel notReady = new();
    public Panel finished = new();
    public AReusableItem? onCompleteEffect;

    private Mission _mission;

    private Action? _onComplete;

    private Action? _onClose;

    private Panel? _mainPanel;

    [Transient]
    public CatchMobMissionComponent.Data? MissionComponent { get; set; }

    public MobSystem.MobSpawnerComponent.Data? MobSpawner => MissionComponent?.MobSpawner;

    public AGameContext Context => (AGameContext)MenuManager.Context;

    /// <summary>The one panel shown among not ready, progress and finished.</summary>
    public Panel? MainPanel
    {
        get => _mainPanel;
        set
        {
            if (_mainPanel == value)
                return;
            _mainPanel?.Visible = false;
            _mainPanel = value;
            _mainPanel?.Visible = true;
        }
    }

    public void Initialize(Mission mission, int total, Action? onActivate, Action? onComplete, Action? onClose)
    {
        (_mission, _onComplete, _onClose) = (mission, onComplete, onClose);
        // Initialize can run again on the same popup; removing first keeps a single handler, so
        // one click closes once.
        closeButton?.Clicked.Remove(Close);
        closeButton?.Clicked.Add(Close);
        var context = Context;
        var activated = mission.TryStartMission(context);
        // Runs when this call started the mission, so reopening a running one does not repeat it.
        if (activated)
            onActivate?.Invoke();
        switch (mission.GetState(context))
        {
            case StateFlag.Active:
                // The progress is a snapshot: items handed over later show once Initialize runs
                // again.
                progress.Prepare(total, mission.GetData<int>(context), CompleteMission);
                MainPanel = progress;
                rewards.Visible = true;
                rewards.SetClaimed(false);
                break;
            case StateFlag.Finished:
                SetFinished();
                break;
            // Reached when the mission is neither active nor finished, so the attempt to start it
            // above did not take.
            default:
                MainPanel = notReady;
                rewards.Visible = false;
                break;
        }
    }

    public void CompleteMission()
    {
        onCompleteEffect?.Play();
        _mission.TryFinishMission(Context);
        // CatchMobMissionComponent passes a step here that sets the spawner's extra item count
        // back to 0.
        _onComplete?.Invoke();
        SetFinished();
    }

    public void SetFinished()
    {
        MainPanel = finished;
        rewards.Visible = true;
        rewards.SetClaimed(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // MainPanel starts as null and has nothing to hide at the first choice, so parts left
        // active in the layout are hidden here.
        notReady.Visible = false;
        progress.Visible = false;
        rewards.Visible = false;
    }

    private void Close() => _onClose?.Invoke();

    /// <summary>A part of the popup that is shown or hidden whole.</summary>
    [Serializable]
    public class Panel
    {
        public RectNode? parent;

        public bool IsValid => parent is not null;

        public bool Visible
        {
            get => parent?.SceneObject.ActiveSelf ?? false;
            set
            {
                if (parent is not null && parent.SceneObject.ActiveSelf != value)
                    parent.SceneObject.SetActive(value);
            }
        }
    }

    /// <summary>The mission's progress: "current/total", a bar, and the button that completes it when full.</summary>
    [Serializable]
    public sealed class Progress : Panel
    {
        public string format = "{0}/{1}";
        public Label? text;
        public Image? fillImage;
        public Button? completeButton;

        [Transient]
        private Action? _onComplete;

        public void Prepare(int total, int current, Action onMissionComplete)
        {
            // The cast keeps the fraction: 3 of 10 fills 0.3, where whole-number division would
            // give 0.
            fillImage?.FillAmount = (float)current / total;
            text?.Text = DesignerFormat.Fill(text, "progress.format", format, current, total);
            _onComplete = onMissionComplete;
            if (completeButton is null)
                return;
            completeButton.Interactable = current >= total;
            // The button holds Complete rather than the passed action, so a new action takes over
            // through the field and the handler stays single.
            completeButton.Clicked.Remove(Complete);
            completeButton.Clicked.Add(Complete);
        }

        private void Complete() => _onComplete?.Invoke();
    }

    /// <summary>What the mission pays, from the template; faded once claimed.</summary>
    [Serializable]
    public sealed class Rewards : Panel
    {
        public ItemCollectionUI? rewards;
        public UIGroup? canvasGroup;

        public float Alpha
        {
            get => canvasGroup?.Alpha ?? 0;
            set
            {
                Refuse.NotFinite(value, nameof(Alpha));
                canvasGroup?.Alpha = value;
            }
        }

        /// <summary>
        /// Changes the fade alone, 0.5 when claimed and 1 when not; showing or hiding stays with
        /// Visible.
        /// </summary>
        public void SetClaimed(bool claimed) => Alpha = claimed ? 0.5f : 1;
    }
}
