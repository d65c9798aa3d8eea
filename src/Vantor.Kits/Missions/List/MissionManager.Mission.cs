namespace Vantor.VuvorIdovudEveze;

public sealed partial class MissionManager
{
    /// <summary>A mission of the list: a target, an icon, a progress and perhaps the item it follows.</summary>
    public struct Mission
    {
        public int totalProgress;
        public Sprite? icon;

        /// <summary>The row template of the list to use; -1 the default one.</summary>
        public int uiIndex;

        public Mission(Sprite? icon, int total, int progress)
        {
            this.icon = icon;
            totalProgress = total;
            Progress = progress;
            uiIndex = -1;
        }

        /// <summary>Follows the count of an item, and shows the item's sprite.</summary>
        public Mission(ItemSet.ItemPath item, int total)
        {
            Item = item;
            totalProgress = total;
            icon = item.set?.items[item.id].sprite;
            uiIndex = -1;
        }

        public ItemSet.ItemPath Item { get; set; }

        public int Progress { get; set; }

        /// <summary>Not read by the list.</summary>
        public int Priority { get; set; }
    }

    /// <summary>Holds a stored mission.</summary>
    public sealed class MissionRef
    {
        public Mission mission;
    }
}
