namespace Vantor;

/// <summary>A skill effect whose mode is a stat id, and which raises that stat by its first value.</summary>
public class SkillStatBuff : SkillDefinition
{
    public TypeRef<Enum> type;

    public override void GetModes(List<string> modes)
    {
        modes.Clear();
        foreach (object stat in Enum.GetValues(type.Type!))
        {
            int id = Convert.ToInt32(stat);
            while (modes.Count <= id)
                modes.Add(modes.Count.ToString());
            modes[id] = "{0} Increase " + stat;
        }
    }

    public override bool TryConvertToBuff(float[] values, int modeIndex, StatData stats)
    {
        stats.Add(modeIndex, values[0]);
        return true;
    }
}
