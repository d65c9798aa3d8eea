using Vantor.Core.Components;

namespace Vantor.Kits.Tests;

public sealed class LogicNodeTests : LevelTest
{
    [Theory]
    [InlineData(ComparatorComponent.TriggerMode.OnComparisonResultChanged, new[] { 0, 1 })]
    [InlineData(ComparatorComponent.TriggerMode.OnEveryInput, new[] { 1, 0, 0, 1 })]
    [InlineData(ComparatorComponent.TriggerMode.Manual, new int[0])]
    public void AComparatorFiresTrueOnZeroAndFalseOnOneAsItsModeSays(
        ComparatorComponent.TriggerMode mode,
        int[] outputs
    )
    {
        var comparator = layout.Add(
            new ComparatorComponent(),
            new ComparatorComponent.Data
            {
                value = 5,
                comparisonMode = ComparatorComponent.ComparisonMode.GraterThan,
                triggerMode = mode,
            }
        );
        var probe = AddProbe();
        layout.Wire(comparator, ComparatorComponent.Outputs.True, probe, 0);
        layout.Wire(comparator, ComparatorComponent.Outputs.False, probe, 1);
        Play();

        foreach (var x in new[] { 3f, 6, 7, 4 })
            Send(comparator, ComparatorComponent.Inputs.Compare, x);

        Assert.Equal(outputs, InputsOf(probe));
        Send(comparator, ComparatorComponent.Inputs.Fire);
        Assert.Equal(1, InputsOf(probe)[^1]);
    }

    [Fact]
    public void ANumberSetToFireOnlyByHandChangesSilentlyAndAnswersItsValue()
    {
        var number = layout.Add(
            new NumberComponent(),
            new NumberComponent.Data { triggerOnCreate = NumberComponent.Mode.TriggerManually }
        );
        var probe = AddProbe();
        layout.Wire(number, NumberComponent.Outputs.Value, probe, 7);
        Play();

        Send(number, NumberComponent.Inputs.Set, 4f);
        Send(number, NumberComponent.Inputs.Add, 3f);
        Send(number, NumberComponent.Inputs.Subtract, 1f);
        Send(number, NumberComponent.Inputs.Increment);
        Send(number, NumberComponent.Inputs.Decrement);
        Send(number, NumberComponent.Inputs.Increment);
        Assert.Empty(Received(probe));

        Send(number, NumberComponent.Inputs.Fire);
        Assert.Equal([(7, (object?)7f)], Received(probe).Select(call => (call.Input, call.Value)));
        Assert.Equal(7f, Send(number, NumberComponent.Inputs.Get));
        Assert.Null(Send(number, 0));
    }

    [Fact]
    public void ANumberSetToNoNumberInCodeIsRefusedNamingTheNode()
    {
        var number = layout.Add(new NumberComponent(), new NumberComponent.Data { _value = 2 });
        Play();

        var refused = Assert.Throws<ArgumentOutOfRangeException>(() =>
            Live<NumberComponent.Data>(number).Value = float.NaN
        );
        Assert.StartsWith(
            $"Level '{Player.level!.Name}': the NumberComponent (component {number}) holds a finite number, "
                + "which NaN is not.",
            refused.Message
        );
        Assert.Equal(2f, Live<NumberComponent.Data>(number).Value);
    }

    [Fact]
    public void ANumberThatFiresOnCreateDoesSoAtTheFirstPhysicsStep()
    {
        var number = layout.Add(
            new NumberComponent(),
            new NumberComponent.Data { _value = 2, triggerOnCreate = NumberComponent.Mode.TriggerOnCreate }
        );
        var probe = AddProbe();
        layout.Wire(number, NumberComponent.Outputs.Value, probe, 0);
        Play();
        var started = Clock.FixedTime;

        RunUntil(() => Received(probe).Count > 0);

        Assert.Equal(2f, Received(probe).Single().Value);
        Assert.InRange(Received(probe).Single().Time - started, 0, Clock.FixedDelta + 1e-4f);
    }

