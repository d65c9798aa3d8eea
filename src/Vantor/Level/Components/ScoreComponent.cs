/*
 * Keeps score counters by name in one ScoreData, stored among the level player's extras, so
 * components with the same key add to the same counter. Start fetches or creates that object and
 * adds the component's maximum to the counter's total; inputs afterwards raise the value reached.
 * Start must therefore run before any input that scores.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>Named score counters, which all the score components of a level share.</summary>
public sealed class ScoreComponent : ComponentDefinition<ScoreComponent.Data>
{
    public static class Inputs
    {
        [Answers]
        public const int AddOne = 0;

        [Answers]
        public const int Add = 1;
    }

    private const string s_scoreDataKey = "ScoreData";

    /// <summary>
    /// The first caller creates the counters and stores them on the player; later callers get that
    /// same object.
    /// </summary>
    public static ScoreData GetOrCreateScoreData(LevelPlayer player)
    {
        if (!TryGetScoreData(player, out var scores))
            player.SetExtra(s_scoreDataKey, scores = new());
        return scores;
    }

    /// <summary>
    /// Looks without creating, so it returns false until something has stored the counters on this
    /// player.
    /// </summary>
    public static bool TryGetScoreData(LevelPlayer player, [MaybeNullWhen(false)] out ScoreData value) =>
        player.TryGetExtra(s_scoreDataKey, out value);

    /// <summary>The most that a counter can reach, and what it has reached.</summary>
    public record struct ScoreValue(float totalValue, float value);

    /// <summary>Input 0 scores one point, input 1 the number it carries.</summary>
    [Serializable]
    public sealed class Data : LogicComponentData
    {
        public string key = "Score";
        /// <summary>
        /// Added to the counter's total at Start: two components sharing a key, with 1 and 4, make
        /// a total of 5.
        /// </summary>
        public float maxPotentialValue = 1;

        [Transient]
        private ScoreData _data = null!;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _data = GetOrCreateScoreData(initData.player);
            _data.ModifyTotal(key, maxPotentialValue);
        }

        /// <summary>
        /// Answers with the counter's new value, or with null, changing nothing, when input 1
        /// carries no readable number or the index is unknown.
        /// </summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index switch
            {
                Inputs.AddOne => _data.ModifyValue(key, 1),
                Inputs.Add => TryRead(index, input, out float added) ? _data.ModifyValue(key, added) : null,
                _ => null,
            };
    }

    /// <summary>A level's counters; one that nobody registered reads as zero.</summary>
    public sealed class ScoreData
    {
        private readonly Dictionary<string, ScoreValue> _scores = [];

        public ScoreValue this[string key]
        {
            get => _scores.GetValueOrDefault(key);
            set => _scores[key] = value;
        }

        /// <summary>
        /// ScoreValue is a struct, so the changed copy has to be written back through the indexer;
        /// a missing key starts from zero.
        /// </summary>
        public float ModifyTotal(string key, float value) =>
            (this[key] = this[key] with { totalValue = this[key].totalValue + value }).totalValue;

        /// <summary>
        /// The value is not held to the total: with 4 reached out of 5, adding 3 gives 7. A
        /// negative number lowers it.
        /// </summary>
        public float ModifyValue(string key, float value) =>
            (this[key] = this[key] with { value = this[key].value + value }).value;
    }
}
