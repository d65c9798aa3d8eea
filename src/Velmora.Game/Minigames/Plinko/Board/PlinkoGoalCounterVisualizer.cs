/*
 * Redraws the share of every listed goal whenever one counter changes, because one more ball
 * alters the total that all the shares are measured against.
 */
namespace Vantor.Velmora;

/// <summary>Shows each goal's share of the balls, for tuning a board.</summary>
public sealed class PlinkoGoalCounterVisualizer : Component
{
    public bool visualizeEnabled;
    public List<PlinkoGoal> plinkoGoals = [];
    public Color leastColor = new(1, 0, 0, 1);
    public Color mostColor = new(0, 1, 0, 1);

    /// <summary>
    /// Max and Min throw on an empty list, so these two need at least one goal.
    /// </summary>
    public int GetMaxCount() => plinkoGoals.Max(goal => goal.Counter);

    public int GetMinCount() => plinkoGoals.Min(goal => goal.Counter);

    public int GetTotalCount() => plinkoGoals.Sum(goal => goal.Counter);

    protected override void OnCreate()
    {
        // Read only at creation; switching it on later subscribes to nothing.
        if (!visualizeEnabled)
            return;
        foreach (var goal in plinkoGoals)
            goal.OnCounterChanged += _ => Refresh();
        Refresh();
    }

    private void Refresh()
    {
        int total = GetTotalCount();
        // Avoids dividing by zero. Otherwise 3 balls of 12 give 25.
        if (total == 0)
            return;
        foreach (var goal in plinkoGoals)
            goal.UpdateVisual(Color.White, 100f * goal.Counter / total);
    }
}
