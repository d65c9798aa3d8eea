namespace Vantor.AnimatorAI;

/// <summary>A component variable of an AI, by its index in the AI's variables.</summary>
[Serializable]
public struct AIComponentReference<T>(int index)
{
    public int index = index;

    [Transient]
    public T? component;

    /// <summary>
    /// Resolves the variable; the default of <typeparamref name="T"/> when the index or the type does not match, which
    /// the AI names once, as what asks for the variable then does nothing.
    /// </summary>
    public T? Init(StateAI ai)
    {
        if (!ai.TryGetVariable(index, out component))
            ai.ReportMismatchedVariable(index, typeof(T));
        return component;
    }
}
