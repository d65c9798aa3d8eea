/*
 * Deals out the entries of one TileBuffData in a shuffled order that is kept with the player's
 * progress. The constructor loads the seed and index and builds the bag; GetCurrentBuffData then
 * hands out one entry per call and saves the moved index. Only the seed and index are stored,
 * because the seed is enough to rebuild the order. Beating a world starts a new bag.
 */
namespace Vantor.Velmora;

public sealed partial class BuffTileBehaviour
{
    /// <summary>The saved shuffle bag of one <see cref="TileBuffData"/>: the world's own entries, then the rest.</summary>
    public sealed class RandomBuffDataSelector
    {
        private const string SeedKeyPrefix = "random_buff_data_seed_";
        internal const string IndexKeyPrefix = "current_buff_data_index_";

        private readonly BaseGameContext _context;
        private readonly TileBuffData _buffData;
        private int _worldIndex;
        private int _currentIndex;
        private int _seed;
        private TileBuffData.BuffData[] _array;

        private RandomBuffDataSelector(BaseGameContext context, PlayerModel playerModel, TileBuffData buffData)
        {
            (_context, _buffData, _worldIndex) = (context, buffData, playerModel.WorldIndex);
            context.EventBusManager.Subscribe<SuccessConditionMetEvent>(OnWorldCompleted);
            _seed = context.BaseGameProgressValue.GetInt(SeedKey, NewSeed());
            _currentIndex = context.BaseGameProgressValue.GetInt(IndexKey);
            // Stores a seed that was drawn just now as the fallback, so that the next load
            // rebuilds this same order.
            Save();
            _array = BuildBag();
        }

        private string SeedKey => SeedKeyPrefix + _buffData.Name;

        private string IndexKey => IndexKeyPrefix + _buffData.Name;

        public static RandomBuffDataSelector Get(
            BaseGameContext context,
            PlayerModel playerModel,
            TileBuffData buffData
        ) => context.GetOrCreateExtra(buffData.Name, owner => new RandomBuffDataSelector(owner, playerModel, buffData));

        /// <summary>Takes the next entry; a bag that is used up starts over in the same order.</summary>
        public TileBuffData.BuffData GetCurrentBuffData()
        {
            // Checked before the read, so a loaded index past the end wraps too: with 5 entries,
            // index 5 becomes 0.
            if (_currentIndex >= _array.Length)
                _currentIndex = 0;
            var entry = _array[_currentIndex++];
            Save();
            return entry;
        }

        private static int NewSeed() => Rng.Range(0, int.MaxValue);

        private TileBuffData.BuffData[] BuildBag()
        {
            var extras = _buffData.extras.Of(_worldIndex);
            TileBuffData.BuffData[] bag = [.. extras, .. _buffData.buffDatas];
            var random = new RandomGenerator(_seed);
            // Stops above extras.Count, so the world's own entries stay in front. With 2 of them
            // and 3 shared ones, i runs 4, 3 and only places 2 to 4 are mixed.
            for (int i = bag.Length - 1; i > extras.Count; i--)
            {
                int other = random.Range(extras.Count, i + 1);
                (bag[i], bag[other]) = (bag[other], bag[i]);
            }
            return bag;
        }

        private void OnWorldCompleted(SuccessConditionMetEvent completed)
        {
            (_seed, _worldIndex, _currentIndex) = (NewSeed(), completed.WorldIndex + 1, 0);
            Save();
            _array = BuildBag();
        }

        private void Save()
        {
            _context.BaseGameProgressValue.SetInt(SeedKey, _seed);
            _context.SaveInt(IndexKey, _currentIndex);
        }
    }
}
