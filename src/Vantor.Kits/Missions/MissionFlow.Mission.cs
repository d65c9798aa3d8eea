using System.Runtime.Serialization;
using Vantor.Utilities;

namespace Vantor.VuvorIdovudEveze.MissionFlow;

public partial class MissionFlow
{
    /// <summary>Points a level component at one mission of one flow.</summary>
    [Serializable]
    public struct Mission(MissionFlow flow, int id)
    {
        public MissionFlow flow = flow;
        public int id = id;

        [Transient]
        private Data? _data;

        public readonly MissionConf Conf =>
            flow is null ? throw new InvalidOperationException($"Mission {id} names no mission flow.")
            : flow.missions.TryGetElement(id, out var conf) ? conf
            : throw new InvalidOperationException($"The mission flow '{flow.Name}' has no mission {id}.");

        public readonly string Name => Conf.name;

        public readonly string DisplayName => Conf.DisplayName;

        public readonly int DependencyCount => Conf.dependencies?.Length ?? 0;

        public readonly Mission GetDependency(int index) =>
            new(flow, Lookup.At(Conf.dependencies, index, $"The dependencies of mission {id} of {flow.Name}"));

        public readonly bool IsValid() => flow is not null && flow.IsValid(id);

        /// <summary>Refuses a mission that names no flow, or no mission of its flow, saying which.</summary>
        public readonly void EnsureValid(string field)
        {
            if (flow is null)
                throw new InvalidDataException($"{field}.flow is missing");
            if (!flow.IsValid(id))
                throw new InvalidDataException($"{field}.id is {id}, which mission flow '{flow.Name}' lacks");
        }

        /// <summary>
        /// The flow's saved states, read once a context. Every call that takes a context comes through here, so a
        /// mission that names no mission of its flow, or a context that is missing, is refused at the call.
        /// </summary>
        public Data EnsureInit(AGameContext context)
        {
            ArgumentNullException.ThrowIfNull(context);
            if (flow is null)
                throw new InvalidOperationException($"Mission {id} names no mission flow.");
            if (!flow.IsValid(id))
                throw new InvalidOperationException(
                    $"The mission flow '{flow.Name}' has no mission {id}; its missions are "
                        + $"{(flow.missions.NumberOfElements == 0 ? "none" : string.Join(", ", flow.missions.Select(pair => pair.Key)))}."
                );
            return Data.Ensure(ref _data, context, flow);
        }

        public StateFlag GetState(AGameContext context) => EnsureInit(context).GetState(id);

        public StateFlag GetStateAuto(AGameContext context) => GetStateAuto(context, out _);

        public StateFlag GetStateAuto(AGameContext context, out bool activatedNow)
        {
            activatedNow = TryStartMission(context);
            return GetState(context);
        }

        public bool IsActive(AGameContext context) => GetState(context) == StateFlag.Active;

        public bool IsFinished(AGameContext context) => GetState(context) == StateFlag.Finished;

        public bool IsDependenciesCompleted(AGameContext context) =>
            DependencyCount == 0 || EnsureInit(context).AreDependenciesFinished(id);

        public bool IsReadyToStart(AGameContext context) => IsActive(context) && IsDependenciesCompleted(context);

        public bool TryStartMission(AGameContext context)
        {
            if (GetState(context) != StateFlag.NotActive || !IsDependenciesCompleted(context))
                return false;
            var data = EnsureInit(context);
            data.states[id].State = StateFlag.Active;
            data.Save(context);
            return true;
        }

        public bool TryFinishMission(AGameContext context)
        {
            if (GetState(context) != StateFlag.Active)
                return false;
            var data = EnsureInit(context);
            data.states[id].State = StateFlag.Finished;
            data.Save(context);
            data.HandleMissionFinish(context, flow, id);
            return true;
        }

        /// <summary>Calls back now when the dependencies are finished, else once they are, while the player lives.</summary>
        public void NotifyOnDependenciesComplete(LevelPlayer player, System.Action callback)
        {
            var context = (AGameContext)player.GameContext;
            if (IsDependenciesCompleted(context))
                callback();
            else
                EnsureInit(context).dependencyListeners.AddListener(player, id, callback);
        }

        /// <summary>
        /// The mission's progress data, read as the type that <see cref="SetData{T}"/> was given; another type is
        /// refused at the call, naming the mission, its flow and what it holds.
        /// </summary>
        public T GetData<T>(AGameContext context)
        {
            var state = EnsureInit(context).states[id];
            var asked = StoredTypeName.Of(typeof(T));
            if (state.progress is { Length: > 0 } && state.progressType is { } held && held != asked)
                throw new InvalidOperationException(
                    $"The data of {Described} is a {held}, which GetData cannot read as a {asked}; read it as the type "
                        + "SetData was given."
                );
            try
            {
                return state.GetObject<T>(default!);
            }
            catch (SerializationException fault)
            {
                throw new InvalidOperationException(
                    $"The data of {Described} cannot be read as a {asked}: {fault.Message} Read it as the type SetData was "
                        + "given.",
                    fault
                );
            }
        }

        public void SetData<T>(AGameContext context, T value)
        {
            var data = EnsureInit(context);
            data.states[id].SetObject(value);
            data.Save(context);
        }

        // "mission 0 ('First') of the mission flow 'Quests'", for a message.
        private readonly string Described => $"mission {id} ('{Name}') of the mission flow '{flow.Name}'";

        public override readonly string ToString() =>
            flow is not null && flow.IsValid(id) ? DisplayName : typeof(Mission).ToString();
    }
}
