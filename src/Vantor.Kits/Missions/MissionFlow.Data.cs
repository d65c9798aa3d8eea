namespace Vantor.VuvorIdovudEveze.MissionFlow;

public partial class MissionFlow
{
    /// <summary>The states of a flow's missions in one game context, saved on every change.</summary>
    public sealed class Data
    {
        public MissionState[] states = [];
        public DependencyListeners dependencyListeners;

        private readonly string _key;
        private readonly MetaState[] _metaStates;

        // The flow whose states these are; another under its key is named once.
        private readonly MissionFlow _flow;
        private bool _sharedNamed;

        private Data(AGameContext context, MissionFlow flow)
        {
            _key = flow.SaveKey;
            _flow = flow;
            dependencyListeners = new DependencyListeners(flow.Capacity);
            _metaStates = CreateMetaStates(flow);
            ReadStates(context, flow.Capacity);
        }

        // A second flow under a key the first keeps: its states for this run only.
        private Data(MissionFlow flow)
        {
            _key = flow.SaveKey;
            _flow = flow;
            _runOnly = true;
            dependencyListeners = new DependencyListeners(flow.Capacity);
            _metaStates = CreateMetaStates(flow);
            states = new MissionState[flow.Capacity];
        }

        private readonly bool _runOnly;

        public static Data Ensure(ref Data? data, AGameContext context, MissionFlow flow)
        {
            if (data is not null)
                return data;
            if (!context.TryGetExtra(flow.SaveKey, out data) || data is null)
            {
                if (string.IsNullOrEmpty(flow.Name))
                    Log.Error(
                        $"Mission flow {flow.Described} has no Name, so its missions' states are saved under the bare "
                            + $"key '{flow.SaveKey}', which every flow of no name shares; give it a Name of its own."
                    );
                data = new Data(context, flow);
                context.SetExtra(flow.SaveKey, data);
            }
            else if (!ReferenceEquals(data._flow, flow))
            {
                if (!data._sharedNamed)
                    Log.Error(
                        $"Mission flows {data._flow.Described} and {flow.Described} both keep their missions' states "
                            + $"under the key '{flow.SaveKey}', so each would read and finish the other's missions as its "
                            + "own; the first keeps its states there, and the second for this run only. Give each flow a "
                            + "Name of its own."
                    );
                data._sharedNamed = true;
                // Read through the first's, a mission past its states threw from inside.
                if (!context.TryGetExtra(flow, out Data? own) || own is null)
                    context.SetExtra(flow, own = new Data(flow));
                data = own;
            }
            return data;
        }

        public void Save(AGameContext context)
        {
            if (_runOnly)
                return;
            // A key that keeps something else (a text the game wrote there) is the designer's to change: the states
            // are kept for this run only, and the flow says so once.
            try
            {
                context.GameProgressValue.SetObject(_key, states, SaveOwner);
            }
            catch (ArgumentException error)
            {
                if (!_keyRefusedNamed)
                    Log.Error(
                        $"Mission flow {_flow.Described} keeps its missions' states for this run only: {error.Message}"
                    );
                _keyRefusedNamed = true;
                return;
            }
            context.RequestSave();
        }

        private bool _keyRefusedNamed;

        /// <summary>Wakes the listeners of every mission that this one's finish leaves with all dependencies done.</summary>
        public void HandleMissionFinish(AGameContext context, MissionFlow flow, int id)
        {
            foreach (var dependent in _metaStates[id].dependentList ?? [])
            {
                if (AreDependenciesFinished(dependent))
                    dependencyListeners.Invoke(dependent);
            }
        }

        internal StateFlag GetState(int id) => states[id].State;

        // A dependency that names no slot of the flow has no state: it counts as never finished, like an empty slot.
        internal bool AreDependenciesFinished(int id)
        {
            foreach (var dependency in _metaStates[id].dependencies ?? [])
            {
                if (dependency < 0 || dependency >= states.Length || states[dependency].State != StateFlag.Finished)
                    return false;
            }
            return true;
        }

        private static MetaState[] CreateMetaStates(MissionFlow flow)
        {
            var meta = new MetaState[flow.Capacity];
            for (var k = 0; k < flow.Capacity; k++)
            {
                if (!flow.missions.ContainsKey(k))
                    continue;
                var dependencies = flow.missions[k].dependencies ?? [];
                meta[k].dependencies = dependencies;
                foreach (var d in dependencies)
                {
                    if (d < 0 || d >= meta.Length)
                    {
                        Log.Error(
                            $"Mission {k} of the flow \"{flow.Name}\" depends on {d}, which is not among its {meta.Length} slots."
                        );
                        continue;
                    }
                    (meta[d].dependentList ??= []).Add(k);
                }
            }
            NameLoops(flow, meta);
            return meta;
        }

        // A mission that depends, through others or at once, on itself waits for its own finish and never starts.
        private static void NameLoops(MissionFlow flow, MetaState[] meta)
        {
            var named = new HashSet<int>();
            for (var k = 0; k < meta.Length; k++)
            {
                if (named.Contains(k) || PathBack(meta, k) is not { } loop)
                    continue;
                named.UnionWith(loop);
                Log.Error(
                    $"Mission {k} of the flow \"{flow.Name}\" depends on itself ({string.Join(" -> ", loop)} -> {k}), "
                        + "so it and the missions after it never start."
                );
            }
        }

        // The missions from k through its dependencies back to k, or null when none leads back.
        private static List<int>? PathBack(MetaState[] meta, int k)
        {
            var from = new Dictionary<int, int>();
            var open = new Queue<int>();
            open.Enqueue(k);
            while (open.TryDequeue(out var at))
            {
                foreach (var d in meta[at].dependencies ?? [])
                {
                    if (d < 0 || d >= meta.Length)
                        continue;
                    if (d == k)
                    {
                        var loop = new List<int> { at };
                        while (loop[^1] != k)
                            loop.Add(from[loop[^1]]);
                        loop.Reverse();
                        return loop;
                    }
                    if (from.TryAdd(d, at))
                        open.Enqueue(d);
                }
            }
            return null;
        }

        private void ReadStates(AGameContext context, int capacity)
        {
            var progress = context.GameProgressValue;
            var takenBack = progress.TakeBackFromGame<MissionState[]>(
                _key,
                SaveOwner,
                $"Mission flow {_flow.Described}",
                "a flow's missions' states"
            );
            var stored = takenBack ?? progress.GetObject<MissionState[]?>(_key, null);
            if (stored is not null && stored.Length == capacity && takenBack is null)
            {
                states = stored;
                return;
            }
            states = stored ?? new MissionState[capacity];
            if (states.Length != capacity)
                Array.Resize(ref states, capacity);
            Save(context);
        }
    }

    /// <summary>Which missions wait on a mission.</summary>
    public struct MetaState
    {
        public List<int>? dependentList;

        internal int[]? dependencies;
    }
}
