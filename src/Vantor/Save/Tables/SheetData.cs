using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>A designers' table: where it comes from, and how its cells become values.</summary>
[Serializable]
public abstract partial class SheetData
{
    internal static readonly char[] s_trimChars = [' ', '\r', '\n'];

    public GoogleSheet googleSheet = new();
    public CellId tableStart = new("A", 1);
    public MappingEntry[] mappings = [];

    public abstract Type RowType { get; }

    /// <summary>Cuts a row type into columns: its stored fields, with <see cref="SeperateColumns"/> ones opened up.</summary>
    public static bool TryGetFields(Type type, [NotNullWhen(true)] out Field[]? fields)
    {
        var found = new List<Field>();
        TryGetFields(type, [], found);
        fields = found.Count > 0 ? [.. found] : null;
        return fields is not null;
    }

    public static bool TryGetFields(Type type, Stack<StoredField> parentFields, List<Field> fields)
    {
        if (!BinarySerializationBase.TryGetFields(type, out var storedFields))
            return false;
        foreach (var stored in storedFields)
        {
            parentFields.Push(stored);
            if (stored.Info.IsDefined(typeof(SeperateColumns), inherit: false))
                TryGetFields(stored.Type, parentFields, fields);
            else
                fields.Add(new Field([.. parentFields.Reverse()]));
            parentFields.Pop();
        }
        return true;
    }

    public abstract void UpdateData(object[] rows);

    /// <summary>The mapping of one column.</summary>
    [Serializable]
    public struct MappingEntry(string fieldName, AMapping? mapping)
    {
        public string fieldName = fieldName;
        public AMapping? mapping = mapping;

        public readonly bool IsValid => mapping is not null;
    }

    /// <summary>One column: the path from the row down to the field that its cells fill.</summary>
    public readonly struct Field
    {
        /// <summary>The type of the field, or of its elements when it is an array.</summary>
        public readonly Type type;
        public readonly bool isArray;

        private readonly StoredField[] _fieldInfos;

        public Field(StoredField[] path)
        {
            _fieldInfos = path;
            Name = GetName(path);
            isArray = path[^1].Type.IsArray;
            type = path[^1].Type.GetElementType() ?? path[^1].Type;
        }

        public string Name { get; }

        public static string GetName(StoredField[] path) => string.Join('.', path.Select(step => step.Name));

        /// <summary>Writes a cell's value into a row, making the records on the way where they are missing.</summary>
        public void SetValue(object obj, object? value, int index = 0)
        {
            var step = _fieldInfos[index];
            if (index < _fieldInfos.Length - 1)
            {
                object inner = step.Info.GetValue(obj) ?? BinaryDeserializer.NewInstance(step.Type);
                SetValue(inner, value, index + 1);
                value = inner;
            }
            step.Info.SetValue(obj, value);
        }
    }
}

/// <summary>A table whose rows are <typeparamref name="T"/> records.</summary>
[Serializable]
public class SheetData<T> : SheetData
{
    public T[] data = [];

    public override Type RowType => typeof(T);

    public int Count => data.Length;

    public T this[int index] => data[index];

    public static implicit operator SheetData<T>(T[] rows) => new() { data = rows };

    public override void UpdateData(object[] rows) => data = Array.ConvertAll(rows, row => (T)row);
}
