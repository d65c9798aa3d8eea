namespace Vantor.Kits.Tests;

/// <summary>
/// Every component of the kits added to an object with none of the parts it works with plays through its life
/// without throwing: what it lacks is named in a line of its own, once, however many frames ask again.
/// </summary>
public sealed class BareComponentTests : EngineTest
{
    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var type in typeof(Tuning).Assembly.GetExportedTypes())
        {
            if (
                !type.IsAbstract
                && !type.IsGenericTypeDefinition
                && typeof(Component).IsAssignableFrom(type)
                && type.GetConstructor(Type.EmptyTypes) is not null
            )
                kinds.Add(type.FullName!);
        }
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AComponentAddedBareThrowsNothingAndNamesWhatItLacksOnce(string kind)
    {
        // An interface node, so that interface components find the rectangle every such node has.
        var holder = RectNode.Create("Bare", Scene.Spawn("Screen").Transform).SceneObject;
        holder.Add((Component)Activator.CreateInstance(typeof(Tuning).Assembly.GetType(kind)!)!);
        Step(10);
        holder.SetActive(false);
        Step();
        holder.SetActive(true);
        Step(10);
        holder.Destroy();
        Step(2);

        var raw = Logged.Where(entry => entry.Exception is not null || entry.Message.Contains("\n   at ")).ToList();
        Assert.True(raw.Count == 0, $"{kind} threw:\n{string.Join('\n', raw.Select(entry => entry.Message))}");
        var lines = Logged.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message).ToList();
        var repeated = lines.GroupBy(line => line).Where(group => group.Count() > 1).Select(group => group.Key);
        Assert.Empty(repeated);
        foreach (var line in Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message))
            ExpectError(line);
    }
}
