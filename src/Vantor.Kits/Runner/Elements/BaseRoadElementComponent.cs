namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>A level component that belongs to a piece of a road.</summary>
public sealed class BaseRoadElementComponent : ComponentDefinition<BaseRoadElementComponent.Data>
{
    [Serializable]
    public class Data : BaseComponent, IRotationOwner
    {
        public Quaternion rotation = Quaternion.Identity;

        /// <summary>The road item the element belongs to.</summary>
        [IndexInto(nameof(RoadGeneratorComponent.Data.items), Of = nameof(roadGenerator))]
        public int parentIndex;

        [ElementReference(typeof(RoadGeneratorComponent.Data))]
        public ElementReference roadGenerator = -1;

        public Quaternion Rotation
        {
            get => rotation;
            set => rotation = Refuse.NotFinite(value, nameof(Rotation));
        }

        public override void Start(InitArgs initData) { }

        /// <summary>Called by derived elements once the road they read is built.</summary>
        public virtual void RoadCreated(RoadGeneratorComponent.Data roadGenerator) { }
    }
}
