namespace Vantor.Effects;

/// <summary>
/// A level component that simulates a 2D liquid of particles with a compute program and shows it as a texture on a
/// quad. The particles live in the quad's own x/y plane, centred on it, in world units.
/// </summary>
public sealed partial class LiquidSimulationComponent : ComponentDefinition<LiquidSimulationComponent.Data>
{
    /// <summary>Threads in a group of every particle kernel.</summary>
    public const int c_particleThreadCount = 64;

    /// <summary>The smallest power of two that holds the count and one whole group.</summary>
    public static int GetMinCapacityForCount(int count) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(count, c_particleThreadCount));

    public static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);
}
