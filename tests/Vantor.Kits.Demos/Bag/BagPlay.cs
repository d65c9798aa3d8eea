namespace Vantor.Kits.Demos.Bag;

/// <summary>The bag in a window: drag an offer into the bag, onto its twin to merge them, or tap a locked cell to buy it.</summary>
public static class BagPlay
{
    public static void Start()
    {
        LevelStage.EnsureCamera(from: new Vector3(0, 0, -10), at: Vector3.Zero);
        var context = BagDemo.StartContext();
        WhenReady.Then(
            () => ((BaseGameContext)context).MenuManager is not null,
            () => BagDemo.Open(context, BagCatalogue.Create())
        );
    }
}
