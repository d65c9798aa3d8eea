namespace Vantor.Engine;

/// <summary>Something whose opacity clips and tweens can drive.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
