namespace Vantor.Velmora;

/// <summary>Reports each particle of the emitter on its object that reaches its target.</summary>
public sealed class OnParticleTriggerInvoker : Component, IParticleTriggerHandler
{
    public DesignerEvent onParticleTriggerEvent = new();

    public void OnParticleTrigger(ParticleEmitter emitter) => onParticleTriggerEvent.Raise();
}
