using Vantor.Utilities;

namespace Vantor.Platformer.Character;

public sealed partial class Character2D
{
    /// <summary>What the running state module asks of the move modules.</summary>
    public struct State
    {
        public WalkMode walkMode;

        public void Reset() => walkMode = WalkMode.Normal;
    }

    /// <summary>The running state module and the action whose button feeds it.</summary>
    public struct ActiveState
    {
        public IStateModule? stt;
        public int inputIndex;

        /// <summary>The character's own modules and its damage handler are not attached and detached with each run.</summary>
        public bool ownComponent;

        public void SetModule(Character2D character, IStateModule module, int inputIndex, bool ownComponent)
        {
            Interrupt(character);
            (stt, this.inputIndex, this.ownComponent) = (module, inputIndex, ownComponent);
            if (!ownComponent)
                module.Attached(character);
        }

        public void Interrupt(Character2D character)
        {
            if (stt is null)
                return;
            stt.Interrupted(character);
            Release(character);
        }

        public void Release(Character2D character)
        {
            if (!ownComponent)
                stt?.Deattached();
            character._state.Reset();
            stt = null;
        }
    }

    /// <summary>A state module, or the data that makes one, started by an action button.</summary>
    [Serializable]
    public sealed class InputMapping
    {
        /// <summary>A component or data asset that is an <see cref="IStateModule"/>.</summary>
        public EngineObject? module;
        public int actionIndex;

        [Stored]
        private StateModuleData? _moduleData;

        public IStateModule? Module => module as IStateModule;

        public StateModuleData? ModuleData => _moduleData;

        public void SetModule(Character2D character, IStateModule? value, int actionIndex)
        {
            Module?.Deattached();
            module = value as EngineObject;
            this.actionIndex = actionIndex;
            value?.Attached(character);
        }

        public void SetModuleData(Character2D character, StateModuleData value, int actionIndex)
        {
            _moduleData = value;
            SetModule(character, value.GetModule(character), actionIndex);
        }

        /// <summary>Data replaces the designer's module; a module on its own is attached as it stands.</summary>
        public void Initialize(Character2D character)
        {
            if (_moduleData is not null)
            {
                module = null;
                SetModuleData(character, _moduleData, actionIndex);
            }
            else
            {
                Module?.Attached(character);
            }
        }

        public override string ToString() => Module?.ToString() ?? "";
    }

    /// <summary>The character's action mappings.</summary>
    [Serializable]
    public sealed class InputMapper
    {
        public List<InputMapping> mappings = [];

        public void Initialize(Character2D character)
        {
            foreach (var mapping in mappings)
                mapping.Initialize(character);
        }
    }

    /// <summary>A view over an array.</summary>
    public readonly struct Collection<T>(T[] items)
    {
        public int Count => items.Length;

        public T this[int index]
        {
            get => items[index];
            set => items[index] = value;
        }
    }
}

/// <summary>A list of components seen as modules of one kind; an element of another kind reads as none.</summary>
public readonly struct ModuleList<T>(List<Component?>? list)
    where T : class
{
    public int Count => list?.Count ?? 0;

    public bool IsNull => list is null;

    public T? this[int index] => Lookup.At(list, index, "The module list") as T;

    /// <summary>The module at the index; an element of another kind is a set-up fault, reported by name.</summary>
    public T Required(int index) =>
        this[index]
        ?? throw new InvalidOperationException(
            $"Module {index} ({list![index]?.GetType().Name ?? "none"}) is not a {typeof(T).Name}."
        );
}
