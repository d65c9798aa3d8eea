namespace Vantor.VuvorIdovudEveze.ShopSystem;

/// <summary>Makes an offer depend on the availability of others. They must not form a cycle.</summary>
public class OfferDependencyLimitation : IOfferExtension
{
    public List<Dependency> dependencies = [];

    public bool IsOfferAvailable(AGameContext context, BaseOffer offer, string identifier) =>
        dependencies.TrueForAll(dependency => dependency.DoesMetTheCondition(context));

    /// <summary>An offer that must be available, or must not be.</summary>
    public readonly record struct Dependency(BaseOffer offer, bool whenAvailable)
    {
        public bool DoesMetTheCondition(AGameContext context) => offer.IsOfferAvailable(context) == whenAvailable;
    }
}
