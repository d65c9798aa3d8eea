using Vantor.Platformer.Character;

namespace Vantor.Kits.Demos;

/// <summary>A collectable that applies its data to the first character that touches it, then vanishes.</summary>
public sealed class Pickup : Component, ITriggerHandler2D
{
    public CollectableData data = null!;

    public void OnOverlapBegan(Collider2D other)
    {
        if (Character2D.FromCollider(other) is not { Alive: true } character || !SceneObject.ActiveSelf)
            return;
        data.ApplyEffect(character);
        SceneObject.SetActive(false);
    }

    protected override void Tick() => Transform.LocalEulerAngles = new Vector3(0, 0, 8 * MathF.Sin(Clock.Time * 3));
}
