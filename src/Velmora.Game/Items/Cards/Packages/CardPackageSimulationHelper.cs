namespace Vantor.Velmora;

/// <summary>Opens card packages with no menu, for the balancing simulation.</summary>
public sealed class CardPackageSimulationHelper(BaseGameContext context, ItemSet cardSet, ItemSet packageSet)
{
    private readonly CardPackageOpener _opener = new(context, cardSet, packageSet, nameof(CardPackageSimulationHelper));

    /// <summary>Opens every owned package, lowest key first.</summary>
    public void Simulate()
    {
        while (_opener.SetCurrentCardPackage())
        {
            _opener.Draw();
            _opener.CollectRewards();
        }
    }
}
