using Vantor.Platformer.Character;

namespace Vantor.Platformer;

/// <summary>
/// A projectile that explodes on impact, after its fuse or at the end of its flight, damaging every enemy of the
/// shooter within <see cref="effectRadius"/>.
/// </summary>
public sealed class BombProjectile : Projectile
{
    public float effectRadius;
    public Mode mode;

    /// <summary>Scales the explosion's visual by the radius.</summary>
    public bool scaleEffectWithRadius;
    public ReusableReference effect;

    private static readonly PerRun<List<Character2D>> Victims = new(() => []);

    /// <summary>Which characters stop a bomb in flight.</summary>
    public enum Mode
    {
        DontExplodeOnCharacter = 0,
        ExplodeOnCharacter = 1,
        ExplodeOnEnemy = 2,
    }

    protected override void OnHit(Collider2D other)
    {
        if (other.IsTrigger || !Body.Simulated)
            return;
        if (Character2D.FromCollider(other) is { } character && !Stops(character))
            return;
        Body.Simulated = false;
        if (afterHitLife == 0)
            Explode();
        else
            BirthTime = Clock.FixedTime;
    }

    public void Explode()
    {
        var position = Transform.Position;
        var found = Collider2dList.OverlapCircle(position.XY, effectRadius, LayersMeeting(SceneObject.Layer));
        // The shared buffer is read whole before any hit, since a hit may run queries of its own.
        var victims = Victims.Value;
        victims.Clear();
        for (var i = 0; i < found.Count; i++)
        {
            if (!found[i].IsTrigger && Character2D.FromCollider(found[i]) is { } target)
                victims.Add(target);
        }
        foreach (var target in victims)
            HitEnemy(target, position);

        if (EffectSpawn.At(ref effect, position, Transform.Parent) is { } visual && scaleEffectWithRadius)
            visual.Transform.LocalScale = new Vector3(effectRadius);
        Stop();
    }

    /// <summary>Flies without turning, and explodes once its flight or fuse has run out.</summary>
    protected override void PhysicsTick()
    {
        if (NoBody())
            return;
        if (!IsActive)
            Explode();
    }

    private static int LayersMeeting(int layer)
    {
        var mask = 0;
        for (var other = 0; other < 32; other++)
        {
            if (Physics2D.Layers.Meet(layer, other))
                mask |= 1 << other;
        }
        return mask;
    }

    private bool Stops(Character2D character) =>
        mode switch
        {
            Mode.ExplodeOnEnemy => Shooter is not null && character.IsEnemy(Shooter),
            Mode.ExplodeOnCharacter => character.Alive,
            _ => false,
        };
}