    [Fact]
    public void AVectorAnswersAnyOtherInputWithItsValueAndFiresOnChangeOnlyWhenAutomatic()
    {
        var quiet = layout.Add(new Vector3Component(), new Vector3Component.Data());
        var loud = layout.Add(new Vector3Component(), new Vector3Component.Data { autoTrigger = true });
        var probe = AddProbe();
        layout.Wire(quiet, Vector3Component.Outputs.Value, probe, 0);
        layout.Wire(loud, Vector3Component.Outputs.Value, probe, 1);
        Play();

        Send(quiet, Vector3Component.Inputs.Set, Vector3.One);
        Send(loud, Vector3Component.Inputs.Add, Vector3.UnitX);
        Send(loud, Vector3Component.Inputs.Subtract, Vector3.UnitY);

        Assert.Equal(Vector3.One, Send(quiet, 0));
        Assert.Equal([1, 1], InputsOf(probe));
        Assert.Equal(new Vector3(1, -1, 0), Received(probe)[^1].Value);
    }

    [Theory]
    [InlineData(OperatorComponent.TriggerMode.ForEveryInput, 3)]
    [InlineData(OperatorComponent.TriggerMode.ForEveryPair, 1)]
    [InlineData(OperatorComponent.TriggerMode.OnlyManually, 1)]
    public void AnOperatorFiresOnEveryInputOnlyInThatMode(OperatorComponent.TriggerMode mode, int firings)
    {
        var op = layout.Add(
            new OperatorComponent(),
            new OperatorComponent.Data { _mode = OperatorComponent.Mode.Divide, _triggerMode = mode }
        );
        var probe = AddProbe();
        layout.Wire(op, OperatorComponent.Outputs.Result, probe, 0);
        Play();

        Send(op, OperatorComponent.Inputs.First, 6f);
        Send(op, OperatorComponent.Inputs.Second, 0f);
        Send(op, OperatorComponent.Inputs.Fire);

        Assert.Equal(firings, Received(probe).Count);
        Assert.Equal(float.PositiveInfinity, Received(probe)[^1].Value);
    }

    [Fact]
    public void ASeededRandomRepeatsItselfAndLeavesTheSharedSequenceAlone()
    {
        var seeded = layout.Add(new RandomComponent(), new RandomComponent.Data { seed = 7, maxValue = 10 });
        var free = layout.Add(new RandomComponent(), new RandomComponent.Data { maxValue = 10 });
        Play();
        var state = Rng.State;
        var expected = Rng.Range(0f, 10f);
        Rng.State = state;

        var first = Send(seeded, RandomComponent.Inputs.Get);

        Assert.Equal(first, Send(seeded, RandomComponent.Inputs.Get));
        Assert.Equal(expected, Send(free, RandomComponent.Inputs.Get));
    }

    [Fact]
    public void AConnectionControlRoutesToTheSelectedOutputToAllOrToNone()
    {
        var control = layout.Add(new ConnectionControl(), new ConnectionControl.Data { defaultIndex = 1 });
        var probe = AddProbe();
        layout.Wire(control, ConnectionControl.Outputs.Route(0), probe, 10);
        layout.Wire(control, ConnectionControl.Outputs.Route(1), probe, 11);
        layout.Wire(control, ConnectionControl.Outputs.Route(5), probe, 15);
        Play();
        Answer(probe, "answer");

        Assert.Equal("answer", Send(control, ConnectionControl.Data.c_idInput, 1f));
        Send(control, ConnectionControl.Data.c_idEnableAll);
        Send(control, ConnectionControl.Data.c_idInput, 2f);
        Send(control, ConnectionControl.Data.c_idDisableAll);
        Assert.Null(Send(control, ConnectionControl.Data.c_idInput, 3f));
        Send(control, ConnectionControl.Data.c_idSelectIndex, 5.7f);
        Send(control, ConnectionControl.Data.c_idInput, 4f);

        Assert.Equal([11, 10, 11, 15, 15], InputsOf(probe));
    }

    [Fact]
    public void AListFiresItsElementsByIndexOnOneOutputOrOnTheirOwn()
    {
        var multiple = layout.Add(
            new NumberListComponent(),
            new NumberListComponent.Data
            {
                keyArray = [10, 11, 12, 13],
                outputMode = NumberListComponent.OutputMode.Multiple,
            }
        );
        var single = layout.Add(new StringListComponent(), new StringListComponent.Data { keyArray = ["a", "b"] });
        var probe = AddProbe();
        layout.Wire(multiple, NumberListComponent.Outputs.ElementAt(3), probe, 3);
        layout.Wire(single, StringListComponent.Outputs.Element, probe, 0);
        Play();

        Send(multiple, 3);
        Send(multiple, NumberListComponent.Inputs.FireGiven, 3.9f);
        Send(multiple, 9);
        Send(single, 1);

        Assert.Equal([(3, 13f), (3, 13f), (0, (object?)"b")], Received(probe).Select(call => (call.Input, call.Value)));
        Assert.Equal(4f, Send(multiple, NumberListComponent.Inputs.Count));
    }

