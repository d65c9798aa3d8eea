/*
 * Fills a bar towards the player's share of the current level and marks the milestones it passes.
 * Init and RefreshView only queue actions; Tick takes one when the last fill has ended and any
 * hold is over, then moves the bar frame by frame. The cards and _currentMilestones share their
 * indices, so both are replaced together in ShowMilestones.
 */
using static Vantor.Velmora.KnifeHitConfiguration;

namespace Vantor.Velmora;

/// <summary>The score bar with its milestone cards. Changes queue, so a level fills up before the next replaces it.</summary>
public sealed class KnifeHitProgressBar : Component
{
    private const float FullHoldSeconds = 0.75f;

    public Image fillImage = null!;
    public UICollection<KnifeHitRewardView> rewardItems = null!;
    public float fillSpeed = 3;

    private readonly Queue<Action> _pendingActions = [];
    private RewardMilestone[] _currentMilestones = [];
    private float _targetFill;
    private float _holdLeft;
    private bool _isAnimating;

    /// <summary>Drops whatever an earlier run left to show.</summary>
    public void Clear()
    {
        _pendingActions.Clear();
        // With no milestones, a refresh that runs before the next Init touches no cards left from
        // the earlier run.
        _currentMilestones = [];
        (fillImage.FillAmount, _holdLeft, _isAnimating) = (0, 0, false);
    }

    public void Init(
        LevelPlayer player,
        int current,
        int min,
        int max,
        RewardMilestone[] milestones,
        Action? onInitialized
    ) =>
        _pendingActions.Enqueue(() =>
        {
            // Setting both values makes the bar jump to the new level's share instead of sliding
            // back from full.
            fillImage.FillAmount = _targetFill = Share(current, min, max);
            ShowMilestones(player, milestones);
            onInitialized?.Invoke();
            UpdateRewards();
        });

    public void RefreshView(int current, int min, int max) =>
        _pendingActions.Enqueue(() => _targetFill = Share(current, min, max));

    protected override void Tick()
    {
        _holdLeft -= Clock.Delta;
        // The hold may run far below zero, since just its sign matters. A queued action waits both
        // for the fill and for the hold.
        if (!_isAnimating && _holdLeft <= 0 && _pendingActions.TryDequeue(out var next))
        {
            next();
            _isAnimating = true;
        }
        if (_isAnimating)
            Fill();
    }

    /// <summary>
    /// The part of the level that is done: a score of 150 between 100 and 300 gives 0.25. The
    /// limits must differ, as their distance is the divisor.
    /// </summary>
    private static float Share(int current, int min, int max) => MathX.Clamp01((float)(current - min) / (max - min));

    private void Fill()
    {
        // At a speed of 3, an empty bar fills in a third of a second.
        float fill = MathX.MoveTowards(fillImage.FillAmount, _targetFill, fillSpeed * Clock.Delta);
        fillImage.FillAmount = fill;
        UpdateRewards();
        // MoveTowards ends exactly on the target, so this comparison does become false.
        _isAnimating = fill != _targetFill;
        // A full bar stays in view for a moment before the next queued change, such as a new
        // level, replaces it.
        if (fill >= 1)
            _holdLeft = FullHoldSeconds;
    }

    private void ShowMilestones(LevelPlayer player, RewardMilestone[] milestones)
    {
        _currentMilestones = milestones;
        rewardItems.Count = 0;
        foreach (var milestone in milestones)
        {
            var card = rewardItems.AddElement();
            var node = card.RectNode;
            // Both anchors go to the milestone's share of the width, so the card keeps its place
            // when the bar is resized.
            node.SetAnchors(
                node.AnchorMin with
                {
                    X = milestone.position,
                },
                node.AnchorMax with
                {
                    X = milestone.position,
                }
            );
            node.AnchoredPosition = node.AnchoredPosition with { X = 0 };
            card.Init(player, milestone.reward);
        }
    }

    private void UpdateRewards()
    {
        for (int i = 0; i < _currentMilestones.Length; i++)
            rewardItems[i].SetCompleted(fillImage.FillAmount >= _currentMilestones[i].position);
    }
}
