/*
 * Gives each remote value a typed struct that joins its key and owner with a default and a cache.
 * Reading Value goes to RemoteVariable.Read, which returns the cached value while its version
 * equals that of the owning asset and otherwise fetches through the owner's RemoteConfig. Lists
 * arrive as text and pass through ParseList.
 */
using System.Globalization;

namespace Vantor.VuvorIdovudEveze.Telemetry;

// The variables cache in place: keep them in plain fields, never in a readonly field or behind a property.
public partial class AnalyticsReferences
{
    /// <summary>
    /// The result is as long as the text, not the defaults: "5,x,9" over 1,2,3 gives 5,2,9, and "5"
    /// gives just 5. An unreadable part past the end of the defaults becomes 0. An empty text
    /// returns the defaults array itself, not a copy.
    /// </summary>
    private static T[] ParseList<T>(string? text, T[] defaults)
        where T : struct, IParsable<T>
    {
        if (string.IsNullOrEmpty(text))
            return defaults;
        // The invariant culture makes the point the decimal sign in any locale, as the comma
        // splits the list.
        return
        [
            .. text.Split(',')
                .Select(
                    (part, i) =>
                        T.TryParse(part, CultureInfo.InvariantCulture, out var number)
                            ? number
                            : defaults.ElementAtOrDefault(i)
                ),
        ];
    }

    /// <summary>A default, and the value last fetched in its place.</summary>
    public struct RemoteVariable<T>(T fallback)
    {
        public T defaultValue = fallback;

        /// <summary>
        /// Starts at 0 like the asset's own version, so before the first load the initial value is
        /// returned without a fetch.
        /// </summary>
        private byte _version;

        public T Value { readonly get; private set; } = fallback;

        public readonly bool IsFetched(byte version) => _version == version;

        public void SetValue(T value, byte version) => (Value, _version) = (value, version);

        internal T Read(AnalyticsEvent key, T fallback, Func<AGameContext.IRemoteConfig, string, T, T> fetch)
        {
            if (key.analytics is not { } owner)
                return fallback;
            // After the first load the asset is at 1 and the cache at 0, so this fetches and
            // stores 1; later reads skip it until the next load.
            if (!IsFetched(owner.Version))
                SetValue(fetch(owner.RemoteConfig, key.name, fallback), owner.Version);
            return Value;
        }
    }

    /// <summary>A remote whole number.</summary>
    public struct IntRemoveVariable(AnalyticsReferences owner, string key, int defaultValue)
    {
        public AnalyticsEvent name = new(key, owner);
        public RemoteVariable<int> variable = new(defaultValue);

        public int Value =>
            variable.Read(name, variable.defaultValue, static (remote, key, fallback) => remote.GetInt(key, fallback));
    }

    /// <summary>A remote number.</summary>
    public struct FloatRemoteVariable(AnalyticsReferences owner, string key, float defaultValue)
    {
        public AnalyticsEvent name = new(key, owner);
        public RemoteVariable<float> variable = new(defaultValue);

        public float Value => GetValue(variable.defaultValue);

        /// <summary>
        /// The given default matters only when this call fetches; the result is then cached for
        /// Value too.
        /// </summary>
        public float GetValue(float overrideDefault) =>
            variable.Read(name, overrideDefault, static (remote, key, fallback) => remote.GetFloat(key, fallback));
    }

    /// <summary>A remote text.</summary>
    public struct StringRemoteVariable(AnalyticsReferences owner, string key, string defaultValue)
    {
        public AnalyticsEvent name = new(key, owner);
        public RemoteVariable<string> variable = new(defaultValue);

        public string Value =>
            variable.Read(name, variable.defaultValue, static (remote, key, fallback) => remote.Get(key, fallback));
    }

    /// <summary>Remote whole numbers, comma-separated; one that does not parse keeps its default.</summary>
    public struct IntArrayRemoteVariable(AnalyticsReferences owner, string key, int[] defaultValue)
    {
        public AnalyticsEvent name = new(key, owner);
        public RemoteVariable<int[]> variable = new(defaultValue);

        /// <summary>
        /// The null default makes a missing text reach ParseList as null, which answers with the
        /// default list.
        /// </summary>
        public int[] Value =>
            variable.Read(
                name,
                variable.defaultValue,
                static (remote, key, fallback) => ParseList(remote.Get(key, null), fallback)
            );
    }

    /// <summary>Remote numbers, comma-separated; one that does not parse keeps its default.</summary>
    public struct FloatArrayRemoteVariable(AnalyticsReferences owner, string key, float[] defaultValue)
    {
        public AnalyticsEvent name = new(key, owner);
        public RemoteVariable<float[]> variable = new(defaultValue);

        public float[] Value =>
            variable.Read(
                name,
                variable.defaultValue,
                static (remote, key, fallback) => ParseList(remote.Get(key, null), fallback)
            );
    }
}
