namespace Vantor.Engine;

/// <summary>Something drawn in part, from 0 (empty) to 1 (whole).</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
