namespace Vantor.Core.Components;

/// <summary>Reads, places and pushes one 2D body from the logic graph.</summary>
public sealed class Rigidbody2DOperationsComponent : ComponentDefinition<Rigidbody2DOperationsComponent.Data>
{
    /// <summary>Any other input makes the body that arrives the one operated on.</summary>
    public static class Inputs
    {
        [Takes(typeof(Body2D))]
        public const int SetBody = 0;

        /// <summary>Answers where the body is.</summary>
        [Answers(typeof(Vector2))]
        public const int GetPosition = 1;

        [Takes(typeof(Vector2))]
        public const int SetPosition = 2;

        /// <summary>Sends the body to the point that arrives within one physics step.</summary>
        [Takes(typeof(Vector2))]
        public const int MoveTo = 3;

        [Takes(typeof(Vector2))]
        public const int SetVelocity = 4;
    }

    public static class Outputs
    {
        /// <summary>Asked, at the first physics step, for the body.</summary>
        public const int Body = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        [Transient]
        private Body2D? _rb;

        public Body2D? Body => _rb;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            AtNextPhysicsStep((_, _) => _rb ??= Fire(Outputs.Body) as Body2D);
        }

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Inputs.AddAnyOther("makes the body that arrives the one operated on", new Payload(typeof(Body2D)));

        /// <summary>
        /// 1 reads the body's place, 2 sets it, 3 sends it there in one step, 4 sets its velocity; any other input
        /// becomes the body, and what is not a body is named and leaves the body as it was.
        /// </summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index is < Inputs.GetPosition or > Inputs.SetVelocity)
            {
                if (TryRead(index, input, out Body2D body))
                    _rb = body;
                return null;
            }
            if (_rb is null)
                return null;
            if (index == Inputs.GetPosition)
                return new Vector3(_rb.Position, 0);
            if (!TryRead(index, input, out Vector2 value))
                return null;
            switch (index)
            {
                case Inputs.SetPosition:
                    _rb.Transform.Position = new Vector3(value, _rb.Transform.Position.Z);
                    break;
                case Inputs.MoveTo:
                    _rb.Velocity = (value - _rb.Position) / Clock.FixedDelta;
                    break;
                default:
                    _rb.Velocity = value;
                    break;
            }
            return null;
        }
    }
}
