namespace Vantor.Velmora;

/// <summary>Reports that the last particle of the emitter on its object has died.</summary>
public sealed class ParticleSystemStopNotifier : Component, IParticleStopHandler
{
    public DesignerEvent<ParticleSystemStopNotifier> OnParticleStoppedEvent = new();
    public ReusableGroup? stopEffectGroup;

    public ParticleEmitter ParticleSystem => field ??= Require<ParticleEmitter>();

    public void OnParticlesStopped(ParticleEmitter emitter)
    {
        stopEffectGroup?.Play();
        OnParticleStoppedEvent.Raise(this);
    }
}
