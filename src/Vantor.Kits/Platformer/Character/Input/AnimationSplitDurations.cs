namespace Vantor.Platformer.Character;

/// <summary>Which of a character's mapped splitters to play, and how long each of its divisions lasts.</summary>
[Serializable]
public struct AnimationSplitDurations
{
    [CharacterMapping(CharacterMappingAttribute.Mapping.Animation)]
    public int splitterId;

    /// <summary>One a division of the splitter, at least.</summary>
    public List<float> durations;
}
