namespace Vantor;

/// <summary>The id of a component of a level.</summary>
[Serializable]
public struct ElementReference(int id)
{
    public int id = id;

    public static implicit operator int(ElementReference reference) => reference.id;

    public static implicit operator ElementReference(int id) => new(id);
}
