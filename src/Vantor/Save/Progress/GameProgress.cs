namespace Vantor;

/// <summary>The record at the top of the save file.</summary>
[Serializable]
public class GameProgress<T> : AGameProgress
    where T : LevelResult
{
    [Stored]
    private Dictionary<ALevelSet.ID, T?> _levels = [];

    internal override bool IsIntact => base.IsIntact && _levels is not null;

    public T? this[ALevelSet.ID id]
    {
        get => _levels.GetValueOrDefault(id);
        set => _levels[id] = value;
    }

    public override bool TryGetLevelResult(ALevelSet.ID id, out LevelResult? result)
    {
        result = this[id];
        return _levels.ContainsKey(id);
    }

    /// <summary>Replaces the level's result and adds its score to the total.</summary>
    public override void SetLevelResult(AGameContext ctx, ALevelSet.ID id, LevelResult result)
    {
        this[id] = (T)result;
        if (result.score != 0)
            ChangeTotalScore(ctx, result.score, "LevelEnd");
    }

    public override void ResetAllData()
    {
        base.ResetAllData();
        _levels.Clear();
    }

    /// <summary>A result with the level it belongs to.</summary>
    public struct Level
    {
        public T result;
        public ALevelSet.ID id;
    }
}
