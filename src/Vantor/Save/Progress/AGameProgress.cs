/*
 * Keeps the total score and the next level to play, and decides whether a level is open from the
 * results of those it depends on. Where results are kept is left to derived classes, through
 * TryGetLevelResult and SetLevelResult. Setting TotalScore can raise its event, while mending and
 * resetting write the field directly and raise none.
 */
namespace Vantor;

/// <summary>Progress with a total score, the next level to play and a result per level.</summary>
public abstract class AGameProgress : BaseGameProgress
{
    [Stored]
    private ALevelSet.ID _nextLevelToPlay;

    [Stored]
    private float _totalScore;

    public event Action<float>? OnTotalScoreChange;

    public float TotalScore
    {
        get => _totalScore;
        set
        {
            // A nearly equal value is neither stored nor announced.
            if (MathX.Approximately(_totalScore, value))
                return;
            _totalScore = value;
            OnTotalScoreChange?.Invoke(value);
        }
    }

    public ALevelSet.ID NextLevelToPlay
    {
        get => _nextLevelToPlay;
        set => _nextLevelToPlay = value;
    }

    public override string? MendDamage()
    {
        string? own = base.MendDamage();
        // NaN or infinity would survive later additions, so it is replaced by 0; the base's
        // message, if any, comes first.
        if (float.IsFinite(_totalScore))
            return own;
        string damage = $"The save's total score is {_totalScore}, which is no number, and begins anew.";
        _totalScore = 0;
        return own is null ? damage : $"{own} {damage}";
    }

    public override void ResetAllData()
    {
        base.ResetAllData();
        _nextLevelToPlay = default;
        _totalScore = 0;
    }

    public abstract bool TryGetLevelResult(ALevelSet.ID id, out LevelResult? result);

    public abstract void SetLevelResult(AGameContext ctx, ALevelSet.ID id, LevelResult result);

    public virtual void ChangeTotalScore(AGameContext ctx, float amount, string source)
    {
        // The score changes first, because FireMoneyEvent reports TotalScore as it stands when
        // called.
        TotalScore += amount;
        FireMoneyEvent(ctx, amount, source);
    }

    public void FireMoneyEvent(AGameContext ctx, float amount, string source) =>
        ctx.EventBusManager.Invoke(new TransactionSucceedEvent("money", amount, TotalScore, source, ""));

    /// <summary>Whether every level that <paramref name="id"/> depends on has been completed.</summary>
    public bool IsUnlocked(ALevelSet data, ALevelSet.ID id, AGameContext gc)
    {
        if (gc.bypassLevelUnlocking)
            return true;
        foreach (var dependency in data.GetDependencies(id))
        {
            // A dependency with no result, or a null one, counts as not completed; a level without
            // dependencies is open.
            if (!TryGetLevelResult(dependency, out var result) || result is not { completed: true })
                return false;
        }
        return true;
    }
}
