namespace Vantor.Engine;

/// <summary>The generator that the rules share.</summary>
public static class Rng
{
    private static readonly PerRun<RandomGenerator> RulesGenerator = new(() => new(Runtime.Current.Seed));
    private static readonly PerRun<RandomGenerator> CosmeticGenerator = new(() => new(~Runtime.Current.Seed));

    public static RandomGenerator Shared => RulesGenerator.Value;

    /// <summary>For particles and other decoration, so that how often they draw never changes a roll.</summary>
    public static RandomGenerator Cosmetic => CosmeticGenerator.Value;

    /// <inheritdoc cref="RandomGenerator.State"/>
    public static ulong State
    {
        get => Shared.State;
        set => Shared.State = value;
    }

    /// <inheritdoc cref="RandomGenerator.Value"/>
    public static float Value => Shared.Value;

    public static Vector2 InsideUnitCircle => Shared.InsideUnitCircle;
    public static Vector3 InsideUnitSphere => Shared.InsideUnitSphere;
    public static Vector3 OnUnitSphere => Shared.OnUnitSphere;

    public static void Seed(long seed) => State = (ulong)seed;

    /// <inheritdoc cref="RandomGenerator.Range(float, float)"/>
    public static float Range(float min, float max) => Shared.Range(min, max);

    /// <inheritdoc cref="RandomGenerator.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Shared.Range(min, maxExclusive);

    public static T Pick<T>(IReadOnlyList<T> items) => Shared.Pick(items);
}
