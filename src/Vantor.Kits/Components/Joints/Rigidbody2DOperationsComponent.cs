namespace Vantor.Core.Components;

/// <summary>Reads, places and pushes one 2D body from the logic graph.</summary>
public sealed class Rigidbody2DOperationsComponent : ComponentDefinition<Rigidbody2DOperationsComponent.Data>
{
    [Serializable]
    public sealed class Data : LogicComponentData
    {
        [Transient]
        private Body2D? _rb;

        public Body2D? Body => _rb;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            AtNextPhysicsStep((_, _) => _rb ??= Fire(0) as Body2D);
        }

        /// <summary>1 reads the body's place, 2 sets it, 3 sends it there in one step, 4 sets its velocity; any other input becomes the body.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index is < 1 or > 4)
            {
                _rb = input as Body2D;
                return null;
            }
            if (_rb is null)
                return null;
            switch (index)
            {
                case 1:
                    return new Vector3(_rb.Position, 0);
                case 2:
                    _rb.Transform.Position = new Vector3((Vector2)input!, _rb.Transform.Position.Z);
                    break;
                case 3:
                    _rb.Velocity = ((Vector2)input! - _rb.Position) / Clock.FixedDelta;
                    break;
                default:
                    _rb.Velocity = (Vector2)input!;
                    break;
            }
            return null;
        }
    }
}
