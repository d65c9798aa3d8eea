namespace Vantor.Core.Components;

/// <summary>
/// The wiring that the 2D and the 3D collider areas share: the same inputs switch and filter either, and the same
/// outputs report what enters and leaves it.
/// </summary>
public abstract class ColliderAreaComponent<TData> : ComponentDefinition<TData>
    where TData : LogicComponentData
{
    public static class Inputs
    {
        public const int Enable = 0;
        public const int Disable = 1;

        /// <summary>Moves the area to the layer whose number arrives.</summary>
        public const int SetLayer = 2;

        /// <summary>Filters bodies by the layer mask that arrives.</summary>
        public const int SetLayerMask = 3;
    }

    public static class Outputs
    {
        /// <summary>Carries the body that entered.</summary>
        public const int Enter = 0;

        /// <summary>Carries the body that left.</summary>
        public const int Exit = 1;

        /// <summary>Asked, at the first physics step, for more objects whose contacts the area reports too.</summary>
        [Asks]
        public const int Watched = 2;
    }
}
