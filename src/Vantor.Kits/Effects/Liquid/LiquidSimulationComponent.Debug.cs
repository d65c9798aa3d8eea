namespace Vantor.Effects;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>A probe object that is carried by the container's motion the way a particle is.</summary>
    [Serializable]
    public sealed class DebugObject
    {
        public SceneObject? resObject;

        [Transient]
        private SceneObject? _instance;

        [Transient]
        public Vector2 velocity;

        public SceneObject? Instance => _instance;

        public void Initialize(Data data, Transform? parent)
        {
            if (resObject is null)
                return;
            var mid = new SceneObject("mid").Transform;
            mid.SetParent(parent, keepWorldPose: false);
            mid.LocalPosition = data.position;
            _instance = resObject.Instantiate(mid);
            _instance.Transform.LocalPosition = Vector3.Zero;
            _instance.Transform.LocalRotation = Quaternion.Identity;
        }

        /// <summary>Moves the probe with the transformation.</summary>
        public void UpdateStatic(Matrix4x4 transformation, float dt)
        {
            if (_instance is not null)
                _instance.Transform.LocalPosition = Vector3.Transform(
                    _instance.Transform.LocalPosition,
                    transformation
                );
        }

        /// <summary>Gives the probe the velocity of the transformation's change and moves it by its velocity.</summary>
        public void Update(Matrix4x4 transformation, float dt)
        {
            if (_instance is null || dt <= 0)
                return;
            var local = _instance.Transform.LocalPosition;
            var moved = Vector3.Transform(local, transformation);
            velocity += new Vector2(moved.X - local.X, moved.Y - local.Y) / dt;
            _instance.Transform.Position += new Vector3(velocity * dt, 0);
        }
    }
}
