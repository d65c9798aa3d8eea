/*
 * Picks which rewards a floor hides, as pairs of catalog index and reward index. GetRewards
 * settles how many come from each rarity, and DrawBatch picks that many rewards within one rarity
 * by weight.
 */
namespace Vantor.Velmora;

public sealed partial class DigTreasureTileBehaviour
{
    /// <summary>Every reward that can be buried. Saved treasures name theirs by its two indices.</summary>
    public sealed class RewardCatalog
    {
        public RarityCatalog[] RarityCatalogs = [];

        /// <summary>Draws a floor's rewards: all that the entries guarantee, then more by weight up to the total.</summary>
        public List<(int Catalog, int Reward)> GetRewards(RewardEntry[] entries, int total)
        {
            List<(int, int)> drawn = [];
            Dictionary<Rarity, int> counts = [];
            // The guaranteed part ignores the total: entries that guarantee 3 yield 3 even when
            // the total is 2, and the loop below is then skipped.
            foreach (var entry in entries.Where(entry => entry.minMaxCount.x > 0))
            {
                drawn.AddRange(DrawBatch(entry.rarity, entry.minMaxCount.x));
                counts[entry.rarity] = entry.minMaxCount.x;
            }

            while (drawn.Count < total)
            {
                // A rarity that has reached its y weighs 0, which leaves the draw to the others.
                var rarity = entries
                    .Draw(entry => counts.GetValueOrDefault(entry.rarity) < entry.minMaxCount.y ? entry.weight : 0)
                    .rarity;
                drawn.AddRange(DrawBatch(rarity, 1));
                counts[rarity] = counts.GetValueOrDefault(rarity) + 1;
            }
            return drawn;
        }

        /// <summary>
        /// The rarity needs a catalog, since a failed search gives -1 and the indexing throws. The
        /// tally starts anew with each call, so a reward limited to 1 can't repeat within a
        /// guaranteed batch but can return in the later single draws.
        /// </summary>
        private IEnumerable<(int, int)> DrawBatch(Rarity rarity, int count)
        {
            int catalog = Array.FindIndex(RarityCatalogs, candidate => candidate.rarity == rarity);
            var rewards = RarityCatalogs[catalog].rarityRewards;
            int[] timesDrawn = new int[rewards.Length];
            for (int i = 0; i < count; i++)
            {
                int picked = rewards
                    .Index()
                    .DrawIndex(reward => timesDrawn[reward.Index] < reward.Item.minMaxCount.y ? reward.Item.weight : 0);
                timesDrawn[picked]++;
                yield return (catalog, picked);
            }
        }
    }
}
