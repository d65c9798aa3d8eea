namespace Vantor.Core.Components;

/// <summary>A colour that glides to each new target over a set time, firing output 0 with itself at every step.</summary>
public sealed class SmoothColorComponent : ComponentDefinition<SmoothColorComponent.Data>
{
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
                Player.FixedRoutineManager.DoAction((_, _) => Fire(0, _currentColor));
        }

        /// <summary>Input 1 jumps to the colour; any other glides to it. What is not a colour is refused and logged.</summary>
        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (input is not Color colour)
            {
                Log.Error(
                    $"A smooth colour takes colours on its inputs, not {input?.GetType().Name ?? "nothing"} (input {index})."
                );
                return null;
            }
            _swapAction.Stop();
            if (index == 1)
            {
                _currentColor = colour;
                Fire(0, _currentColor);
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
            Fire(0, _currentColor);
        }
    }
}
