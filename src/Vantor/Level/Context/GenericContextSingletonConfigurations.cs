/*
 * Keeps a configuration among a game context's extras under a key made from its own type, or under
 * one the caller gives. The static methods do the storing and reading; the overrides let code that
 * holds only the base type reach them.
 */
namespace Vantor;

/// <summary>A configuration that is fetched from the context by its own type, <typeparamref name="T"/>.</summary>
public abstract class GenericContextSingletonConfigurations<T> : ContextSingletonConfiguration
    where T : GenericContextSingletonConfigurations<T>
{
    /// <summary>
    /// Each closed generic type has its own static field, so every T gets its own key.
    /// </summary>
    private static readonly string ContextKey = typeof(T).ToString();

    public static void SetConfigurationToContext(BaseGameContext gameContext, T configuration) =>
        SetConfigurationToContext(gameContext, configuration, ContextKey);

    public static void SetConfigurationToContext(BaseGameContext gameContext, T configuration, string extraKey) =>
        gameContext.SetExtra(extraKey, configuration);

    public static T GetConfigurationFromContext(BaseGameContext gameContext) =>
        GetConfigurationFromContext(gameContext, ContextKey);

    public static T GetConfigurationFromContext(BaseGameContext gameContext, string extraKey) =>
        gameContext.TryGetExtra<T>(extraKey, out var configuration)
            ? configuration
            : throw new InvalidOperationException("Model has not been set as an extra!");

    public override ContextSingletonConfiguration GetFromContext(BaseGameContext gameContext) =>
        GetConfigurationFromContext(gameContext);

    /// <summary>
    /// The cast succeeds only when the concrete class is itself a T, as when it names itself as the
    /// type argument.
    /// </summary>
    public override void SetToContext(BaseGameContext gameContext) => SetConfigurationToContext(gameContext, (T)this);
}
