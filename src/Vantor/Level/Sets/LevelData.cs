namespace Vantor.VuvorIdovudEveze;

/// <summary>A level set that is a plain list of worlds, each a list of levels.</summary>
public sealed class LevelData : ALevelSet
{
    public List<World> worlds = [];

    public override int WorldCount => worlds.Count;

    public override AddressedLevel this[ID id] => worlds[id.World].levels[id.Level];

    public override int GetLevelCount(int world) => worlds[world].levels.Count;

    public override bool TryIncreaseLevel(ref ID id)
    {
        if (id.Level + 1 < GetLevelCount(id.World))
        {
            id.Level++;
            return true;
        }
        if (id.World + 1 >= WorldCount)
            return false;
        id.World++;
        id.Level = 0;
        return true;
    }

    public override bool TryDecreaseLevel(ref ID id) =>
        throw new NotSupportedException("A list of worlds is only played forwards.");

    public override IEnumerable<ID> GetDependencies(ID target) =>
        (target.World, target.Level) switch
        {
            (0, 0) => [],
            (var world, 0) => [ID.New(world - 1, GetLevelCount(world - 1) - 1)],
            var (world, level) => [ID.New(world, level - 1)],
        };

    public override ID ToNearestLevelId(ID id) => id.World >= 0 ? id : ID.New(0, 0);

    public override bool TryGetLinearIndex(ID id, out int index)
    {
        var inSet =
            id.World >= 0 && id.World < worlds.Count && id.Level >= 0 && id.Level < worlds[id.World].levels.Count;
        index = inSet ? worlds[id.World].LinearIdStart + id.Level : -1;
        return inSet;
    }

    protected override void OnLoad()
    {
        if (worlds is null)
        {
            Log.Error($"Level data '{Name}': worlds is null, so it holds no world and no level.");
            worlds = [];
        }
        // A world left empty in the data would stop every lookup that walks the worlds: it is named and dropped.
        var empty = worlds.RemoveAll(world => world is null);
        if (empty > 0)
            Log.Error(
                $"Level data '{Name}': {empty} of its worlds {(empty == 1 ? "is" : "are")} null, and left out; "
                    + $"{worlds.Count} remain."
            );
        var levelsBefore = 0;
        foreach (var world in worlds)
        {
            // A world whose list is left unset holds no levels, as an empty one does, which the flow names.
            if (world.levels is null)
            {
                Log.Error(
                    $"Level data '{Name}': world '{world.name}' has no levels list (levels is null); it holds none."
                );
                world.levels = [];
            }
            CheckLevels(world);
            world.LinearIdStart = levelsBefore;
            levelsBefore += world.levels.Count;
        }
    }

    // An entry of no level would stop the flow at the press that opens it, so it is named and dropped, as an empty
    // world is; a level that its player cannot play in a set (a plain Level, played without results or a finish) is
    // named here, and refused each time it would be opened.
    private void CheckLevels(World world)
    {
        var missing = new List<int>();
        for (int i = 0; i < world.levels.Count; i++)
        {
            if (world.levels[i] is null)
                missing.Add(i);
            else if (
                world.levels[i].LinkedLevel is { } level
                && !level.PlayerType.IsAssignableTo(typeof(BaseLevelPlayer))
            )
                Log.Error(
                    $"Level data '{Name}': world '{world.name}', level {i - missing.Count} is '{level.Name}', a "
                        + $"{level.GetType().Name} played by a {level.PlayerType.Name}, where a level of a set is played "
                        + $"by a {nameof(BaseLevelPlayer)} (build it with LevelBuilder.Build<BaseLevel>); it is not opened."
                );
        }
        if (missing.Count == 0)
            return;
        world.levels.RemoveAll(level => level is null);
        Log.Error(
            $"Level data '{Name}': world '{world.name}' holds no level at "
                + $"{(missing.Count == 1 ? "entry" : "entries")} {string.Join(", ", missing)} (null), left out; "
                + $"{world.levels.Count} remain."
        );
    }

    /// <summary>A named run of levels.</summary>
    public sealed class World
    {
        public string name = "";
        public List<AddressedLevel> levels = [];
        public bool completed;

        public int LinearIdStart { get; internal set; }

        public override string ToString() => name.Length > 0 ? name : "Please enter a name for this world";
    }
}
