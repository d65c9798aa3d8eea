namespace Vantor.ShooterRunner.Gate;

/// <summary>What takes a gate's amount when it passes through.</summary>
public interface IGateEffect
{
    void Use(AGate aGate);
}
