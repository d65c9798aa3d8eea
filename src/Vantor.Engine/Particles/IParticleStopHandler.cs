namespace Vantor.Engine;

/// <summary>Hears when an emitter on the same object has finished and its last particle has died.</summary>
public interface IParticleStopHandler
{
    void OnParticlesStopped(ParticleEmitter emitter);
}
