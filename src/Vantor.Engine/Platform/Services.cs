namespace Vantor.Engine;

/// <summary>The outside services of this run, each behind its interface.</summary>
public static class Services
{
    private static readonly PerRun<Dictionary<Type, object>> Provided = new(() => []);

    public static void Provide<T>(T service)
        where T : class => Provided.Value[typeof(T)] = service;

    public static T? Find<T>()
        where T : class => Provided.Value.GetValueOrDefault(typeof(T)) as T;

    public static T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} was provided.");

    /// <summary>The provided service, or a default that is kept from now on.</summary>
    public static T GetOrProvide<T>(Func<T> create)
        where T : class => Find<T>() ?? (T)(Provided.Value[typeof(T)] = create());
}
