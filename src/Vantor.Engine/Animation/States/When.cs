/*
 * Pairs a parameter's hash with a test on its number; a transition asks Holds, which reads the
 * animator's present value and applies the test.
 */
namespace Vantor.Engine;

/// <summary>A condition on an animator's parameter, for a transition.</summary>
public sealed class When
{
    private readonly Func<float, bool> _test;

    private When(string parameter, Func<float, bool> test, bool isTrigger = false)
    {
        Parameter = StateHash.Of(parameter);
        IsTrigger = isTrigger;
        _test = test;
    }

    internal int Parameter { get; }
    internal bool IsTrigger { get; }

    /// <summary>
    /// Flags are read as numbers: 0 is off and anything else, even -1, is on.
    /// </summary>
    public static When On(string flag) => new(flag, value => value != 0);

    public static When Off(string flag) => new(flag, value => value == 0);

    /// <summary>Holds from <see cref="Animator.Fire(int)"/> until a transition uses the trigger up.</summary>
    public static When Fired(string trigger) => new(trigger, value => value != 0, isTrigger: true);

    /// <summary>
    /// The limit itself is excluded, here and in Below: at exactly 5, neither Above 5 nor Below 5
    /// holds.
    /// </summary>
    public static When Above(string number, float limit) => new(number, value => value > limit);

    public static When Below(string number, float limit) => new(number, value => value < limit);

    /// <summary>
    /// Compared exactly as floats, so 2.5 matches neither 2 nor 3.
    /// </summary>
    public static When Equal(string number, int expected) => new(number, value => value == expected);

    internal bool Holds(Animator animator) => _test(animator.GetNumber(Parameter));
}
