/*
 * Covers small data types and helpers that have little to do with one another: format strings,
 * gradients, data and type references, time spans, team relations and the logger. The tests share
 * no fields, so each can be read and changed alone.
 */
namespace Vantor.Tests;

public class DataTests : EngineTest
{
    /// <summary>
    /// The count is the highest index plus one, so "{10}" needs 11 arguments. In the second row the
    /// placeholders open at 1, 5 and 11: the repeated {0} is located again but not counted again.
    /// </summary>
    [Theory]
    [InlineData("{a} {{0}}", 0, new int[0])]
    [InlineData("a{0}b{1:N2}{0}", 2, new[] { 1, 5, 11 })]
    [InlineData("{{{0}}}", 1, new[] { 0 })]
    [InlineData("{10}", 11, new[] { 0 })]
    public void PlaceholdersAreCountedAndLocated(string format, int count, int[] locations)
    {
        Assert.Equal(count, format.GetNumberOfFormatParams());
        Assert.Equal(locations, format.GetFormatParameterLocations());
    }

    [Fact]
    public void AGradientKeepsItsKeysAndItsMode()
    {
        var stored = new GradientWrapper
        {
            colorKeys = [new(Color.Black, 0), new(Color.White, 1)],
            alphaKeys = [new(1, 0.25f), new(0, 0.75f)],
        };
        // Alpha is still 1 here, the value of its first key at 0.25.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1), stored.EnsureInit(forced: false).Evaluate(0.25f));

        stored.mode = GradientBlend.Stepped;
        var adopted = new GradientWrapper();
        adopted.UpdateValues(stored.EnsureInit(forced: true));
        // Stepped mode takes the key ahead: at 0.5 that is white at 1 and alpha 0 at 0.75.
        Assert.Equal(new Color(1, 1, 1, 0), adopted.ToGradient().Evaluate(0.5f));
    }

    [Fact]
    public void ADataReferenceIsValidOnlyWhileItsEntryExists()
    {
        var speeds = new DataInt { Name = "Speeds" };
        var reference = new DataRef(speeds, speeds.map.AddElement(new Pair<int> { value = 7 }));
        // The text joins the container's name and the entry's key, and the first key handed out is
        // 0.
        Assert.Equal((7, "Speeds : 0"), (reference.GetValue<int>(), reference.ToString()));

        speeds.map.Clear();
        Assert.Equal(("NULL DATA!!", false), (reference.ToString(), new DataRef().IsValid()));
    }

    [Theory]
    [InlineData("Vantor", "Vantor.HapticPreset", typeof(HapticPreset))]
    [InlineData("Vantor", "Vantor.Missing", null)]
    [InlineData("Missing", "Vantor.HapticPreset", null)]
    [InlineData("", "", null)]
    public void ATypeReferenceResolvesOrGivesNull(string assembly, string name, Type? expected) =>
        Assert.Equal(expected, (Type?)new TypeRef<Enum>(assembly, name));

    [Fact]
    public void WritingPartOfATimeSpanCarriesAndDropsFractions()
    {
        var span = new SerializableTimeSpan(TimeSpan.FromSeconds(1.5)) { Hours = 25 };
        // 25 hours carry over into one day and one hour, and the half second is lost.
        Assert.Equal(new TimeSpan(1, 1, 0, 1), span.ToTimeSpan());
    }

    [Fact]
    public void TeamRelationsAreSymmetricAndSurviveAnotherSetUp()
    {
        var setup = GameSetup.NewSetup(friendlyFireEnabled: false);
        setup.Teams.SetRelation(3, 31, enemy: false);
        // Asking for friendly fire on an existing setup changes nothing: team 3 is still no enemy
        // to itself.
        setup.EnsureSetup(friendlyFireEnabled: true);

        Assert.Equal(
            (false, false, true),
            (setup.Teams.IsEnemy(3, 3), setup.Teams.IsEnemy(31, 3), setup.Teams.IsEnemy(3, 4))
        );
        Assert.True(GameSetup.DefaultSetup.Teams.IsEnemy(3, 3));
    }

    [Fact]
    public void TheLoggerMutesItsErrorsAndWritesNamesAsTheyStand()
    {
        WallClock.UtcNow = new DateTime(2030, 5, 1, 8, 0, 0, DateTimeKind.Utc);
        this.LogError("Muted {0}", 1);
        // The unclosed brace would make string.Format throw if the name were used as part of a
        // format.
        new SceneObject("Slot {0").LogDetailed("Open");
        Assert.Equal("2030-05-01 08:00:00.000 - Slot {0::Open", Assert.Single(Logged).Message);
    }
}
