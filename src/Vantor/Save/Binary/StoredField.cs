using System.Reflection;

namespace Vantor;

/// <summary>A field that the binary format keeps, under the name it has in the bytes.</summary>
public sealed record StoredField(string Name, FieldInfo Info)
{
    public Type Type => Info.FieldType;
}
