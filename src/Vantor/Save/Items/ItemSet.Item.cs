using System.Diagnostics.CodeAnalysis;

namespace Vantor;

public partial class ItemSet
{
    /// <summary>One entry of a catalogue.</summary>
    [Serializable]
    public class Item
    {
        public string name = "";
        public Sprite? sprite;
        public int cost;
        public float costIncreaseForLevel;

        /// <summary>The price factor per level; 0 for none.</summary>
        public float geometricCostIncreaseForLevel;
        public EngineObject[]? contents;

        // Costly contents that few starts need, made at their first use rather than with the catalogue.
        [Transient]
        private Func<EngineObject[]>? contentsLater;
        public float[]? values;

        /// <summary>Above 0: owned from the start, or the starting quantity.</summary>
        public int defaultLevel;

        /// <summary>
        /// The most of it that a player can hold: a count of it stops there, however it grows, and a save holding more
        /// was damaged, if the game's context checks the set. Unless the catalogue names one, <see cref="Counts.Ceiling"/>.
        /// </summary>
        public int most = Counts.Ceiling;
        public object? serializedContent;
        public float costMax = float.PositiveInfinity;

        [Stored]
        private BinaryObjectData typedContentData;

        [Transient]
        private object? typedContent;

        public BinaryObjectData TypedContentData
        {
            get => typedContentData;
            set => (typedContentData, typedContent) = (value, null);
        }

        /// <summary>Decodes the typed content once and keeps it.</summary>
        public object? InternalGetTypedContent(Type type) =>
            typedContent ??= typedContentData.IsValid ? typedContentData.GetObject(type) : null;

        /// <summary>Decodes a fresh copy of the typed content.</summary>
        public T? GetTypedContent<T>() => typedContentData.IsValid ? typedContentData.GetObject<T>() : default;

        /// <summary>The contents, which <paramref name="build"/> makes when they are first asked for.</summary>
        public void BuildContentsLater(Func<EngineObject[]> build) => (contents, contentsLater) = (null, build);

        private EngineObject[]? Contents
        {
            get
            {
                if (contentsLater is { } build)
                    (contents, contentsLater) = (build(), null);
                return contents;
            }
        }

        public bool TryGetContent<T>(int index, [NotNullWhen(true)] out T? content)
            where T : class
        {
            content = Contents?.ElementAtOrDefault(index) as T;
            return content is not null;
        }

        public T? GetComponentFromContent<T>(int index)
            where T : class => TryGetContent(index, out SceneObject? template) ? template.Get<T>() : null;

        public float GetValueSafe(int index, float defaultValue = 0) =>
            index < values?.Length ? values[index] : defaultValue;

        public int GetIntValueSafe(int index, int defaultValue = 0) =>
            index < values?.Length ? (int)values[index] : defaultValue;

        public int GetCost(int currentLevel)
        {
            float price = Priced(nameof(costIncreaseForLevel), costIncreaseForLevel, 0) * currentLevel + cost;
            var growth = Priced(nameof(geometricCostIncreaseForLevel), geometricCostIncreaseForLevel, 0);
            if (growth != 0)
                price *= MathF.Pow(growth, currentLevel);
            var max = float.IsNaN(costMax) ? Priced(nameof(costMax), costMax, float.PositiveInfinity) : costMax;
            return MathX.RoundToInt(MathF.Min(price, max));
        }

        // The price's fields that a designer or the game may change at any time are read as the price is: one that is
        // no number would price the item at nothing, so it is named once and its default stands in.
        [Transient]
        private HashSet<string>? _namedPriceFields;

        private float Priced(string field, float value, float fallback)
        {
            if (float.IsFinite(value))
                return value;
            if ((_namedPriceFields ??= []).Add(field))
                Log.Error(
                    $"Item '{name}': its {field} is {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}, "
                        + "of which no price can be made; its price uses "
                        + $"{fallback.ToString(System.Globalization.CultureInfo.InvariantCulture)} until that is set right."
                );
            return fallback;
        }

        public override string ToString() =>
            !string.IsNullOrEmpty(name) ? name : sprite?.ToString() ?? Contents?.FirstOrDefault()?.Name ?? "null";
    }
}
