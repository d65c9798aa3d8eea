using System.Reflection;

namespace Vantor.Velmora.Content;

/// <summary>The columns of a row type: a positional record's parameters, or else its stored fields.</summary>
internal sealed class RowShape
{
    private readonly Type _type;
    private readonly ConstructorInfo? _constructor;
    private readonly SheetData.Field[] _fields = [];
    private readonly (string Name, Type Type)[] _columns;

    public RowShape(Type type)
    {
        _type = type;
        BinarySerializationBase.FindFields(type);
        if (SheetData.TryGetFields(type, out var fields))
        {
            _fields = fields;
            _columns =
            [
                .. fields.Select(field => (field.Name, field.isArray ? field.type.MakeArrayType() : field.type)),
            ];
        }
        else
        {
            _constructor = type.GetConstructors().Single();
            _columns =
            [
                .. _constructor.GetParameters().Select(parameter => (parameter.Name!, parameter.ParameterType)),
            ];
        }
    }

    public int IndexOf(string column) =>
        Array.FindIndex(_columns, known => known.Name.Equals(column, StringComparison.OrdinalIgnoreCase))
            is >= 0
                and var index
            ? index
            : throw new FormatException(
                $"{_type.Name} has only {string.Join(", ", _columns.Select(known => known.Name))}."
            );

    public Type TypeOf(int column) => _columns[column].Type;

    /// <summary>Makes a row from the values of its filled cells, by column.</summary>
    public object Create(Dictionary<int, object?> values)
    {
        if (_constructor is not null)
            return _constructor.Invoke([
                .. _constructor.GetParameters().Select(p => values.GetValueOrDefault(p.Position) ?? Blank(p)),
            ]);

        object row = BinaryDeserializer.NewInstance(_type);
        foreach (var (column, value) in values)
            _fields[column].SetValue(row, value);
        return row;
    }

    private static object? Blank(ParameterInfo parameter) =>
        parameter.HasDefaultValue ? Type.Missing
        : parameter.ParameterType == typeof(string) ? ""
        : Cell.IsSequence(parameter.ParameterType) ? Cell.Parse(parameter.ParameterType, "")
        : null;
}
