/*
 * Spawns the referenced effect under a parent, at a position in that parent's frame.
 */
namespace Vantor.ShooterRunner.Helper;

/// <summary>A pooled particle effect.</summary>
[Serializable]
public struct ParticleEffectModule
{
    public ReusableReference particle;

    public void Play(Transform parent, Vector3 pos) => particle.SpawnItem(pos, parent);
}
