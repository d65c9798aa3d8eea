using Vantor.Platformer.Character;

namespace Vantor.Core.Components;

/// <summary>Carries a platformer collectable into a level, for whatever picks it up there.</summary>
public sealed class CollectableDefinition : ComponentDefinition<CollectableDefinition.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        public CollectableData? collectable;

        /// <summary>Nothing to make: the collectable is read by whatever picks it up.</summary>
        public override void Start(InitArgs initData) { }
    }
}
