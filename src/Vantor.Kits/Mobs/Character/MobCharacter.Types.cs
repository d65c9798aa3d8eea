/*
 * Supplies the values that mobs and their spawners are set up with. MobCharacter.ActivateSetup
 * turns a RunType into a RunSetup and multiplies its factor by the base speed. A Features value is
 * copied from the spawner through MobSystemComponent.Create to the mob, but its copies share one
 * extraItems list, so an edit in place shows in all of them.
 */
namespace Vantor.MobSystem;

public sealed partial class MobCharacter
{
    public enum RunType
    {
        Normal,
        Panic,
        Follow,
    }

    /// <summary>A running style: its walk state (0 for the normal walk) and its speed as a factor of the base speed.</summary>
    [Serializable]
    public struct RunSetup(int anim, float speedMultiplayer)
    {
        public int anim = anim;
        public float speedMultiplayer = speedMultiplayer;
    }

    [Serializable]
    public struct RandomValue(float min, float max)
    {
        public float min = min;
        public float max = max;

        public readonly float NextValue() => Rng.Range(min, max);
    }

    [Serializable]
    public struct MultipleItem(ItemSet.ItemPath item, int count)
    {
        public ItemSet.ItemPath item = item;
        public int count = count;
    }

    /// <summary>What one mob brings: a health that replaces its template's when above 0, and the rewards it pays.</summary>
    [Serializable]
    public struct Features
    {
        public float health;
        public ItemCluster? rewards;
        public List<MultipleItem>? extraItems;

        /// <summary>
        /// Health alone does not count: with health 50 and no rewards or extra items this is false,
        /// and UpdateRewardUI leaves the display off.
        /// </summary>
        public readonly bool IsValid => rewards?.Set is not null || extraItems is [_, ..];

        public readonly void AddToManager(IdleGame.WalletManager manager)
        {
            if (rewards is not null)
                manager.Add(rewards);
            if (extraItems is null)
                return;
            foreach (var extra in extraItems)
                manager.Add(extra.item, extra.count);
        }

        public readonly int IndexOfExtraItem(ItemSet.ItemPath item)
        {
            if (extraItems is null)
                return -1;
            for (var i = 0; i < extraItems.Count; i++)
            {
                if (extraItems[i].item == item)
                    return i;
            }
            return -1;
        }

        public readonly int GetExtraItemCount(ItemSet.ItemPath item) =>
            IndexOfExtraItem(item) is >= 0 and var index ? extraItems![index].count : 0;

        /// <summary>A count of 0 or less takes the item out.</summary>
        public void SetExtraItemCount(ItemSet.ItemPath item, int count)
        {
            // A list made here belongs to this copy alone; copies taken while it was null must be
            // given it.
            extraItems ??= [];
            var index = IndexOfExtraItem(item);
            // The count replaces the old one: an item held at 2 and set to 3 ends at 3, not 5.
            if (count > 0 && index >= 0)
                extraItems[index] = new MultipleItem(item, count);
            else if (count > 0)
                extraItems.Add(new MultipleItem(item, count));
            else if (index >= 0)
                extraItems.RemoveAt(index);
        }
    }
}
