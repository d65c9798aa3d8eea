namespace Vantor.Platformer;

/// <summary>A logic-driven shake of the side camera's child camera. Input 1 stops it; any other input starts it.</summary>
public sealed class Camera2DShake : ComponentDefinition<Camera2DShake.Data>
{
    /// <summary>Any other input starts the shake.</summary>
    public static class Inputs
    {
        public const int Start = 0;
        public const int Stop = 1;
    }

    [Serializable]
    public sealed class Data : BaseComponent, ISide2DCameraModifier
    {
        /// <summary>Shakes a second.</summary>
        public float frequency = 8;

        /// <summary>The offset at full strength.</summary>
        public Vector3 amplitude = new(1, 0, 0);

        /// <summary>Euler degrees at full strength.</summary>
        public Vector3 rotationalAmplitude;

        /// <summary>Strength over the shake's normalised time.</summary>
        public Curve amplitudeOverTime = Curve.New();

        /// <summary>Seconds.</summary>
        public float time;

        [Transient]
        private LevelPlayer _player = null!;

        [Transient]
        private float _startTime;

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            amplitudeOverTime.EnsureInit();
        }

        protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("starts the shake");

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            // Before its level has started a shake has no camera to move.
            if (_player is null || ACameraController.FindOrCreateForLevel<Side2DCamera>(_player) is not { } camera)
                return null;
            if (index == Inputs.Stop)
            {
                camera.Modifiers.Remove(this);
            }
            else
            {
                camera.Modifiers.Add(this);
                _startTime = Clock.Time;
            }
            return null;
        }

        /// <summary>A shake that has run its time, or has none, removes itself and adds nothing that frame.</summary>
        public void UpdatePosition(ref ISide2DCameraModifier.UpdateArgs args, ref ISide2DCameraModifier.UpdateData data)
        {
            var t = Clock.Time - _startTime;
            if (t > time || time <= 0)
            {
                ACameraController.FindOrCreateForLevel<Side2DCamera>(_player)?.Modifiers.Remove(this);
                return;
            }
            var s = amplitudeOverTime.Evaluate(t / time) * MathF.Sin(2 * MathF.PI * frequency * t);
            data.effectOffset += amplitude * s;
            data.effectEulerRotation += rotationalAmplitude * s;
        }
    }
}
