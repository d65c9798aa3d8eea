namespace Vantor.Core.Components;

/// <summary>A colour that glides to each new target over a set time, firing output 0 with itself at every step.</summary>
public sealed class SmoothColorComponent : ComponentDefinition<SmoothColorComponent.Data>
{
    /// <summary>Any input but <see cref="Jump"/> glides to the colour that arrives.</summary>
    public static class Inputs
    {
        public const int Glide = 0;

        /// <summary>Jumps to the colour that arrives and fires it.</summary>
        public const int Jump = 1;
    }

    public static class Outputs
    {
        public const int Color = 0;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        /// <summary>Seconds; must be positive.</summary>
        public float smoothTime = 0.25f;

        public Color startColor = Color.White;
        public bool fireOnCreate;

        [Transient]
        private Color _currentColor;

        [Transient]
        private Color _startColor;

        [Transient]
        private Color _targetColor;

        [Transient]
        private RoutineManager.Routine _swapAction;

        public Color CurrentColor => _currentColor;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _currentColor = startColor;
            if (fireOnCreate)
                Player.FixedRoutineManager.DoAction((_, _) => Fire(Outputs.Color, _currentColor));
        }

        protected override void AddPorts(ComponentPorts ports) =>
            ports.Inputs.AddAnyOther("glides to the colour that arrives");

        /// <summary>Input 1 jumps to the colour; any other glides to it. What is not a colour is refused and logged.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (!TryRead(index, input, out Color colour))
                return null;
            _swapAction.Stop();
            if (index == Inputs.Jump)
            {
                _currentColor = colour;
                Fire(Outputs.Color, _currentColor);
                return null;
            }
            _startColor = _currentColor;
            _targetColor = colour;
            _swapAction = Player.FixedRoutineManager.DoRoutine(Glide, smoothTime);
            return null;
        }

        /// <summary>The routine's last step comes with progress 1, so the glide ends on its target.</summary>
        private void Glide(float progress, object? data)
        {
            var p = MathX.Clamp01(progress);
            _currentColor = Color.LerpUnclamped(_startColor, _targetColor, p);
            Fire(Outputs.Color, _currentColor);
        }
    }
}
