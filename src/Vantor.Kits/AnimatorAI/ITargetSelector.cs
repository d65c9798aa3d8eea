namespace Vantor.AnimatorAI;

/// <summary>Chooses one target among what it perceives.</summary>
public interface ITargetSelector<T>
{
    string TargetTag { get; }

    /// <summary>The chosen target's transform, or null; <paramref name="t"/> is its value, or the default.</summary>
    Transform? ChooseTarget(out T t);
}
