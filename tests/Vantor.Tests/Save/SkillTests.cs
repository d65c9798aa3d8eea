/*
 * Exercises skills from definition to save: a skill entry activates its definitions on a hero, a
 * definition formats its description, a stat block reports its changes, and a save model keeps
 * unlocks over a restart. The nested hero holds the skill collection and stats that activation
 * writes to. The nested counting definition logs its callbacks, so the first test can assert their
 * order as well as their effect.
 */
namespace Vantor.Tests;

public sealed class SkillTests : EngineTest
{
    /// <summary>
    /// The values serve as stat indexes and leave a gap at 1, so a stat's index is not its position
    /// in the enum.
    /// </summary>
    private enum Stat
    {
        Speed = 0,
        Power = 2,
    }

    [Fact]
    public void BuffsStayAndStatefulSkillsAreKeptAcrossDeactivation()
    {
        var buff = new SkillStatBuff { options = [new("+{0} power", (int)Stat.Power)] };
        var counting = new Counting { Name = "count", options = [new("counts")] };
        var entry = new SkillEntry([new(buff, 0, 5), new(counting, 0)], null) { ID = "pet" };
        var hero = new Hero();

        entry.SetActive(hero, true);
        entry.SetActive(hero, false);
        entry.SetActive(hero, true);

        // Two activations add 5 each. The deactivation between them takes nothing back, so
        // repeated activation stacks the buff.
        Assert.Equal(10, hero.StatData[(int)Stat.Power]);
        // The second activation logs no "added", because the skill object made by the first was
        // kept when it was removed.
        Assert.Equal(["added", "active", "removed", "active"], counting.Calls);
        // The key joins the definition's name "count" and the owning entry's ID "pet".
        Assert.Equal(0, hero.Skills.IndexOf("countpet"));
        Assert.Equal("+5 power\ncounts", entry.GetDescription());
    }

    [Fact]
    public void ADescriptionThatLacksAValueIsReported()
    {
        var definition = new SkillStatBuff { Name = "haste", options = [new("{0} for {1}")] };

        // The template needs two values and gets one, so formatting fails: the text becomes
        // "Error" and the failure is logged.
        Assert.Equal("Error", definition.GetSkillDescription([1], 0));
        // Index 1 lies past the single option, so no template applies and the text falls back to
        // the type name and the values.
        Assert.Equal("SkillStatBuff; 1, 2", definition.GetSkillDescription([1, 2], 1));
        ExpectError("Error formatting skill name: haste with values: 1");
    }

    [Fact]
    public void AStatBlockReportsTotalsAndForgetsWhenCleared()
    {
        var stats = new StatDataT<Stat>();
        var reports = new List<(float Total, float Change)>();
        stats.onChange = (buff, change) => reports.Add((buff.value, change));

        stats.Add(Stat.Power, 3);
        stats.Set(Stat.Power, 5);
        stats.Add(Stat.Speed, 1, silent: true);
        stats.Clear();
        stats.Add(Stat.Power, 1);

        // Each report carries the new total and the difference: setting 5 over 3 gives (5, 2). The
        // silent add and the clear report nothing, and the last add starts again from zero, giving
        // (1, 1).
        Assert.Equal([(3, 3), (5, 2), (1, 1)], reports);
        Assert.Equal(0, stats[Stat.Speed]);
    }

    [Fact]
    public void UnlocksSurviveARestart()
    {
        var (model, set) = Load();
        model.UnlockSkill(new SkillRef(set, 2));

        Restart();

        Assert.Equal([0, 2], Load().Model.GetUnlockeds().Select(skill => skill.skillIndex));

        // Builds a new set object on each call, so a saved unlock cannot be matched by reference
        // after the restart. The set's name stays the same.
        static (SkillSaveModel Model, SkillSet Set) Load()
        {
            var set = new SkillSet { Name = "tree" };
            var configuration = new SkillConfiguration
            {
                skillSets = [new() { tree = set }],
                defaultSkills = [new(set, 0)],
            };
            return (new SkillSaveModel(TestContext.Create(), "skills_", configuration), set);
        }
    }

    private sealed class Hero : ISkillUser<BaseSkill<Hero>>
    {
        public SkillCollection<BaseSkill<Hero>> Skills { get; } = new();

        public StatData StatData { get; } = new();
    }

    private sealed class Counting : SkillDefinitionT<Hero, BaseSkill<Hero>, BaseSkill<Hero>>
    {
        public List<string> Calls { get; } = [];

        public override void ActivateSkill(Hero character, float[] values, int modeIndex, object? owner)
        {
            // Fetching the skill comes first, so that a newly made one logs "added" before
            // "active".
            GetOrAddSkill(character, owner);
            Calls.Add("active");
        }

        protected override void OnSkillAdded(Hero character, BaseSkill<Hero> skill) => Calls.Add("added");

        protected override void OnSkillRemoved(Hero character, BaseSkill<Hero> skill) => Calls.Add("removed");
    }
}
