namespace Vantor.Velmora;

/// <summary>Questions about lists of conditions.</summary>
public static class ConditionExtensions
{
    /// <summary>Asks in order and stops at the first that fails. An unset condition counts as met.</summary>
    public static bool AreMet(this IEnumerable<Condition?> conditions, BaseGameContext context) =>
        conditions.All(condition => condition?.IsMet(context) ?? true);
}
