/*
 * Answers input 0 with its position carried through the parent transform that Start takes from
 * initData, worked out at each request and not stored.
 */
namespace Vantor.Core.Components;

/// <summary>A point carried by its parent element's full transform.</summary>
public sealed class PointComponent : ComponentDefinition<PointComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Answers the point in the world.</summary>
        public const int Get = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent, IChild
    {
        public ElementReference parent = -1;

        [Transient]
        public Transform? ParentTr { get; private set; }

        public ElementReference Parent
        {
            get => parent;
            set => parent = value;
        }

        /// <summary>
        /// With no parent transform, which is also the state before Start, the point's own position
        /// is returned unchanged as the world position.
        /// </summary>
        public Vector3 WorldPosition => ParentTr is { } tr ? tr.TransformPoint(position) : position;

        public override void Start(InitArgs initData) => ParentTr = initData.parentTr;

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == Inputs.Get ? WorldPosition : null;
    }
}
