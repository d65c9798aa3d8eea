/*
 * Tracks unlocked skills twice: as quantities in the game's progress data, which IsUnlocked reads,
 * and as a list for enumeration. The constructor loads the stored unlocks, then unlocks the
 * defaults, then lists the skills of all sets. UnlockSkill updates both records and requests a
 * save.
 */
namespace Vantor;

/// <summary>Which skills of a configuration are unlocked, saved under a prefix and each set's name.</summary>
public class SkillSaveModel
{
    private readonly List<SkillRef> _unlockedSkills = [];
    private readonly List<SkillRef> _allSkills = [];
    private readonly BaseGameContext _context;
    private readonly string _prefix;

    public SkillSaveModel(BaseGameContext context, string prefix, SkillConfiguration conf)
    {
        _context = context;
        _prefix = prefix;
        LoadSaveData(conf);
        LoadAllSkills(conf);
    }

    public ListIndexer<SkillRef> GetUnlockeds() => new(_unlockedSkills, writable: false);

    public ListIndexer<SkillRef> GetAll() => new(_allSkills, writable: false);

    public bool IsUnlocked(SkillRef skillRef) => UnlocksOf(skillRef.skillSet!)[skillRef.skillIndex] > 0;

    public void UnlockSkill(SkillRef skillRef)
    {
        if (IsUnlocked(skillRef))
            return;
        // A quantity above zero means unlocked, so one is enough.
        UnlocksOf(skillRef.skillSet!).AddItem(skillRef.skillIndex, 1);
        _context.RequestSave();
        Remember(skillRef);
    }

    /// <summary>Empties the stored unlocks. The lists stay as they are and no save is requested.</summary>
    public void Reset(SkillConfiguration conf)
    {
        foreach (var set in conf.skillSets)
            UnlocksOf(set.tree).Clear();
    }

    private void LoadSaveData(SkillConfiguration conf)
    {
        foreach (var set in conf.skillSets)
        {
            foreach (var unlock in UnlocksOf(set.tree).GetQuantityEnumerator())
                Remember(new SkillRef(set.tree, unlock.key));
        }
        // Defaults not yet stored are written like any other unlock, so constructing the model can
        // request a save.
        foreach (var skill in conf.defaultSkills ?? [])
            UnlockSkill(skill);
    }

    private void LoadAllSkills(SkillConfiguration conf)
    {
        foreach (var set in conf.skillSets)
            _allSkills.AddRange(set.tree.skillMap.Select(entry => new SkillRef(set.tree, entry.Key)));
    }

    private void Remember(SkillRef skillRef)
    {
        // References compare by set name and index, so a default that was already loaded isn't
        // listed twice.
        if (!_unlockedSkills.Contains(skillRef))
            _unlockedSkills.Add(skillRef);
    }

    /// <summary>
    /// Prefix "a" and set "Fire" use the key "aFire", so renaming a set detaches it from its stored
    /// unlocks.
    /// </summary>
    private BaseGameProgress.QuantityItemSetData UnlocksOf(SkillSet set) =>
        _context.BaseGameProgressValue.GetCustomQuantityData(_prefix + set.Name);
}
