using Vantor.Platformer;

namespace Vantor;

/// <summary>Library-wide defaults for a level: team relations, camera settings and the trigger layer.</summary>
public class GameSetup : DataAsset
{
    public const int MAX_NUMBER_OF_TEAMS = 32;

    private static readonly PerRun<GameSetup> DefaultSetupSlot = new(() => NewSetup(friendlyFireEnabled: true));

    public float PoiseRecoverRate = 0.17f;

    [Layer]
    public int defaultTriggerType;

    public Camera camera = new();

    [Stored]
    private TeamSetup? _teamSetup;

    /// <summary>The setup of levels that have none of their own. Friendly fire is on.</summary>
    public static GameSetup DefaultSetup => DefaultSetupSlot.Value;

    /// <summary>Available once <see cref="EnsureSetup"/> has run.</summary>
    public TeamSetup Teams => _teamSetup!;

    public static GameSetup NewSetup(bool friendlyFireEnabled) => NewSetup<GameSetup>(friendlyFireEnabled);

    public static T NewSetup<T>(bool friendlyFireEnabled)
        where T : GameSetup, new()
    {
        var setup = new T();
        setup.EnsureSetup(friendlyFireEnabled);
        return setup;
    }

    public virtual void EnsureSetup(bool friendlyFireEnabled) =>
        (_teamSetup ??= new TeamSetup()).EnsureSetup(friendlyFireEnabled);

    /// <summary>Camera defaults.</summary>
    [Serializable]
    public struct Camera()
    {
        [Layer]
        public int layer;
        public Side2DCameraData? default2D;
        public float fov = 60;
        public float maxAspectRatio;
        public float minAspectRatio;
        public float aspectRatio = 1;
    }

    /// <summary>A team; its number is its key in the <see cref="TeamSetup"/>.</summary>
    [Serializable]
    public struct Team
    {
        public string name;

        public override readonly string ToString() => name;
    }

    /// <summary>The teams, and for every pair of them whether they are allies or enemies.</summary>
    [Serializable]
    public class TeamSetup : AutoIndexedMap<Team>
    {
        [Stored]
        private uint[] allyData = [];

        /// <summary>Starts every pair as enemies; with friendly fire a team is its own enemy too. Keeps stored relations.</summary>
        public void EnsureSetup(bool friendlyFireEnabled)
        {
            if (allyData.Length == MAX_NUMBER_OF_TEAMS)
                return;
            allyData = new uint[MAX_NUMBER_OF_TEAMS];
            for (var team = 0; team < MAX_NUMBER_OF_TEAMS; team++)
                SetRelation(team, team, enemy: friendlyFireEnabled);
        }

        public void SetRelation(int t1, int t2, bool enemy)
        {
            GetMask(t1, t2, out var index, out var mask);
            allyData[index] = enemy ? allyData[index] & ~mask : allyData[index] | mask;
        }

        public bool IsEnemy(int t1, int t2)
        {
            GetMask(t1, t2, out var index, out var mask);
            return (allyData[index] & mask) == 0;
        }

        // One bit serves both orders of a pair, which keeps the relation symmetric.
        private static void GetMask(int t1, int t2, out int index, out uint mask) =>
            (index, mask) = (Math.Min(t1, t2), 1u << Math.Max(t1, t2));
    }
}
