using System.Diagnostics.CodeAnalysis;

namespace Vantor.AnimatorAI;

/// <summary>
/// Runs an AI built as an animation state machine: its states are the AI's states, behaviours on them do the work. It
/// holds the components that the states address by index, feeds the machine's parameters at every physics step, and
/// parks the machine in its dummy state while the AI is disabled.
/// </summary>
public sealed partial class StateAI : Component, IAnimatorOwner
{
    /// <summary>Detectors, targets, navigation characters, action sources: whatever the states reach by index.</summary>
    public Component[] componentVariables = [];
    public FloatParam[] floatParameters = [];
    public BoolParam[] boolParameters = [];
    public Animator? animator;

    /// <summary>The layer on which forced states play.</summary>
    public int layer;

    /// <summary>The idle state played while the AI is disabled.</summary>
    public int dummyState;

    /// <summary>The state played when the AI is enabled.</summary>
    public int entryState;

    private int _nextState;

    private int _version;

    // Copies of one template share its mistake: each unit path is named once a run.
    private static readonly PerRun<HashSet<(string Path, int Index, Type Wanted)>> ReportedVariables = new(() => []);

    /// <summary>Set by code; follows the AI's enabled flag.</summary>
    [Transient]
    public ILogic? Logic { get; set; }

    /// <summary>Raising it makes every state bind again the next time it is entered.</summary>
    public int Version => _version;

    /// <summary>The pending state, 0 when none.</summary>
    public int NextState => _nextState;

    /// <summary>Enabling plays the entry state, disabling parks the machine in the dummy state; both signal the variables.</summary>
    public new bool Enabled
    {
        get => base.Enabled;
        set
        {
            if (base.Enabled == value)
                return;
            base.Enabled = value;
            Logic?.Enabled = value;
            if (animator is not null)
            {
                if (value)
                    animator.Play(entryState, Animator.AnyLayer);
                else
                {
                    animator.Play(dummyState, Animator.AnyLayer);
                    animator.Advance(0);
                    _nextState = StateHash.None;
                }
                animator.Enabled = value;
            }
            SignalComponents(value);
        }
    }

    public Animator? GetAnimator() => animator;

    /// <summary>Plays a state at once when the machine is ready, else at the first physics step at which it is.</summary>
    public void SetState(int state)
    {
        if (animator is null)
            return;
        if (animator.IsReady)
            animator.Play(state, layer);
        else
            _nextState = state;
    }

    /// <summary>Plays a state at the next physics step.</summary>
    public void SetStateDelayed(int state) => _nextState = state;

    public bool TryGetVariable<T>(int index, [MaybeNullWhen(false)] out T component)
    {
        if (componentVariables is { } variables && index >= 0 && index < variables.Length && variables[index] is T t)
        {
            component = t;
            return true;
        }
        component = default;
        return false;
    }

    /// <summary>Says once for each unit, variable and type that a state or component asked for one that is not there.</summary>
    internal void ReportMismatchedVariable(int index, Type wanted)
    {
        if (!ReportedVariables.Value.Add((SceneObject.Path, index, wanted)))
            return;
        var count = componentVariables?.Length ?? 0;
        var found =
            index < 0 || index >= count ? $"past its {count} variables"
            : componentVariables![index] is { } variable ? $"the {variable.GetType().Name}"
            : "unset";
        Log.Warning(
            $"{SceneObject.Path}: the StateAI's variable {index} is {found}, where {Describe(wanted)} is asked for, so "
                + "what asks for it does nothing. Put that component at that index of componentVariables."
        );
    }

    private static string Describe(Type type)
    {
        static string Name(Type type) =>
            type.IsGenericType
                ? $"{type.Name[..type.Name.IndexOf('`')]}<{string.Join(", ", type.GetGenericArguments().Select(Name))}>"
            : type.IsNested ? $"{type.DeclaringType!.Name}.{type.Name}"
            : type.Name;
        var name = Name(type);
        return $"{("AEIOU".Contains(name[0]) ? "an" : "a")} {name}";
    }

    /// <summary>The index must be valid and the variable a <typeparamref name="T"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is past the AI's componentVariables.</exception>
    /// <exception cref="InvalidOperationException">The variable there is no <typeparamref name="T"/>.</exception>
    public T GetVariable<T>(int index)
    {
        CheckVariable(index);
        return componentVariables![index] is T variable
            ? variable
            : throw new InvalidOperationException(
                $"{SceneObject.Path}: the StateAI's variable {index} is "
                    + $"{(componentVariables![index] is { } held ? $"a {held.GetType().Name}" : "unset")}, where a "
                    + $"{typeof(T).Name} is asked for."
            );
    }

    /// <exception cref="ArgumentOutOfRangeException">The index is past the AI's componentVariables.</exception>
    public void SetVariable<T>(T var, int index)
        where T : Component
    {
        // One past the table was dropped unsaid.
        CheckVariable(index);
        componentVariables![index] = var;
    }

    // The name is built only for a refusal: the AI's states ask for their variables every frame.
    private void CheckVariable(int index)
    {
        if ((uint)index >= (uint)(componentVariables?.Length ?? 0))
            Vantor.Utilities.Lookup.Check(
                index,
                componentVariables?.Length ?? 0,
                $"The componentVariables of {SceneObject.Path}'s StateAI"
            );
    }

    /// <summary>The first variable that is a <typeparamref name="T"/>, with its index; -1 when none is.</summary>
    public bool TryGetAIComponent<T>([MaybeNullWhen(false)] out T c, out int index)
    {
        for (index = 0; index < (componentVariables?.Length ?? 0); index++)
        {
            if (componentVariables![index] is T t)
            {
                c = t;
                return true;
            }
        }
        (c, index) = (default, -1);
        return false;
    }

    public bool TryGetAIComponent<T>([MaybeNullWhen(false)] out T c) => TryGetAIComponent(out c, out _);

    public T[] GetAIComponents<T>() => [.. (componentVariables ?? []).OfType<T>()];

    public void SignalComponents(bool enabled)
    {
        foreach (var variable in componentVariables ?? [])
            (variable as IAIComponent)?.OnAIEnable(enabled);
    }

    public void IncreaseVersion()
    {
        _version++;
        SignalComponents(Enabled);
    }

    /// <summary>A new AI starts disabled, its machine in the dummy state, advancing in physics steps.</summary>
    protected override void OnCreate()
    {
        animator?.TimeSource = TimeSource.PhysicsStep;
        Enabled = false;
    }

    protected override void PhysicsTick()
    {
        if (animator is null)
            return;
        if (_nextState != StateHash.None && animator.IsReady)
        {
            animator.Play(_nextState, layer);
            _nextState = StateHash.None;
        }
        for (var i = 0; i < floatParameters.Length; i++)
            animator.SetNumber(floatParameters[i].key, floatParameters[i].source.GetValue());
        for (var i = 0; i < boolParameters.Length; i++)
            animator.SetFlag(boolParameters[i].key, boolParameters[i].source.GetValue());
    }
}
