namespace Vantor.Core.Components;

/// <summary>
/// Projects the pointer onto a plane (output 0) and reports the primary button or first touch going down (output 1)
/// and up (output 2), once a physics step.
/// </summary>
public sealed class MouseInputComponent : ComponentDefinition<MouseInputComponent.Data>
{
    public static class Outputs
    {
        /// <summary>Where the pointer meets the plane.</summary>
        public const int Point = 0;
        public const int Pressed = 1;
        public const int Released = 2;
    }

    [Serializable]
    public sealed class Data : LogicComponentData
    {
        /// <summary>Below this a ray runs along the plane.</summary>
        private const float Parallel = 8 * float.Epsilon;

        public Vector3 center;
        public Vector3 normal = Vector3.UnitZ;
        public bool updateOnHover;

        [Transient]
        private bool _pressed;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.FixedRoutineManager.DoRoutine((_, _) => Step());
        }

        private void Step()
        {
            if (Camera.Main is not { } camera)
                return;
            var ray = camera.ScreenRay(Input.PointerPosition);
            var down = Input.IsPressed;
            if (updateOnHover || down)
            {
                var n = normal.Normalized;
                var d = Vector3.Dot(n, ray.Direction);
                if (MathF.Abs(d) >= Parallel)
                {
                    var t = (Vector3.Dot(n, center) - Vector3.Dot(n, ray.Origin)) / d;
                    if (t > 0)
                        Fire(Outputs.Point, ray.Origin + t * ray.Direction);
                }
            }
            if (down != _pressed)
            {
                _pressed = down;
                Fire(down ? Outputs.Pressed : Outputs.Released);
            }
        }
    }
}
