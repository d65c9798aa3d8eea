namespace Vantor.VuvorIdovudEveze.GamePlay;

/// <summary>An add-on of a 2D ragdoll, told when it joins and leaves one.</summary>
public interface IRagdollModule
{
    void AddedToRagdoll(Ragdoll2D ragdoll);

    void RemovedFromRagdoll(Ragdoll2D ragdoll);
}
