namespace Vantor;

/// <summary>Something whose state and parameter hashes refer to a particular state graph.</summary>
public interface IAnimatorControllerOwner
{
    StateGraph? GetAnimatorController();
}
