using System.Reflection;
using System.Runtime.CompilerServices;
using Vantor.Core.Components;

namespace Vantor.Kits.Tests;

public sealed class PortTests : LevelTest
{
    /// <summary>
    /// Stored levels hold wires by number, so a port may be renamed but never renumbered. Every named port of the kits
    /// and the library is listed in Ports.txt, checked against the numbers the components give when it was written;
    /// when a port is added, rerun with VELMORA_ACCEPT_PORTS=1 and review the list's diff.
    /// </summary>
    [Fact]
    public void EveryNamedPortKeepsItsNumber()
    {
        var path = Path.Combine(SourceFolder(), "Ports.txt");
        var actual = NamedPorts().Select(port => $"{port.Owner}.{port.Name} = {port.Number}").ToList();
        if (Environment.GetEnvironmentVariable("VELMORA_ACCEPT_PORTS") == "1")
            File.WriteAllLines(path, actual);

        var expected = File.ReadAllLines(path);
        Assert.True(
            expected.ToHashSet().SetEquals(actual),
            $"Ports changed.\nWas:\n{string.Join("\n", expected.Except(actual))}\nNow:\n{string.Join("\n", actual.Except(expected))}"
        );
    }

    [Fact]
    public void NoTwoPortsOfAComponentShareANumber()
    {
        var shared = NamedPorts()
            .GroupBy(port => (port.Owner, port.Number))
            .Where(group => group.Count() > 1)
            .Select(group =>
                $"{group.Key.Owner} {group.Key.Number}: {string.Join(", ", group.Select(port => port.Name))}"
            );
        Assert.Empty(shared);
    }

    [Fact]
    public void EveryComponentThatAnswersInputsNamesThem()
    {
        // The base answers every input with the component; the others pass every input on, under the numbers of the
        // piece or the spawner they stand for.
        Type[] passing =
        [
            typeof(BaseComponent),
            typeof(PieceComponent.Data),
            typeof(PieceComponent.InputListener),
            typeof(Piece.InnerConnections),
            typeof(Vantor.VuvorIdovudEveze.RoadGenerator.RoadPieceMultipleTemplateSpawnerComponent.Data),
        ];
        var unnamed =
            from assembly in new[] { "Vantor.Kits", "Vantor" }
            from type in Assembly.Load(assembly).GetTypes()
            where
                type.IsAssignableTo(typeof(BaseComponent))
                && type.GetMethod(nameof(BaseComponent.HandleInput))?.DeclaringType == type
                && !passing.Contains(type)
                && ComponentPorts.Of(type).Inputs.ToString() == "none"
            select type.FullName;
        Assert.Empty(unnamed);
        // Both areas' data name their inputs through the base their definitions derive.
        Assert.All(
            [typeof(ColliderComponent.Data), typeof(Collider3DComponent.Data)],
            kind => Assert.Equal("Enable 0, Disable 1, SetLayer 2, SetLayerMask 3", $"{ComponentPorts.Of(kind).Inputs}")
        );
    }

    [Theory]
    [InlineData(3, true, 3f)]
    [InlineData(2.5, true, 2.5f)]
    [InlineData((byte)7, true, 7f)]
    [InlineData("3", false, 0f)]
    [InlineData(null, false, 0f)]
    [InlineData(true, false, 0f)]
    public void NumbersWidenIntoFloats(object? value, bool converts, float expected)
    {
        Assert.Equal((converts, expected), (PortValue.TryConvert(value, out float result), result));
    }

    [Theory]
    [InlineData(2.9f, true, 2)]
    [InlineData(-2.9f, true, -2)]
    [InlineData(7L, true, 7)]
    [InlineData(float.NaN, false, 0)]
    [InlineData(3e9f, false, 0)]
    [InlineData(NumberComponent.Mode.TriggerManually, false, 0)]
    public void NumbersNarrowIntoWholeNumbersTowardZero(object value, bool converts, int expected)
    {
        Assert.Equal((converts, expected), (PortValue.TryConvert(value, out int result), result));
    }

    [Fact]
    public void AComponentTakesAnyNumberAndRefusesWhatIsNoneWithOneLine()
    {
        var number = layout.Add(new NumberComponent(), new NumberComponent.Data());
        var control = layout.Add(new ConnectionControl(), new ConnectionControl.Data());
        var probe = AddProbe();
        layout.Wire(control, ConnectionControl.Outputs.Route(1), probe, 0);
        Play();

        Send(number, NumberComponent.Inputs.Set, 4);
        Send(number, NumberComponent.Inputs.Add, 0.5);
        Send(control, ConnectionControl.Inputs.SelectGiven, 1.9f);
        Send(control, ConnectionControl.Inputs.PassOn, "on");
        Assert.Equal((4.5f, "on"), (Send(number, NumberComponent.Inputs.Get), Received(probe).Single().Value));

        Send(number, NumberComponent.Inputs.Set, "three");
        Send(number, NumberComponent.Inputs.Subtract, Vector3.One);
        Assert.Equal(4.5f, Send(number, NumberComponent.Inputs.Get));
        Assert.Equal(
            [
                $"Level 'Test': the NumberComponent (component {number}) refused a string (three) on input 10 (Set): "
                    + "it takes a float.",
                $"Level 'Test': the NumberComponent (component {number}) refused a Vector3 (<1, 1, 1>) on input 12 "
                    + "(Subtract): it takes a float.",
            ],
            Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
        );
        ExpectError("the NumberComponent (component 0) refused");
    }

    /// <summary>
    /// A refusal names the port as the component's ports do: the unit spawner names its own inputs in place of those of
    /// the template spawner it derives, so its input 1 is bare rather than the template spawner's Body3D.
    /// </summary>
    [Fact]
    public void ARefusalNamesThePortAsTheComponentsPortsDo()
    {
        Assert.Equal(
            ["input 0 (Example)", "input 1", "input 1 (Body3D)"],
            [
                PortValue.PortName(typeof(Vantor.IdleGame.UnitSpawnerComponent.Data), 0),
                PortValue.PortName(typeof(Vantor.IdleGame.CustomerShopSystem.ShopSpawnerComponent.Data), 1),
                PortValue.PortName(typeof(TemplateSpawnerComponent.Data), 1),
            ]
        );
    }

    private static IEnumerable<(string Owner, string Name, int Number)> NamedPorts() =>
        from assembly in new[] { "Vantor.Kits", "Vantor" }
        from type in Assembly.Load(assembly).GetTypes()
        where type.Name is "Inputs" or "Outputs" && type.IsNested && type.IsAbstract && type.IsSealed
        orderby type.FullName, type.Name
        from field in type.GetFields(BindingFlags.Public | BindingFlags.Static)
        where field.IsLiteral && field.FieldType == typeof(int)
        select ($"{type.DeclaringType!.FullName}.{type.Name}", field.Name, (int)field.GetRawConstantValue()!);

    private static string SourceFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
