namespace Vantor.Velmora;

/// <summary>Flies a gained item to its place on the screen. The gain itself has already been applied.</summary>
public abstract class ItemEffectPlayer : Component
{
    public abstract void Play(ItemSet.ItemPath itemPath, int amount);

    /// <summary>Starts where a world position shows on the screen.</summary>
    public abstract void Play(ItemSet.ItemPath itemPath, int amount, Vector3 position);
}
