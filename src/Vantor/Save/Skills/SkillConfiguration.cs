namespace Vantor;

/// <summary>The skill sets of a game, and the skills that are unlocked from the start.</summary>
public class SkillConfiguration : DataAsset
{
    private static readonly PerRun<Dictionary<Type, IFlag>> EnumFlags = new(() => []);

    public SetRef[] skillSets = [];
    public SkillRef[]? defaultSkills;

    /// <summary>Describes the values of one of <see cref="SkillEntry.flags"/> to authoring tools.</summary>
    public interface IFlag
    {
        void GetValues(List<(int, string)> values);

        bool IsFlags { get; }
    }

    public virtual int FlagCount => 0;

    /// <summary>The one descriptor of an enumeration; the first request decides whether it is a bit set.</summary>
    public static IFlag ToFlag<T>(bool flags)
        where T : struct, Enum
    {
        EnumFlags.Value.TryAdd(typeof(T), new EnumFlag<T>(flags));
        return EnumFlags.Value[typeof(T)];
    }

    public virtual IFlag? GetFlag(int index) => null;

    [Serializable]
    public struct SetRef
    {
        public SkillSet tree;
        public int unlockStep;
        public int tag;

        public override readonly string ToString() => tree?.ToString() ?? "";
    }

    public sealed class EnumFlag<T>(bool isFlags) : IFlag
        where T : struct, Enum
    {
        public bool IsFlags => isFlags;

        public void GetValues(List<(int, string)> values) =>
            values.AddRange(Enum.GetValues<T>().Select(value => Convert.ToInt32(value)).Zip(Enum.GetNames<T>()));

        public override string ToString() => typeof(T).Name;
    }
}
