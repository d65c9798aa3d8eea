namespace Vantor.Core.Components;

/// <summary>A position beside its parent element: the parent's world position plus its own, unturned and unscaled.</summary>
public sealed class PositionComponent : ComponentDefinition<PositionComponent.Data>
{
    public static class Inputs
    {
        /// <summary>Answers the position.</summary>
        public const int Get = 0;
    }

    public static class Outputs
    {
        /// <summary>The position, once, at start.</summary>
        public const int Position = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData, IChild
    {
        public ElementReference _parent = -1;

        [Transient]
        private Transform? parentTransform;

        public ElementReference Parent
        {
            get => _parent;
            set => _parent = value;
        }

        private Vector3 WorldPosition => (parentTransform?.Position ?? Vector3.Zero) + position;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            parentTransform = initData.parentTr;
            Fire(Outputs.Position, WorldPosition);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
            index == Inputs.Get ? WorldPosition : null;
    }
}
