namespace Vantor;

/// <summary>How a level went.</summary>
[Serializable]
public class LevelResult
{
    public float score;
    public int levelChallenge;
    public bool completed;

    /// <summary>Keeps the better of both results, field by field.</summary>
    public virtual void Merge(LevelResult? r)
    {
        if (r is null)
            return;
        completed |= r.completed;
        levelChallenge = Math.Max(levelChallenge, r.levelChallenge);
        score = Math.Max(score, r.score);
    }
}
