using System.Runtime.Serialization;

namespace Vantor;

/// <summary>Damage found inside a field of encoded data, with the path of the fields that lead to it.</summary>
public sealed class FieldDamageException(string path, string detail, Exception inner)
    : SerializationException($"{path}: {detail}", inner)
{
    public string Path { get; } = path;

    public string Detail { get; } = detail;
}
