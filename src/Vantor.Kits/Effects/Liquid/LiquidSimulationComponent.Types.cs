using System.Runtime.InteropServices;

namespace Vantor.Effects;

public sealed partial class LiquidSimulationComponent
{
    /// <summary>A particle as the compute program sees it: 56 bytes, no padding.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Particle
    {
        public Vector2 position;
        public Vector3 color;
        public Vector2 velocity;
        public Vector2 force;
        public Vector3 nextColor;
        public float pressure;
        public float density;

        public Particle(Vector2 position, Vector2 velocity, Vector3 color)
        {
            this.position = position;
            this.velocity = velocity;
            this.color = nextColor = color;
        }
    }

    /// <summary>A sort key and the index it belongs to: 8 bytes.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct KeyValuePair(uint key, uint value)
    {
        public uint key = key;
        public uint value = value;
    }

    /// <summary>A wall edge: 24 bytes.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Line(Vector3 p1, Vector3 p2)
    {
        public Vector3 p1 = p1;
        public Vector3 p2 = p2;
    }

    /// <summary>A size in texels.</summary>
    [Serializable]
    public struct Int2(int x, int y)
    {
        public int x = x;
        public int y = y;

        public static explicit operator Vector2(Int2 value) => new(value.x, value.y);
    }

    /// <summary>A closed outline that the liquid collides with, in simulation space.</summary>
    [Serializable]
    public sealed class Polygon : ICheckedData
    {
        public Vector2[] points = [];

        /// <summary>An outline has two points or more, not all at one place: one of fewer stops no particle.</summary>
        public string? FindFault() =>
            points switch
            {
                { Length: < 2 } few =>
                    $"points holds {few.Length} {(few.Length == 1 ? "point" : "points")}, and a wall takes 2 or more",
                [var first, .. var rest] when Array.TrueForAll(rest, point => point == first) =>
                    $"points holds {points.Length} points all at {first}, and a wall takes 2 places or more",
                _ => null,
            };
    }
}
