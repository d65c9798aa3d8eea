namespace Vantor.AnimatorAI;

/// <summary>A value of a parameter source: the designer's object and the index of the value.</summary>
[Serializable]
public struct ParameterSourceRef<T>
{
    /// <summary>Must be an <see cref="IParameterSource{T}"/>.</summary>
    public Component source;
    public int valueIndex;

    [Transient]
    private IParameterSource<T>? _sourceT;

    public ParameterSourceRef(Component source, int valueIndex)
    {
        this.source = source;
        this.valueIndex = valueIndex;
    }

    /// <summary>The source is cast once, at the first read.</summary>
    public T GetValue()
    {
        _sourceT ??= (IParameterSource<T>)source;
        return _sourceT.GetValue(valueIndex);
    }

    /// <summary>For tooling that lists the source's values.</summary>
    public readonly void GetParameterNames(List<(int index, string name)> names) =>
        (source as IParameterSource)?.GetParameterNames(names);
}
