namespace Vantor.Velmora;

public sealed partial class VelmoraMainMenu
{
    /// <summary>The tokens knocked out of an enemy, which hang about it until the fight ends.</summary>
    public ParticleEmitter tokenParticle = null!;

    /// <summary>Takes over each of those tokens and flies it to the counter.</summary>
    public ParticleEmitter forceEffectedTokenParticle = null!;
}
