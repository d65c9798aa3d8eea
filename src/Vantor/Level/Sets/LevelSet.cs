/*
 * Extends the sorted map with computed ids that follow the last entry of the start world. Such an
 * id is turned into an ordinal, from which its neighbours and its linear index follow by
 * arithmetic, while Pick maps it to a level from a pool of authored ones. Other ids go to the base
 * set, except that worlds after the start world are cut off from stepping and linear indexes while
 * random levels are enabled. OnLoad must run first, as it prepares the seeds and divisors that
 * these paths use.
 */
namespace Vantor.VuvorIdovudEveze;

/// <summary>A level set that goes on for ever: past the authored levels, each id maps to one of them, always the same.</summary>
public partial class LevelSet : BaseLevelSet
{
    public RandomConfiguration randomConfiguration = new();

    private List<LevelReference>? _levels;

    /// <summary>The position of the last entry of the worlds up to the one that the random levels continue.</summary>
    public int LastLevelIndexBeforeRandom =>
        PositionOf(ID.FromWorldLevel(randomConfiguration.startWorld + 1, -1)) is > 0 and var next
            ? next - 1
            : throw new InvalidOperationException("There is no suitable level as the last level before random levels.");

    /// <summary>
    /// If the last authored id is world 2, level 40, the random run starts at world 2, level 41,
    /// sub-level 0.
    /// </summary>
    public ID FirstRandomID => LastAuthored with { Level = LastAuthored.Level + 1, SubLevel = 0 };

    public int LevelCountBeforeRandom => CountThrough(LastLevelIndexBeforeRandom);

    /// <summary>The number of authored levels.</summary>
    public int LevelCount => CountThrough(Levels.Count - 1);

    private ID LastAuthored => IdAt(LastLevelIndexBeforeRandom);
    private int SubLevels => randomConfiguration.subLevelPerLevel;

    public override AddressedLevel this[ID id] => PlaysRandomly(id) ? Pick(id).level : base[id];

    /// <summary>
    /// Within one world the packed value grows with level, then sub-level, so one integer
    /// comparison finds the ids past the last authored one.
    /// </summary>
    public bool IsRandomID(ID id) => id.World == LastAuthored.World && (int)id > LastAuthored;

    /// <summary>
    /// Unlike the indexer, this converts a random id even when random levels are disabled.
    /// </summary>
    public ID ConvertToBaseId(ID id) => IsRandomID(id) ? Pick(id).id : id;

    public override ID ToNearestLevelId(ID id) => PlaysRandomly(id) ? id : base.ToNearestLevelId(id);

    public override bool TryGetLinearIndex(ID id, out int index)
    {
        // The base reports a placeholder as found but with a negative index, so the sign has to be
        // tested as well.
        if (!base.TryGetLinearIndex(id, out index) || index < 0 || IsCutOff(id))
            index = PlaysRandomly(id) ? RandomLinearIndex(id) : -1;
        return index >= 0;
    }

    public override bool TryGetIDFromLinearIndex(int linearIndex, out ID id)
    {
        if (!randomConfiguration.enabled || linearIndex < LevelCountBeforeRandom)
            return base.TryGetIDFromLinearIndex(linearIndex, out id);

        // With 100 levels before the random ones, linear index 100 becomes ordinal 0, the first
        // random id.
        id = RandomIdAt(linearIndex - LevelCountBeforeRandom);
        return true;
    }

    public override bool TryIncreaseLevel(ref ID id)
    {
        if (PlaysRandomly(id))
        {
            id = RandomIdAt(RandomOrdinal(id) + 1);
            return true;
        }
        if (IsCutOff(id) || Levels.GetIndex(id) is not (>= 0 and var position))
            return false;

        // Once no playable entry is left up to the start world's last, the step enters the random
        // run instead of a later world.
        var (next, last) = (FindValid(position + 1, 1), LastLevelIndexBeforeRandom);
        if (randomConfiguration.enabled && (next < 0 || next > last))
            id = FirstRandomID;
        else if (next >= 0)
            id = IdAt(next);
        else
            return false;
        return true;
    }

    public override bool TryDecreaseLevel(ref ID id)
    {
        if (!PlaysRandomly(id))
            return base.TryDecreaseLevel(ref id);

        id = RandomOrdinal(id) > 0 ? RandomIdAt(RandomOrdinal(id) - 1) : LastAuthored;
        return true;
    }

    protected override void OnLoad()
    {
        base.OnLoad();
        // Raises the sub-level and group counts to at least 1, which the divisions below depend
        // on.
        randomConfiguration.Prepare();
        // The pool refers to entries of the map just replaced, so the next Pick must rebuild it.
        _levels = null;
    }

    private bool PlaysRandomly(ID id) => randomConfiguration.enabled && IsRandomID(id);

    /// <summary>The random levels never end, so the worlds after theirs are out of reach.</summary>
    private bool IsCutOff(ID id) => randomConfiguration.enabled && id.World > randomConfiguration.startWorld;

    private int CountThrough(int position) =>
        FindValid(position, -1) is >= 0 and var valid ? Levels.array[valid].value.LinearId + 1 : 0;

    /// <summary>How many random levels come before this one.</summary>
    private int RandomOrdinal(ID id) => SubLevels * (id.Level - FirstRandomID.Level) + id.SubLevel;

    /// <summary>
    /// Inverse of RandomOrdinal: with 3 sub-levels per level, ordinal 7 is two levels after the
    /// first, sub-level 1, and 3 * 2 + 1 gives 7 again.
    /// </summary>
    private ID RandomIdAt(int ordinal) =>
        FirstRandomID with
        {
            Level = FirstRandomID.Level + ordinal / SubLevels,
            SubLevel = ordinal % SubLevels,
        };

    private int RandomLinearIndex(ID id) => LevelCountBeforeRandom + RandomOrdinal(id);

    private LevelReference Pick(ID id)
    {
        var pool = _levels is { Count: > 0 } ? _levels : _levels = BuildPool();
        return pool[
            randomConfiguration.groupBasedRandomnessEnabled
                ? randomConfiguration.PickByBlock(RandomLinearIndex(id) - GetLevelCount(0), pool.Count)
                : randomConfiguration.PickById(id.Level * SubLevels + id.SubLevel, pool.Count)
        ];
    }

    private List<LevelReference> BuildPool()
    {
        var settings = randomConfiguration;
        int first = ID.New(settings.ignoreUntilWorld, settings.ignoreUntilLevel, settings.ignoreUntilSubLevel);
        // The walk is in id order, so TakeWhile can stop at the first world past the start world;
        // the level at the lower bound itself is kept.
        return
        [
            .. GetAllLevels()
                .Where(pair => pair.key >= first)
                .Select(pair => new LevelReference(IdFromValue(pair.key), pair.value))
                .TakeWhile(reference => reference.id.World <= settings.startWorld),
        ];
    }

    /// <summary>An authored level that may be played again.</summary>
    public readonly record struct LevelReference(ID id, AddressedLevel level);
}
