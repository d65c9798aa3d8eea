namespace Vantor.Velmora;

/// <summary>The ring of cells and the trains that run round it.</summary>
public sealed class LuckyTrain : Component
{
    /// <summary>The pause after each cell, over the course of a journey.</summary>
    public HermiteCurve delayCurve = null!;
    public int minLapCount = 2;

    /// <summary>Pivots in the middle of the ring that carry a locomotive each. Unturned, they are at the first cell.</summary>
    public Transform[] locomotives = [];
    public DesignerEvent OnCellPassed = new();
    public DesignerEvent OnArrived = new();

    private ILuckyTrainHelper _helper = null!;
    private LevelPlayer _player = null!;

    /// <summary>Every train of the run has arrived.</summary>
    public event Action? OnFinish;

    /// <summary>Clockwise.</summary>
    public IReadOnlyList<LuckyTrainCell> Cells { get; private set; } = [];

    public void Init(LevelPlayer player, ILuckyTrainHelper helper)
    {
        (_player, _helper) = (player, helper);
        Cells = [.. SceneObject.FindAllInChildren<LuckyTrainCell>(includeInactive: true)];
        if (helper.Rewards.Length > Cells.Count)
        {
            Log.Error($"[LuckyTrain] Reward count ({helper.Rewards.Length}) exceeds cell count ({Cells.Count})!");
            return;
        }
        foreach (var (cell, reward) in Cells.Zip(helper.Rewards))
            cell.Init(player, reward, forceInitAnim: true);
    }

    /// <summary>Draws a run and sends its trains off. The rewards are earned at once.</summary>
    public void StartTrain()
    {
        var travels = GenerateTravelDatas(_helper.GetWeightedRewardIndices(_helper.GetSelectionCount()));
        _helper.EarnRewards(travels.Select(travel => _helper.Rewards[travel.EndIndex % Cells.Count]));

        var run = Tween.Sequence().OwnedBy(this);
        foreach (var (train, travel) in travels.Index())
            run.At(0, Journey(travel, locomotives.ElementAtOrDefault(train)));
        run.OnComplete(() => OnFinish?.Invoke());
    }

    public void ReplaceReward(int index) => Cells[index].Replace(_player, _helper.Rewards[index]).Forget();

    private List<TravelData> GenerateTravelDatas(int[] rewardIndices)
    {
        if (rewardIndices.Distinct().Count() < rewardIndices.Length)
            throw new InvalidOperationException("Infinite loop detected in travel data generation!");
        return [.. rewardIndices.Select(TravelTo)];
    }

    private TravelData TravelTo(int end)
    {
        int start = Rng.Range(0, Cells.Count);
        return new TravelData(start, (end + Cells.Count - start) % Cells.Count + Cells.Count * minLapCount);
    }

    private TweenSequence Journey(TravelData travel, Transform? locomotive)
    {
        var journey = Tween.Sequence();
        for (int position = travel.startIndex; position <= travel.EndIndex; position++)
        {
            var cell = Cells[position % Cells.Count];
            float progress = MathX.InverseLerp(travel.startIndex, travel.EndIndex, position);
            float pause = delayCurve.Evaluate(MathX.Lerp(delayCurve[0].Time, delayCurve[^1].Time, progress));
            var drive = Tween.Value(
                position,
                Math.Min(position + 1, travel.EndIndex),
                pause,
                at => Drive(locomotive, at)
            );
            journey.Call(() => Pass(cell)).Then(drive.Eased(Ease.Linear));
        }
        return journey.Call(Cells[travel.EndIndex % Cells.Count].Selected).Call(OnArrived.Raise);
    }

    private void Pass(LuckyTrainCell cell)
    {
        cell.PlayLitAnim();
        OnCellPassed.Raise();
    }

    private void Drive(Transform? locomotive, float position) =>
        locomotive?.LocalRotation = Quaternion.Euler(0, 0, -360 * position / Cells.Count);

    /// <summary>One train's journey, in cells.</summary>
    public readonly record struct TravelData(int startIndex, int steps)
    {
        /// <summary>Counted on past the end of the ring.</summary>
        public int EndIndex => startIndex + steps;
    }
}
