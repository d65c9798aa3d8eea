using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vantor.Velmora.Content;

/// <summary>The columns of a row type: a positional record's parameters, or else its stored fields.</summary>
internal sealed class RowShape
{
    private readonly Type _type;
    private readonly ConstructorInfo? _constructor;
    private readonly ParameterInfo[] _parameters = [];
    private readonly FieldInfo[]? _parameterFields;
    private readonly object?[] _defaults = [];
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
            _parameters = _constructor.GetParameters();
            _parameterFields = FieldsSetBy(type, _parameters);
            _defaults = Array.ConvertAll(
                _parameters,
                parameter => parameter.HasDefaultValue ? parameter.DefaultValue : null
            );
            _columns = [.. _parameters.Select(parameter => (parameter.Name!, parameter.ParameterType))];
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
        if (_parameterFields is not null)
        {
            object record = RuntimeHelpers.GetUninitializedObject(_type);
            for (int i = 0; i < _parameters.Length; i++)
            {
                if ((values.GetValueOrDefault(i) ?? Omitted(i)) is { } value)
                    _parameterFields[i].SetValue(record, value);
            }
            return record;
        }
        if (_constructor is not null)
            return _constructor.Invoke([.. _parameters.Select(p => values.GetValueOrDefault(p.Position) ?? Blank(p))]);

        object row = BinaryDeserializer.NewInstance(_type);
        foreach (var (column, value) in values)
            _fields[column].SetValue(row, value);
        return row;
    }

    /// <summary>
    /// The fields of a positional record that its constructor only fills from its parameters, one each; null for any
    /// other row type. Such a record is filled directly, its optional parameters' defaults included: reflection
    /// compiles an invoker for a constructor that it calls a second time, which made sixty compilations on the main
    /// thread at start, one for each table, and later six on the worker that assembles the content.
    /// </summary>
    private static FieldInfo[]? FieldsSetBy(Type type, ParameterInfo[] parameters)
    {
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var filled = Array.ConvertAll(
            parameters,
            parameter =>
                Array.Find(
                    fields,
                    field =>
                        field.Name == $"<{parameter.Name}>k__BackingField" && field.FieldType == parameter.ParameterType
                )
        );
        bool plain =
            type.BaseType == typeof(object)
            && fields.Length == parameters.Length
            && Array.TrueForAll(filled, field => field is not null);
        return plain ? Array.ConvertAll(filled, field => field!) : null;
    }

    /// <summary>What a directly filled record stores for a parameter whose cell is empty.</summary>
    private object? Omitted(int parameter) =>
        _parameters[parameter].HasDefaultValue ? _defaults[parameter] : Blank(_parameters[parameter]);

    private static object? Blank(ParameterInfo parameter) =>
        parameter.HasDefaultValue ? Type.Missing
        : parameter.ParameterType == typeof(string) ? ""
        : Cell.IsSequence(parameter.ParameterType) ? Cell.Parse(parameter.ParameterType, "")
        : null;
}
