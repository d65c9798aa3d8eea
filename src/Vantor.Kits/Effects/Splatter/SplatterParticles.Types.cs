namespace Vantor.Effects;

public partial struct SplatterParticles
{
    /// <summary>One splat; position and up are local to the parent when there is one.</summary>
    public struct Particle
    {
        public Vector3 position;
        public Transform? parent;
        public float birthTime;
        public Vector3 up;
        public Sprite? s;
    }

    /// <summary>A frame of three axes.</summary>
    public struct DrawSpace
    {
        public Vector3 orgin;
        public Vector3 up;
        public Vector3 right;
    }
}
