namespace Vantor.Platformer;

public sealed partial class Side2DCamera
{
    /// <summary>What the camera follows: a transform, else a character's centre, else a fixed point.</summary>
    public struct CameraTarget
    {
        public Vector2 size;

        private Transform? _tr;
        private Character.Character2D? _chr;
        private Vector3 _position;

        public Transform? Transform
        {
            readonly get => _tr;
            set => (_tr, _chr) = (value, null);
        }

        public Character.Character2D? Character
        {
            readonly get => _chr;
            set => (_chr, _tr) = (value, null);
        }

        /// <summary>Refreshed on reading.</summary>
        public Vector3 Position
        {
            get
            {
                UpdatePosition();
                return _position;
            }
        }

        public readonly Vector3 LastPosition => _position;

        public readonly bool OnGround => _chr.IsAlive() && _chr.OnGroundStanding;

        public void SetPosition(Vector3 position) => (_position, _tr, _chr) = (position, null, null);

        /// <summary>False, keeping the last position, when neither the transform nor the character is there.</summary>
        public bool UpdatePosition()
        {
            if (_tr.IsAlive())
                _position = _tr.Position;
            else if (_chr.IsAlive())
                _position = _chr.Center;
            else
                return false;
            return true;
        }
    }

    /// <summary>A small solid circle on the camera layer that follows the target, so that camera areas feel it.</summary>
    public struct CameraTrigger
    {
        private Body2D? _body;
        private CircleCollider? _collider;

        public readonly bool Exists => _body.IsAlive();

        public void EnsureExistence(int layer, Side2DCamera cam)
        {
            if (!Exists)
            {
                var trigger = Scene.Spawn("camera trigger");
                trigger.Transform.Position = cam._lastTargetPosition;
                _body = trigger.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
                _collider = trigger.Add<CircleCollider>(circle => circle.Radius = 0.1f);
            }
            _body!.SceneObject.Layer = layer;
        }

        public readonly bool TrySetPosition(Vector3 position)
        {
            if (!Exists)
                return false;
            _body!.MoveTo(position.XY);
            return true;
        }

        public void EnsureDestruction()
        {
            if (!Exists)
                return;
            _collider!.Enabled = false;
            _body!.SceneObject.Destroy();
            (_body, _collider) = (null, null);
        }
    }

    /// <summary>The frame the camera sees on a plane, with the field of view's tangent kept until it changes.</summary>
    public struct FrameCalculator
    {
        private float _lastFOV;
        private float _tanFOV;

        public Bounds CalculateFrame(Camera c, Vector3 selfPosition, float targetPlaneZ)
        {
            if (c.FieldOfView != _lastFOV || _tanFOV == 0)
                (_lastFOV, _tanFOV) = (c.FieldOfView, 2 * MathF.Tan(c.FieldOfView * MathX.Deg2Rad / 2));
            var distance = targetPlaneZ - selfPosition.Z;
            var size = c.PixelSize;
            var extents = new Vector3(distance * _tanFOV * size.X / size.Y / 2, distance * _tanFOV / 2, 0);
            return new Bounds(new Vector3(selfPosition.X, selfPosition.Y, targetPlaneZ), extents * 2);
        }
    }
}
