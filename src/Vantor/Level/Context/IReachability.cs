namespace Vantor;

/// <summary>Tells whether the device can reach the internet.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
