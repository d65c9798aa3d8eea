namespace Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

public partial class ChallengeData
{
    /// <summary>A window of the week, in seconds since Sunday 00:00: open from start, closed from <see cref="End"/>.</summary>
    [Serializable]
    public struct Interval(int start, int duration)
    {
        public int start = start;
        public int duration = duration;

        public readonly int End => start + duration;
    }

    /// <summary>A threshold of the challenge count and the prize it pays.</summary>
    [Serializable]
    public struct Score
    {
        public Sprite? icon;
        public float value;
        public PrizeData prize;
    }

    /// <summary>A challenge level: its name, its windows in ascending order, and its thresholds in ascending order.</summary>
    [Serializable]
    public struct Level
    {
        public string name;
        public Interval[] intervals;
        public ALevelSet.ID level;
        public Sprite? banner;
        public Score[] scores;

        /// <summary>
        /// Seconds left in the window that began last at or before the time (negative once it closed), or the smallest
        /// integer before the first window.
        /// </summary>
        public readonly int GetLeftTime(int timeOffset, out int intervalIndex)
        {
            var (low, high) = (0, (intervals?.Length ?? 0) - 1);
            while (low <= high)
            {
                var middle = (low + high) >>> 1;
                if (intervals![middle].start <= timeOffset)
                    low = middle + 1;
                else
                    high = middle - 1;
            }
            intervalIndex = high;
            return high < 0 ? int.MinValue : intervals![high].End - timeOffset;
        }
    }

    /// <summary>Where a level's window opens or closes, and which set of open levels holds from there.</summary>
    [Serializable]
    public struct EndPoint(int level, bool isStart, int time, int combinationIndex)
    {
        public static readonly IComparer<EndPoint> ByTime = Comparer<EndPoint>.Create(
            (a, b) => a.time.CompareTo(b.time)
        );

        public int level = level;
        public bool isStart = isStart;
        public int time = time;
        public int combinationIndex = combinationIndex;
    }
}
