namespace Vantor.MobSystem;

/// <summary>The stored kind of a modifier that sets each spawned mob's speed and damage.</summary>
public sealed class MobStatModifier : SerializedType<MobStatModifier.Data>
{
    /// <summary>A speed and a damage for each mob; 0 leaves a stat as its template has it.</summary>
    [Serializable]
    public sealed class Data : MobSpawnerComponent.IMobModifier
    {
        public float speed;
        public float damage;

        public void OnMobSpawn(MobCharacter template, MobCharacter instance)
        {
            if (damage != 0)
                instance.Character.damage = damage;
            if (speed != 0)
                instance.Speed = speed;
        }

        public void OnMobDespawn(MobCharacter template, MobCharacter instance)
        {
            instance.Character.damage = template.Character.damage;
            instance.Speed = template.Speed;
        }
    }
}
