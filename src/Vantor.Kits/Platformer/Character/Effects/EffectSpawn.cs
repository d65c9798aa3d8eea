namespace Vantor.Platformer.Character;

/// <summary>Spawns a pooled visual at a world point under a parent, which pools place by local position.</summary>
internal static class EffectSpawn
{
    public static AReusableItem? At(ref ReusableReference effect, Vector3 worldPosition, Transform? parent) =>
        effect.SpawnItem(parent is null ? worldPosition : parent.InverseTransformPoint(worldPosition), parent);
}
