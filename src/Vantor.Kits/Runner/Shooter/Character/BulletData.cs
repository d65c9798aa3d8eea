/*
 * Carries a bullet's values by copy, so ReusableBullet.Init can zero the speed of a road-riding
 * bullet without changing the shooter module's data.
 */
namespace Vantor.ShooterRunner;

public sealed partial class ReusableBullet
{
    /// <summary>How a bullet flies and what it does.</summary>
    [Serializable]
    public struct BulletData(float speed, float damage, float destroyTime, float destroyDistance, float bounceFrequency)
    {
        public float speed = speed;
        public float damage = damage;
        public float destroyTime = destroyTime;
        /// <summary>
        /// Measured straight from where the bullet started, not along the road, and read only while
        /// destroyByDistance is set.
        /// </summary>
        public float destroyDistance = destroyDistance;
        public float bounceFrequency = bounceFrequency;

        public readonly float Speed => speed;

        public readonly float Damage => damage;

        public readonly float DestroyTime => destroyTime;

        public readonly float DestroyDistance => destroyDistance;

        public readonly float BounceFrequency => bounceFrequency;
    }
}
