namespace Vantor.Engine;

/// <summary>Hears of each particle, of an emitter on the same object, that reaches its target.</summary>
public interface IParticleTriggerHandler
{
    void OnParticleTrigger(ParticleEmitter emitter);
}
