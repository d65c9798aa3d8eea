/*
 * Translates between the text of a table's cells and typed values, in both directions. Callers
 * that know no value type use the untyped base, whose calls the generic layer forwards to typed
 * methods. A concrete mapping supplies the list of keys and the lookup from key to value; the way
 * back, from value to key, is built from those two.
 */
namespace Vantor;

public abstract partial class SheetData
{
    /// <summary>Converts between a cell's text, its key, and a value.</summary>
    [Serializable]
    public abstract class AMapping
    {
        public abstract Type ValueType { get; }

        public abstract void GetAllKeys(List<string> keys);

        public abstract object? GetObjectRaw(string key);

        public abstract bool ValidateValue(object? value);

        public abstract string GetKeyFromObject(object? obj);
    }

    [Serializable]
    public abstract class AMapping<T> : AMapping
    {
        public override Type ValueType => typeof(T);

        public abstract T? GetObject(string key);

        public virtual bool Compare(T? t1, T? t2) => EqualityComparer<T>.Default.Equals(t1, t2);

        /// <summary>
        /// An engine object must still be alive, not merely non-null, as a reference can outlast
        /// its object.
        /// </summary>
        public virtual bool ValidateValueT(T? value) =>
            value is EngineObject target ? target.IsAlive() : value is not null;

        public override object? GetObjectRaw(string key) => GetObject(key);

        /// <summary>
        /// Null, or a value of another type, fails here and never reaches ValidateValueT.
        /// </summary>
        public override bool ValidateValue(object? value) => value is T typed && ValidateValueT(typed);

        public override string GetKeyFromObject(object? obj) => obj is T typed ? GetKey(typed) : "";

        /// <summary>The first key that gives the value; empty when none does.</summary>
        public string GetKey(T o)
        {
            var keys = new List<string>();
            GetAllKeys(keys);
            // Looks each listed key up in turn, so the order of the keys decides ties: with a and
            // b both giving 5, the value 5 comes back as "a".
            return keys.Find(key => Compare(o, GetObject(key))) ?? "";
        }
    }

    /// <summary>Maps listed keys to listed values.</summary>
    [Serializable]
    public class PairMapping<T> : AMapping<T>
    {
        public T? defaultValue;
        public Pair[] pairs = [];

        /// <summary>
        /// The first pair with the key wins. FindIndex gives -1 when there is none, which fails the
        /// pattern and leads to the default value.
        /// </summary>
        public override T? GetObject(string key) =>
            Array.FindIndex(pairs, pair => pair.Key == key) is >= 0 and var index ? pairs[index].value : defaultValue;

        public override void GetAllKeys(List<string> keys) => keys.AddRange(pairs.Select(pair => pair.Key));

        [Serializable]
        public struct Pair(string? key, T value)
        {
            public string? key = key;
            public T value = value;

            /// <summary>The key, or the value's own name when none was given.</summary>
            public readonly string Key =>
                string.IsNullOrEmpty(key) ? (value as EngineObject)?.Name ?? value?.ToString() ?? "" : key;
        }
    }

    [Serializable]
    public class SpriteMapping : PairMapping<Sprite>;

    [Serializable]
    public class ObjectMapping : PairMapping<EngineObject>;

    [Serializable]
    public class ItemMapping : Vantor.ItemMapping;

    /// <summary>Maps the names of an enumeration to its values.</summary>
    [Serializable]
    public class EnumMapping<T> : AMapping<T>
        where T : struct, Enum
    {
        public override void GetAllKeys(List<string> keys) => keys.AddRange(Enum.GetNames<T>());

        public override T GetObject(string key)
        {
            // TryParse minds the case of names but also takes digits: "7" passes even where no
            // member has that value, and only ValidateValueT turns it down.
            if (!Enum.TryParse(key, out T value))
                Log.Error($"Key: {key} can't parsed, return default enum value");
            // After a failed parse this is the enumeration's zero value, whether or not a member
            // is named for it.
            return value;
        }

        public override bool ValidateValueT(T value) => Enum.IsDefined(value);
    }
}
