namespace Vantor.War;

/// <summary>A level's pool of war characters, by template.</summary>
public sealed class CharacterPool
{
    public const string c_key = "warCharacterPool";

    private readonly TemplateCache<Character> _characterCache = new(
        activateDeactivate: true,
        keepInstanceReferences: true
    );

    public TemplateCache<Character> Pool => _characterCache;

    /// <summary>The level's pool, made on first request.</summary>
    public static CharacterPool Get(LevelPlayer player)
    {
        if (player.TryGetExtra<CharacterPool>(c_key, out var pool) && pool is not null)
            return pool;
        pool = new CharacterPool();
        player.SetExtra(c_key, pool);
        return pool;
    }
}
