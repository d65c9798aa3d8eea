using Vantor.VuvorIdovudEveze.Payment;

namespace Vantor.VuvorIdovudEveze.BoxOpening;

public partial class BoxOpeningMenu
{
    /// <summary>How the reveal plays: cards to a grid or one by one, a closing summary, timers instead of taps.</summary>
    [Flags]
    public enum Mode
    {
        Fast = 1,
        Slow = 2,
        SingleSummary = 4,
        Slow_SingleSummary = 6,
        Auto = 8,
        Fast_Auto = 9,
    }

    /// <summary>What one box holds; a negative box type shows the items with no box.</summary>
    public struct Content(ShopContent[] items, int boxType)
    {
        public ShopContent[] items = items;
        public int boxType = boxType;
    }

    /// <summary>The cards that show the items of one set.</summary>
    [Serializable]
    public struct VisualRef
    {
        public Pool<BaseItemVisual> visualPool;
        public ItemSet set;
    }

    /// <summary>Where the cards of a reveal go.</summary>
    public interface IItemLayout
    {
        void SetItemCount(int count);

        Vector3 GetRelativePosition(int index);

        Transform Transform { get; }
    }
}
