namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>Marks a ramp in a level's component table; the ramp itself is an engine component on the road.</summary>
public sealed class RunnerRampComponent : ComponentDefinition<RunnerRampComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public override void Start(InitArgs initData) { }
    }
}
