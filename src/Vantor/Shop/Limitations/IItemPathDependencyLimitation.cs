namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Makes an offer depend on which uncounted items the player owns.</summary>
public class IItemPathDependencyLimitation : IOfferExtension
{
    public List<Dependency> dependencies = [];

    public bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) =>
        dependencies.TrueForAll(dependency => dependency.DoesMetTheCondition(context));

    /// <summary>An item to own, or not to own. One on a counted item is always met.</summary>
    public readonly record struct Dependency(ItemSet.ItemPath itemPath, bool whenHas)
    {
        public bool DoesMetTheCondition(AGameContext context) =>
            itemPath.Stackable || context.GameProgressValue.GetItemSet(itemPath.set).HasItem(itemPath.id) == whenHas;
    }
}