    [Fact]
    public void GetAndFireHandsTheAnswerOfOutputZeroToOutputOne()
    {
        var wired = layout.Add(new GetAndFireComponent(), new GetAndFireComponent.Data());
        var alone = layout.Add(new GetAndFireComponent(), new GetAndFireComponent.Data());
        var source = AddProbe();
        var sink = AddProbe();
        layout.Wire(wired, GetAndFireComponent.Outputs.Query, source, 0);
        layout.Wire(wired, GetAndFireComponent.Outputs.Value, sink, 1);
        layout.Wire(alone, GetAndFireComponent.Outputs.Value, sink, 2);
        Play();
        Answer(source, 42f);

        Send(wired, GetAndFireComponent.Inputs.Fire);
        Send(alone, GetAndFireComponent.Inputs.Fire);

        Assert.Equal([(1, 42f), (2, null)], Received(sink).Select(call => (call.Input, call.Value)));
    }

    [Fact]
    public void PositionsAddTheParentsPlaceWhilePointsTakeItsWholeTransform()
    {
        var parent = layout.Add(new FrameComponent(), new FrameComponent.Data { position = new(10, 0, 0) });
        var position = layout.Add(
            new PositionComponent(),
            new PositionComponent.Data { _parent = parent, position = new(1, 0, 0) }
        );
        var point = layout.Add(
            new PointComponent(),
            new PointComponent.Data { parent = parent, position = new(1, 0, 0) }
        );
        var probe = AddProbe();
        layout.Wire(position, PositionComponent.Outputs.Position, probe, 0);
        Play();

        Assert.Equal(new Vector3(11, 0, 0), Received(probe).Single().Value);
        Assert.Equal(new Vector3(11, 0, 0), Send(position, PositionComponent.Inputs.Get));
        Assert.True(Vector3.Distance(new(10, 0, -2), (Vector3)Send(point, PointComponent.Inputs.Get)!) < 1e-4f);
    }

    [Fact]
    public void FiringAtAMissingElementSkipsThatWireAndLeavesTheValueAsItWas()
    {
        // A wire drawn while the level plays escapes the check that the level's own wires meet as it loads.
        var number = layout.Add(new NumberComponent(), new NumberComponent.Data());
        Play();
        (Live<NumberComponent.Data>(number).Connections = new LogicConnections()).AddConnection(
            new LogicConnection(NumberComponent.Inputs.Set, NumberComponent.Outputs.Value, 99)
        );

        Send(number, NumberComponent.Inputs.Increment);
        Assert.Equal(1f, Send(number, NumberComponent.Inputs.Get));
        Assert.Contains(
            Logged,
            entry =>
                entry.Level == LogLevel.Warning
                && entry.Message.Contains(
                    "Level 'Test': component 0 (NumberComponent) has output 0 wired to input 10 of component 99"
                )
        );
    }

    [Fact]
    public void ADebugNodeLogsItsLabelWithTheInput()
    {
        var data = new DebugComponent.Data { label = "hit" };
        var format = new DebugComponent.Data { label = "at {0:0.0}", useLabelAsFormat = true };

        Assert.Equal(("hit: 2.5", "hit: ", "at 2.5"), (data.LineFor(2.5f), data.LineFor(null), format.LineFor(2.5f)));
    }

    /// <summary>A parent element: an object at its position, turned a quarter about y and scaled twice.</summary>
    private sealed class FrameComponent : ComponentDefinition<FrameComponent.Data>
    {
        [Serializable]
        public sealed class Data : BaseComponent, IParent
        {
            public Transform Transform { get; private set; } = null!;

            public override void Start(InitArgs initData)
            {
                Transform = Scene.Spawn("frame", initData.parentTr).Transform;
                Transform.LocalPosition = position;
                Transform.LocalRotation = Quaternion.Euler(0, 90, 0);
                Transform.LocalScale = new Vector3(2);
            }
        }
    }
}
