namespace Vantor.Engine;

/// <summary>How two materials that meet settle on one value. Where the two rules differ, the later one here wins.</summary>
public enum MaterialCombine
{
    Average,
    Minimum,
    Multiply,
    Maximum,
}

/// <summary>How a solid collider grips and bounces, shared by every collider that names it.</summary>
public sealed class PhysicsMaterial3D : DataAsset
{
    /// <summary>The one colliders without a material use.</summary>
    internal static readonly PhysicsMaterial3D Default = new();

    /// <summary>Against sliding, as a share of the pressing force.</summary>
    public float DynamicFriction
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "dynamic friction"))
                field = value;
        }
    } = 0.6f;

    /// <summary>Against starting to slide.</summary>
    public float StaticFriction
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "static friction"))
                field = value;
        }
    } = 0.6f;

    /// <summary>The share of the speed of approach that a bounce gives back, from 0 to 1.</summary>
    public float Bounciness
    {
        get;
        set
        {
            if (FiniteInput.Accept(value, this, "bounciness"))
                field = value;
        }
    }

    public MaterialCombine FrictionCombine { get; set; }
    public MaterialCombine BounceCombine { get; set; }

    internal static float Combine(float a, float b, MaterialCombine rule) =>
        rule switch
        {
            MaterialCombine.Minimum => Math.Min(a, b),
            MaterialCombine.Multiply => a * b,
            MaterialCombine.Maximum => Math.Max(a, b),
            _ => (a + b) / 2,
        };

    /// <summary>The friction and bounciness of a touch between two materials.</summary>
    internal static (float StaticFriction, float DynamicFriction, float Bounciness) Mix(
        PhysicsMaterial3D a,
        PhysicsMaterial3D b
    )
    {
        var friction = (MaterialCombine)Math.Max((int)a.FrictionCombine, (int)b.FrictionCombine);
        var bounce = (MaterialCombine)Math.Max((int)a.BounceCombine, (int)b.BounceCombine);
        return (
            Math.Max(0, Combine(a.StaticFriction, b.StaticFriction, friction)),
            Math.Max(0, Combine(a.DynamicFriction, b.DynamicFriction, friction)),
            MathX.Clamp01(Combine(a.Bounciness, b.Bounciness, bounce))
        );
    }
}
