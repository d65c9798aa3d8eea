namespace Vantor.Engine;

/// <summary>Something whose colour clips and tweens can drive.</summary>
public interface ITintable : IFadeable
{
    Color Color { get; set; }

    float IFadeable.Alpha
    {
        get => Color.A;
        set => Color = new Color(Color.R, Color.G, Color.B, value);
    }
}
