namespace Vantor.Engine;

/// <summary>A gradient's colour at a time. It can be written as a (time, colour) pair.</summary>
public record struct ColorStop(Color Color, float Time)
{
    public static implicit operator ColorStop((float Time, Color Color) stop) => new(stop.Color, stop.Time);
}
