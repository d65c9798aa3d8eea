namespace Vantor.Velmora;

/// <summary>A fighter's active buffs. Changes take effect at the next <see cref="VelmoraCharacter.UpdateStats"/>.</summary>
public sealed class BuffModule
{
    public const int NoBuff = -1;

    private readonly Dictionary<int, Buff> _buffDictionary = [];
    private int _nextBuffId;

    public Dictionary<int, Buff>.ValueCollection ActiveBuffs => _buffDictionary.Values;

    /// <summary>Stores the buff and returns the id by which it is removed.</summary>
    public int AddBuff(Buff? buff)
    {
        if (buff == null)
            return NoBuff;
        _buffDictionary[_nextBuffId] = buff;
        return _nextBuffId++;
    }

    public bool RemoveBuffByIndex(int buffId) => _buffDictionary.Remove(buffId);

    public Buff? GetBuffByIndex(int buffId) => _buffDictionary.GetValueOrDefault(buffId);

    public void ClearBuffs()
    {
        _buffDictionary.Clear();
        _nextBuffId = 0;
    }

    public sealed class Buff(params IEnumerable<StatModifier> modifiers)
    {
        public readonly List<StatModifier> modifiers = [.. modifiers];
    }

    /// <summary>Adds a flat amount and a share of the stat's base value; shares never compound.</summary>
    public readonly record struct StatModifier(StatType stat, float add, float multiply);
}
