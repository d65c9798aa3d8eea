using System.Diagnostics.CodeAnalysis;

namespace Vantor;

public abstract partial class BinarySerializationBase
{
    /// <summary>Stores a type as named entries of its own choosing instead of its fields.</summary>
    public interface ISurrogate
    {
        void Deserialize(object obj, Dictionary<string, object?> values);

        Type FieldType(string key);

        void Serialize(object obj, Dictionary<string, object?> values);
    }

    /// <summary>The options of one encode or decode. The default has no surrogates.</summary>
    public struct Formatter
    {
        public Surrogates surrogates;
    }

    /// <summary>The surrogates of a formatter, by the type they stand for.</summary>
    public struct Surrogates
    {
        private Dictionary<Type, ISurrogate>? _surrogates;
        private Dictionary<string, object?>? _objects;

        public void AddSurrogate(Type type, ISurrogate surrogate)
        {
            _objects ??= [];
            (_surrogates ??= [])[type] = surrogate;
        }

        internal readonly bool TryGet(Type type, [NotNullWhen(true)] out ISurrogate? surrogate)
        {
            surrogate = _surrogates?.GetValueOrDefault(type);
            return surrogate is not null;
        }

        /// <summary>The scratch map of entries, emptied.</summary>
        internal readonly Dictionary<string, object?> TakeEntries()
        {
            _objects!.Clear();
            return _objects;
        }
    }
}
