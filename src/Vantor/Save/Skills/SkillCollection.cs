/*
 * Holds skill objects in a list of pairs that is searched from the front, by key or by run-time
 * type. EnsuredGet is what adds to it, and looks the key up first so that keys stay unique.
 * Lookups by key cast the object found, so a key must be used with a type that its object fits.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor;

/// <summary>A character's run-time skill objects by key, in the order they were added.</summary>
public class SkillCollection<Skill>
{
    private readonly List<Pair> _currentSkills = [];

    public IReadOnlyList<Pair> CurrentSkills => _currentSkills;

    public virtual void Reset() => _currentSkills.Clear();

    public int IndexOf(string key) => _currentSkills.FindIndex(pair => pair.key == key);

    public bool TryGetSkill<T>(string key, [MaybeNullWhen(false)] out T skill)
        where T : Skill
    {
        int index = IndexOf(key);
        // An object of another type under this key makes the cast throw; false is only for a
        // missing key.
        skill = index < 0 ? default : (T)_currentSkills[index].skill!;
        return index >= 0;
    }

    public T EnsuredGet<T>(string key, out bool newlyCreated)
        where T : Skill, new()
    {
        newlyCreated = !TryGetSkill<T>(key, out var skill);
        if (newlyCreated)
            _currentSkills.Add(new Pair(key, skill = new T()));
        return skill!;
    }

    public bool RemoveSkill<T>(string key, [MaybeNullWhen(false)] out T skill)
        where T : Skill
    {
        if (!TryGetSkill(key, out skill))
            return false;
        _currentSkills.RemoveAt(IndexOf(key));
        return true;
    }

    /// <summary>
    /// With several matches, the one added first wins.
    /// </summary>
    public bool TryGetSkillByType<T>([MaybeNullWhen(false)] out T t)
    {
        foreach (var pair in _currentSkills)
        {
            if (pair.skill is not T match)
                continue;
            t = match;
            return true;
        }
        t = default;
        return false;
    }

    public readonly struct Pair(string key, Skill skill)
    {
        public readonly string key = key;
        public readonly Skill skill = skill;
    }
}
