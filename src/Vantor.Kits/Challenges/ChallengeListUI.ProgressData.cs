namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

public partial class ChallengeListUI
{
    /// <summary>How often each challenge level was played in its present window.</summary>
    [Serializable]
    public sealed class ProgressData
    {
        public Dictionary<int, LevelData>? levelDatas;

        /// <summary>The plays counted for the window, 0 for any other window.</summary>
        public int GetNumberOfPlays(int levelId, long sessionId) =>
            levelDatas is not null && levelDatas.TryGetValue(levelId, out var level) && level.sessionId == sessionId
                ? level.numberOfPlay
                : 0;

        public void IncreaseNumberOfPlay(int levelId, long sessionId) =>
            (levelDatas ??= [])[levelId] = new LevelData
            {
                numberOfPlay = GetNumberOfPlays(levelId, sessionId) + 1,
                sessionId = sessionId,
            };
    }

    /// <summary>The plays of one level and the window they belong to.</summary>
    [Serializable]
    public struct LevelData
    {
        public int numberOfPlay;
        public long sessionId;
    }
}
