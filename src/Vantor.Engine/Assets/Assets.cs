namespace Vantor.Engine;

/// <summary>The assets of this run that are looked up by a text: by address, or by name among the built-in ones.</summary>
public static class Assets
{
    private static readonly PerRun<Dictionary<string, AssetLink>> ByAddress = new(() => []);
    private static readonly PerRun<Dictionary<string, AssetLink>> BuiltIn = new(() => []);

    public static void Register(AssetLink link) => ByAddress.Value[link.Address] = link;

    public static AssetLink? Find(string address) => ByAddress.Value.GetValueOrDefault(address);

    public static AssetLink<T>? Find<T>(string address)
        where T : class =>
        Find(address) is not { } link ? null : link as AssetLink<T> ?? new(address, () => (T)link.UntypedValue);

    public static void AddBuiltIn(string name, AssetLink link) => BuiltIn.Value[name] = link;

    /// <summary>Null when there is no such asset of that type.</summary>
    public static T? LoadBuiltIn<T>(string name)
        where T : class => BuiltIn.Value.GetValueOrDefault(name)?.UntypedValue as T;
}
