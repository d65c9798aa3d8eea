namespace Vantor.Platformer.Character;

/// <summary>Data that hands a character a state module made for it, so that a mapping can hold data in place of a component.</summary>
public abstract class StateModuleData : CollectableData
{
    private static readonly PerRun<Dictionary<Type, Stack<IStateModule>>> ModuleCache = new(() => []);

    /// <summary>Granting the data is done through a mapping; applying it alone changes nothing.</summary>
    public override void ApplyEffect(Character2D character, CharacterMappings? mappings) { }

    public abstract IStateModule? GetModule(Character2D character, CharacterMappings? mappings);

    public IStateModule? GetModule(Character2D character) => GetModule(character, character.Get<CharacterMappings>());

    /// <summary>A pooled module of the type when one was given back, else a new one.</summary>
    public static T NewModule<T>()
        where T : IStateModule, new() =>
        ModuleCache.Value.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var module) ? (T)module : new T();

    public static void CacheModule(IStateModule module)
    {
        var cache = ModuleCache.Value;
        if (!cache.TryGetValue(module.GetType(), out var stack))
            cache[module.GetType()] = stack = new Stack<IStateModule>();
        stack.Push(module);
    }
}
