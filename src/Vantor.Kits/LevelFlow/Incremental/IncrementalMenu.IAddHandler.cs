namespace Vantor.VuvorIdovudEveze.UI;

public partial class IncrementalMenu
{
    /// <summary>A game's alternative way to an upgrade that the player cannot pay for, such as an advert.</summary>
    public interface IAddHandler
    {
        bool ShouldOfferAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level);

        void ShowAdd(IncrementalMenu menu, ItemSet.ItemPath item, int level, System.Action<bool> result);
    }
}
