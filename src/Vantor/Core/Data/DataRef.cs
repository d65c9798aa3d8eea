namespace Vantor;

/// <summary>A storable reference to one entry of a <see cref="_Data"/> asset.</summary>
[Serializable]
public class DataRef(_Data? data = null, int index = 0)
{
    [Stored]
    private _Data? _data = data;

    [Stored]
    private int _index = index;

    /// <summary>The entry's value; test <see cref="IsValid"/> first.</summary>
    public object? Value => _data!.GetValueOf(_index);

    public T GetValue<T>() => (T)Value!;

    public bool IsValid() => _data.IsAlive() && _data.HasIndex(_index);

    public override string ToString() => IsValid() ? $"{_data!.Name} : {_index}" : "NULL DATA!!";
}
