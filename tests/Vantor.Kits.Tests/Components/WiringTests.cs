/*
 * Lays wires between components, most of them number components, and checks what is refused when a
 * wire is laid, when the level is built, when it loads and when a signal runs through it. The
 * early tests call AddFive for a fixed set of components and add one mistaken wire; the later ones
 * play the level, send signals and compare the logged errors with the expected text. Component ids
 * follow the order of adding, and the messages name them, so that order matters throughout. Lay
 * builds the looping and fanning graphs, and the small component classes at the end each misbehave
 * in one way or record their start.
 */
using System.Runtime.Serialization;
using Vantor.Core.Components;
using Vantor.VuvorIdovudEveze.Components;
using Vantor.VuvorIdovudEveze.UI.ChallengeSystem;

namespace Vantor.Kits.Tests;

/// <summary>
/// A wire is checked against the ports at both of its ends when the level is made: the builder refuses one that could
/// carry nothing, naming both ends and the ports there are; a stored level plays on without it, named once; and no
/// shape of graph, however it loops or fans out, takes the process down.
/// </summary>
public sealed class WiringTests : LevelTest
{
    /// <summary>
    /// These are the ids AddFive's components get on an empty layout, in its order of adding. A
    /// component a test adds afterwards is 5 and the next one 6, as the expected messages say.
    /// </summary>
    private const int Timer = 0;
    private const int Number = 1;
    private const int Spawner = 2;
    private const int List = 3;
    private const int Clips = 4;

    /// <summary>
    /// Each row pairs a mistake with pieces of text its refusal must contain. The first string has
    /// to match a case of the switch in the test below word for word: without a case, only the
    /// sound wire is laid, nothing is refused and the row fails.
    /// </summary>
    public static TheoryData<string, string[]> Refused =>
        new()
        {
            {
                "an input its target lacks",
                [
                    "Level 'Wired': output 0 (Value) of component 1 (NumberComponent) is wired to input 77 of component 1 "
                        + "(NumberComponent), which has no input 77; its inputs are Set 10, Add 11, Subtract 12, Fire 13, "
                        + "Increment 14, Decrement 15, Get 20.",
                ]
            },
            {
                "an indexed output past its table",
                [
                    "Level 'Wired': output 5 of component 0 (TimerComponent) is wired to input 14 (Increment) of component "
                        + "1 (NumberComponent), but TimerComponent has no output 5; its outputs are Time(0), for its one time.",
                ]
            },
            {
                "an end sent to a number",
                [
                    "is wired to input 0 of component 1 (NumberComponent), which has no input 0; its inputs are Set 10",
                    "only a level manager (LevelManagerComponent) ends one, on its input 0 (Success) or 1 (Failure).",
                ]
            },
            {
                "a component the level lacks",
                ["is wired to input 10 of component 42, which the level lacks; it has components 0 to 4."]
            },
            {
                "an element past its list",
                [
                    "input 5 of component 3 (NumberListComponent), which has no input 5; its inputs are Count -11, "
                        + "FireGiven -10, FireElement(0) to FireElement(1), one for each of its 2 elements.",
                ]
            },
            {
                "a clip the player lacks",
                ["input 0 of component 4 (AudioClipPlayerComponent)", "PlayRandom 258, no Play(i), as it has no clips."]
            },
            {
                "a question to an input that answers nothing",
                [
                    "Level 'Wired': output 0 (Bodies) of component 5 (Movement3DComponent) asks for an answer, but it is "
                        + "wired to input 10 (Set) of component 1 (NumberComponent), which answers nothing; it answers "
                        + "something of the level on none of its inputs.",
                ]
            },
            {
                "a question to an input that answers a number",
                [
                    "Level 'Wired': output 0 (Target) of component 5 (BasicCameraComponent) asks for something of the "
                        + "level to go by (a body, a transform, a camera), but it is wired to input 20 (Get) of component "
                        + "1 (NumberComponent), which answers a float; it answers something of the level on none of its "
                        + "inputs.",
                    "output 0 (Platform) of component 6 (PlatformOutlineComponent) asks for something of the level",
                ]
            },
            {
                "a signal to an input that takes a number",
                [
                    "Level 'Wired': output 0 (Time(0)) of component 0 (TimerComponent) sends nothing, but it is wired to "
                        + "input 11 (Add) of component 1 (NumberComponent), which takes a float.",
                ]
            },
            {
                "a number to an input that takes a vector",
                [
                    "Level 'Wired': output 0 (Value) of component 1 (NumberComponent) sends a float, but it is wired to "
                        + "input 10 (Set) of component 5 (Vector3Component), which takes a Vector3.",
                ]
            },
            {
                "a signal to the score, an effect's place and a clip's number",
                [
                    "output 0 (Time(0)) of component 0 (TimerComponent) sends nothing, but it is wired to input 1 (Add) "
                        + "of component 5 (LevelScoreComponent), which takes a float.",
                    "input 3 (PlayAt) of component 6 (EffectComponent), which takes a Vector3.",
                    "input 257 (PlayGiven) of component 4 (AudioClipPlayerComponent), which takes an int.",
                ]
            },
            {
                "a number to a world text and a signal to a 2D body",
                [
                    "output 0 (Value) of component 1 (NumberComponent) sends a float, but it is wired to input 0 "
                        + "(SetText) of component 5 (WorldTextComponent), which takes a string.",
                    "output 0 (Time(0)) of component 0 (TimerComponent) sends nothing, but it is wired to input 0 "
                        + "(SetBody) of component 6 (Rigidbody2DOperationsComponent), which takes a Body2D.",
                    "output 0 (Value) of component 1 (NumberComponent) sends a float, but it is wired to input 7 of "
                        + "component 6 (Rigidbody2DOperationsComponent), which takes a Body2D.",
                ]
            },
            {
                "two mistakes at once",
                [
                    "output 5 of component 0 (TimerComponent)",
                    "\nLevel 'Wired': output 0 (Value) of component 1",
                    "input 77",
                ]
            },
        };

    /// <summary>
    /// Each case lays its mistake beside sound wires, then one Build has to refuse the lot. The
    /// message is checked both for what it names and for the sound wires it must leave out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void TheBuilderRefusesAWireThatCarriesNothingNamingBothEndsAndThePortsThere(string mistake, string[] named)
    {
        AddFive();
        var (number, value, set) = (Number, NumberComponent.Outputs.Value, NumberComponent.Inputs.Set);
        switch (mistake)
        {
            case "an input its target lacks":
                // The number component's inputs run from 10 to 15, and 20, so 77 is none of them.
                // The wire also leads back to its own sender, which is not what is refused.
                layout.Wire(number, value, number, 77);
                break;
            case "an indexed output past its table":
                // The timer's data holds one time, so Time(0) is its single output and Time(5),
                // which is output 5, lies beyond it. The receiving end is sound here.
                layout.Wire(Timer, TimerComponent.Outputs.Time(5), number, NumberComponent.Inputs.Increment);
                break;
            case "an end sent to a number":
                // Success is input 0 of a level manager, but the target is a number, which has no
                // input 0. The refusal adds where such a wire belongs.
                layout.Wire(Timer, TimerComponent.Outputs.Time(0), number, LevelManagerComponent.Inputs.Success);
                break;
            case "a component the level lacks":
                // AddFive made components 0 to 4, so 42 is not there, and there is no kind whose
                // inputs could be listed.
                layout.Wire(number, value, 42, set);
                break;
            case "an element past its list":
                // The list has two elements, so FireElement(0) and FireElement(1) exist and
                // FireElement(5), input 5, does not. Count and FireGiven have negative numbers,
                // out of the way of the elements however long the list grows.
                layout.Wire(number, value, List, NumberListComponent.Inputs.FireElement(5));
                break;
            case "a clip the player lacks":
                // Play(0) would be the first clip, but AddFive gives the player none, so the
                // refusal says why there is no Play at all.
                layout.Wire(number, value, Clips, AudioClipPlayerComponent.Inputs.Play(0));
                break;
            case "a question to an input that answers nothing":
                // Bodies wants something back from whatever it is wired to. Set takes a value and
                // gives no answer, so the question would go unanswered.
                var mover = layout.Add(new Movement3DComponent(), new Movement3DComponent.Data());
                layout.Wire(mover, Movement3DComponent.Outputs.Bodies, number, set);
                // Asked of an input that answers, the same output is sound.
                layout.Wire(mover, Movement3DComponent.Outputs.Bodies, Spawner, TemplateSpawnerComponent.Inputs.Body3D);
                break;
            case "a question to an input that answers a number":
                // Get does answer, but with a float where these outputs need a thing of the level.
                // The camera is component 5 and the outline 6, and both wires must be named in the
                // one refusal.
                var camera = layout.Add(new BasicCameraComponent(), new BasicCameraComponent.Data());
                layout.Wire(camera, BasicCameraComponent.Outputs.Target, number, NumberComponent.Inputs.Get);
                // Asked of the spawner's transform, the same output is sound.
                layout.Wire(
                    camera,
                    BasicCameraComponent.Outputs.Target,
                    Spawner,
                    TemplateSpawnerComponent.Inputs.Transform
                );
                var outline = layout.Add(new PlatformOutlineComponent(), new PlatformOutlineComponent.Data());
                layout.Wire(outline, PlatformOutlineComponent.Outputs.Platform, number, NumberComponent.Inputs.Get);
                break;
            case "a signal to an input that takes a number":
                // Time(0) fires without a value and Add needs a float. Increment reads no value,
                // so the same output may be wired to it, as is done after the switch.
                layout.Wire(Timer, TimerComponent.Outputs.Time(0), number, NumberComponent.Inputs.Add);
                // A number sent to an input that takes one is sound.
                layout.Wire(number, value, Timer, TimerComponent.Inputs.SetTime);
                break;
            case "a number to an input that takes a vector":
                // Here both ends carry a value, but of different types: a float is sent and a
                // Vector3 expected.
                var place = layout.Add(new Vector3Component(), new Vector3Component.Data());
                layout.Wire(number, value, place, Vector3Component.Inputs.Set);
                // A comparison fires with no value, which an input that reads none takes.
                var compare = layout.Add(new ComparatorComponent(), new ComparatorComponent.Data());
                layout.Wire(compare, ComparatorComponent.Outputs.True, number, NumberComponent.Inputs.Increment);
                break;
            case "a signal to the score, an effect's place and a clip's number":
                // Three kinds of target are checked against the same empty signal: the score wants
                // a float, the effect's place a Vector3 and the clip's number an int. The score is
                // component 5 and the effect 6.
                var score = layout.Add(new LevelScoreComponent(), new LevelScoreComponent.Data());
                var effect = layout.Add(new EffectComponent(), new EffectComponent.Data());
                layout.Wire(Timer, TimerComponent.Outputs.Time(0), score, LevelScoreComponent.Inputs.Add);
                layout.Wire(Timer, TimerComponent.Outputs.Time(0), effect, EffectComponent.Inputs.PlayAt);
                layout.Wire(Timer, TimerComponent.Outputs.Time(0), Clips, AudioClipPlayerComponent.Inputs.PlayGiven);
                // A number sent to an input that takes one is sound.
                layout.Wire(number, value, score, LevelScoreComponent.Inputs.Set);
                break;
            case "a number to a world text and a signal to a 2D body":
                var text = layout.Add(new WorldTextComponent(), new WorldTextComponent.Data());
                var operations = layout.Add(
                    new Rigidbody2DOperationsComponent(),
                    new Rigidbody2DOperationsComponent.Data()
                );
                layout.Wire(number, value, text, WorldTextComponent.Inputs.SetText);
                layout.Wire(
                    Timer,
                    TimerComponent.Outputs.Time(0),
                    operations,
                    Rigidbody2DOperationsComponent.Inputs.SetBody
                );
                // Input 7 has no name for the message to show, unlike SetBody, yet it is still
                // known to take a Body2D, so a float is refused there too.
                layout.Wire(number, value, operations, 7);
                break;
            case "two mistakes at once":
                // Both mistakes have to come out of a single Build. The expected text with a line
                // break in front of the number's part shows that it starts a line of its own after
                // the timer's, although it was laid first.
                layout.Wire(number, value, number, 77);
                layout.Wire(Timer, TimerComponent.Outputs.Time(5), number, NumberComponent.Inputs.Increment);
                break;
        }
        // Sound wires beside the mistake are no part of what is named.
        layout.Wire(Timer, TimerComponent.Outputs.Time(0), number, NumberComponent.Inputs.Increment);

        // The Wire calls above went through; the check comes in Build, when the components at both
        // ends are known. That lets one exception list several mistakes.
        var refusal = Assert.Throws<InvalidOperationException>(() => layout.Build("Wired"));
        Assert.All(named, part => Assert.Contains(part, refusal.Message));
        // The ending ", which" matters. When the timer's output 5 is the mistake, the message
        // rightly mentions input 14 (Increment) too, but goes on with ", but"; with ", which" it
        // would blame the input, which is sound.
        Assert.DoesNotContain("input 14 (Increment) of component 1 (NumberComponent), which", refusal.Message);
        // SetTime is the target of a sound wire in the case of a signal to an input that takes a
        // number.
        Assert.DoesNotContain("(SetTime)", refusal.Message);
    }

    [Fact]
    public void AKindWhoseOtherNumbersDoSomethingTakesAWireToAnyOfThem()
    {
        AddFive();
        var ending = layout.Add(new LevelManagerComponent(), new LevelManagerComponent.Data());
        var place = layout.Add(new Vector3Component(), new Vector3Component.Data());
        // None of the numbers 7, 99 and 42 has a name here. These kinds do something with any
        // other number, so the builder has no ground to refuse the wires.
        layout.Wire(Number, NumberComponent.Outputs.Value, ending, 7);
        layout.Wire(Number, NumberComponent.Outputs.Value, place, 99);
        layout.Wire(Number, NumberComponent.Outputs.Value, Spawner, 42);

        // Build would throw if a wire were refused. The count is AddFive's five components plus
        // the two added here.
        Assert.Equal(7, layout.Build<BaseLevel>("Open").Components.NumberOfElements);
    }

    [Fact]
    public void DataOfAnotherKindIsRefusedAtTheCallThatAddsOrAsksForIt()
    {
        // Three ways in are tried with the wrong data: adding through the builder, adding straight
        // to a Level, and asking the builder for a component. Each names its own parameter: data,
        // component and id.
        var added = Assert.Throws<ArgumentException>(() =>
            layout.Add(new NumberComponent(), new TimerComponent.Data())
        );
        var stored = Assert.Throws<ArgumentException>(() =>
            new Level().Add(new NumberComponent(), new TimerComponent.Data())
        );
        // It gets id 0, as the message below shows, so the refused Add before it left nothing
        // behind in the layout.
        var number = layout.Add(new NumberComponent(), new NumberComponent.Data());
        var asked = Assert.Throws<ArgumentException>(() => layout.Get<TimerComponent.Data>(number));

        Assert.Equal("component", stored.ParamName);
        Assert.StartsWith("A NumberComponent takes a NumberComponent.Data, not a TimerComponent.Data.", stored.Message);
        Assert.Equal("data", added.ParamName);
        Assert.StartsWith("A NumberComponent takes a NumberComponent.Data, not a TimerComponent.Data.", added.Message);
        Assert.Equal("id", asked.ParamName);
        Assert.StartsWith(
            "Component 0 of the level is a NumberComponent.Data, not a TimerComponent.Data.",
            asked.Message
        );
    }

    [Fact]
    public void AWireFromAKindWithoutOutputsIsRefusedAtTheCall()
    {
        AddFive();

        // A spawner has no outputs whatever its data, so Wire itself refuses and nothing waits for
        // Build. The fault lies with the sender, hence the parameter name from.
        var refusal = Assert.Throws<ArgumentException>(() =>
            layout.Wire(Spawner, 0, Number, NumberComponent.Inputs.Set)
        );
        Assert.Equal("from", refusal.ParamName);
        Assert.StartsWith(
            "Component 2 (TemplateSpawnerComponent) has no outputs: a wire cannot leave it.",
            refusal.Message
        );
    }

    [Fact]
    public void AStoredLevelPlaysOnWithoutAWireThatCarriesNothingNamedOnceHoweverOftenItLoads()
    {
        // A stored level holds its wires in its data, as the builder's own never would with these.
        var wires = new LogicConnections();
        // A connection is written as input, output, target id. The first names an input the target
        // lacks and the third an output the source lacks; the second is sound, and has to go on
        // working between them.
        wires.AddConnection(new LogicConnection(77, NumberComponent.Outputs.Value, 1));
        wires.AddConnection(new LogicConnection(NumberComponent.Inputs.Set, NumberComponent.Outputs.Value, 1));
        wires.AddConnection(new LogicConnection(NumberComponent.Inputs.Set, 9, 1));
        // The source becomes component 0 and the target component 1, the id the connections
        // already refer to. Handed over inside the data, the wires do not go through Wire, and
        // Build lets them pass.
        var source = layout.Add(new NumberComponent(), new NumberComponent.Data { Connections = wires });
        var target = layout.Add(new NumberComponent(), new NumberComponent.Data());
        var level = layout.Build("Stored");

        // The same level is loaded twice, since the complaint belongs to the level and not to each
        // load of it.
        for (var load = 0; load < 2; load++)
        {
            // Each load makes a new player, so Player has to be replaced before it is waited for
            // and destroyed.
            Player = level.PlayLevel();
            RunUntil(() => Player.IsLevelStarted, limitSeconds: 5);
            // The sound wire carries 3 to the target, though it sits between two broken ones.
            Live<NumberComponent.Data>(source).HandleInput(null, NumberComponent.Inputs.Set, 3f);
            Assert.Equal(3f, Live<NumberComponent.Data>(target).Value);
            Player.DestroyLevel();
            Step();
        }

        // The whole list is compared: two lines for two broken wires. Complaints repeated at the
        // second load would make four.
        Assert.Equal(
            [
                "Level 'Stored': output 0 (Value) of component 0 (NumberComponent) is wired to input 77 of component 1 "
                    + "(NumberComponent), which has no input 77; its inputs are Set 10, Add 11, Subtract 12, Fire 13, "
                    + "Increment 14, Decrement 15, Get 20. The level plays on without that wire.",
                "Level 'Stored': output 9 of component 0 (NumberComponent) is wired to input 10 (Set) of component 1 "
                    + "(NumberComponent), but NumberComponent has no output 9; its outputs are Value 0. The level plays "
                    + "on without that wire.",
            ],
            Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)
        );
        ExpectError("The level plays on without that wire.");
    }

    [Fact]
    public void AWireAddedToARunningLevelIsCheckedAsABuiltOneIsAndOneGivenToAComponentWithoutWiresAtItsFirstFire()
    {
        // The source starts out with a set of connections and bare with none. The first is checked
        // as soon as a wire is added, the second when it first fires.
        var wired = new NumberComponent.Data { Connections = new LogicConnections() };
        var source = layout.Add(new NumberComponent(), wired);
        var target = layout.Add(new NumberComponent(), new NumberComponent.Data());
        var bare = layout.Add(new NumberComponent(), new NumberComponent.Data());
        layout.Wire(source, NumberComponent.Outputs.Value, target, NumberComponent.Inputs.Set);
        Play();

        var wires = Live<NumberComponent.Data>(source).Connections!;
        // While the level runs, AddConnection throws on a wire that carries nothing, where the
        // free-standing set further down takes the same one without a word.
        var refused = Assert.Throws<ArgumentException>(() =>
            wires.AddConnection(new LogicConnection(77, NumberComponent.Outputs.Value, target))
        );
        Assert.Equal("connection", refused.ParamName);
        Assert.StartsWith(
            "Level 'Test': output 0 (Value) of component 0 (NumberComponent) is wired to input 77 of component 1 "
                + "(NumberComponent), which has no input 77; its inputs are Set 10",
            refused.Message
        );
        Assert.Contains("The wire is not added.", refused.Message);
        // After the refusal the set still takes sound wires, and true says that this one was
        // added.
        Assert.True(
            wires.AddConnection(new LogicConnection(NumberComponent.Inputs.Add, NumberComponent.Outputs.Value, target))
        );

        // Wires handed over whole, to a component that had none, are checked when they fire, once.
        var late = new LogicConnections();
        late.AddConnection(new LogicConnection(77, NumberComponent.Outputs.Value, target));
        late.AddConnection(new LogicConnection(NumberComponent.Inputs.Set, NumberComponent.Outputs.Value, target));
        // From here on the set belongs to component 2, but its wires went in beforehand, so the
        // broken one is still unnoticed.
        Live<NumberComponent.Data>(bare).Connections = late;
        // Three fires carry 4 over the sound wire each time, while the broken one is logged at the
        // first of them and then kept quiet, so one error stands in the log.
        for (var fire = 0; fire < 3; fire++)
            Live<NumberComponent.Data>(bare).HandleInput(null, NumberComponent.Inputs.Set, 4f);

        Assert.Equal(4f, Live<NumberComponent.Data>(target).Value);
        Assert.Single(Logged, entry => entry.Level >= LogLevel.Error);
        ExpectError(
            "Level 'Test': component 2 (NumberComponent) has output 0 wired to input 77 of component 1 (NumberComponent), "
                + "which has no input 77; its inputs are Set 10"
        );
    }

    /// <summary>
    /// The names are also keys. Lay picks the graph by them and takes a name it does not know for
    /// the lattice, the test looks for the word chain, and its last switch takes any other name for
    /// a loop. A new shape needs its place in all three.
    /// </summary>
    public static TheoryData<string> Shapes =>
        [
            "a number wired to itself",
            "two numbers that answer each other",
            "a chain deeper than a signal follows",
            "a lattice that doubles at every rank",
        ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void NoShapeOfGraphTakesTheProcessDownAndTheLevelPlaysOnNamingItOnce(string shape)
    {
        var (first, last) = Lay(shape);
        // Wired to nothing, it shows afterwards that the level still takes signals and answers.
        var bystander = layout.Add(new NumberComponent(), new NumberComponent.Data());
        Play();

        // Three signals run into the same limit, and the checks below allow one error line for
        // them together.
        for (var signal = 0; signal < 3; signal++)
        {
            Send(first, NumberComponent.Inputs.Set, signal);
            Step();
        }
        Send(bystander, NumberComponent.Inputs.Increment);

        Assert.Equal(1f, Send(bystander, NumberComponent.Inputs.Get));
        // The chain has 400 numbers and a signal is cut off 256 calls deep, so the last never
        // hears of 1 or 2 and keeps its 0.
        if (shape.Contains("chain"))
            Assert.Equal(0f, Send(last, NumberComponent.Inputs.Get));
        var lines = Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        // The joined lines serve as the failure message, so a wrong count shows what was logged
        // instead of a bare number.
        Assert.True(lines.Count == 1, string.Join("\n", lines));
        // Two limits can stop a signal. Loops and the long chain nest call within call and reach
        // 256 deep; the lattice is 24 ranks deep, well below that, and runs into the 200000 calls.
        // The component numbers are left open, as the place of the stop depends on the shape.
        Assert.Matches(
            @"^Level 'Test': a signal was stopped at the wire from output 0 \(Value\) of component \d+ \(NumberComponent\) "
                + @"to input 10 \(Set\) of component \d+ \(NumberComponent\), (256 calls deep|after 200000 calls) in one "
                + "signal: .* The level plays on.$",
            lines[0]
        );
        // The line tells the shape it met: a loop, a long chain that is no loop, or a lattice.
        Assert.Contains(
            shape switch
            {
                "a chain deeper than a signal follows" => "a chain deeper than one signal follows (256 components)",
                "a lattice that doubles at every rank" => "fan out past what one signal can follow",
                _ => "the wires run in a loop that never ends",
            },
            lines[0]
        );
        ExpectError("a signal was stopped");
    }

    /// <summary>
    /// The first row is a straight chain of 100,000 parents, where one nested call per parent could
    /// exhaust the stack. The second is a ring of three, 0 -&gt; 1 -&gt; 2 -&gt; 0, which has no
    /// first parent to begin with.
    /// </summary>
    [Theory]
    [InlineData(100_000, false)]
    [InlineData(3, true)]
    public void ParentsStartFirstHoweverLongTheirChainAndALoopOfThemStartsFromItsLastLink(int count, bool loop)
    {
        // Each link's parent is the next; the last one's is none, or the first.
        for (var i = 0; i < count; i++)
            layout.Add(
                Link.Definition,
                new Link.Data
                {
                    parent =
                        i + 1 < count ? i + 1
                        : loop ? 0
                        : -1,
                }
            );
        Play();

        // Read by component id, the places in the starting order must run backwards. For the ring
        // of three they are 2, 1, 0: component 2 starts first, then 1, then 0.
        var order = Enumerable.Range(0, count).Select(id => Live<Link.Data>(id).order).ToArray();
        Assert.Equal(Enumerable.Range(0, count).Reverse(), order);
        var errors = Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message).ToList();
        if (!loop)
            Assert.Empty(errors);
        else
        {
            // Component 2 is the one whose parent leads back to the beginning, so the ring is
            // opened there and it starts at the root; the other two keep their parents.
            Assert.Equal(
                [
                    "Level 'Test': the parents of component 0 lead back to it (0 -> 1 -> 2 -> 0); component 2 starts at the level's root.",
                ],
                errors
            );
            ExpectError("lead back to it");
        }
    }

    // Its wires read as ones to components the level lacks, which it has: the cause went unsaid.
    [Fact]
    public void AComponentWhoseStartForgetsTheBasesIsNamedOnceForThatCause()
    {
        // Forgetful is component 0 and its Start leaves out the base call, so when it fires it has
        // no components in which to look up the counter, although the counter is in the level.
        var relay = layout.Add(Forgetful.Definition, new Forgetful.Data());
        var counter = layout.Add(new NumberComponent(), new NumberComponent.Data());
        layout.Wire(relay, Forgetful.Outputs.Passed, counter, NumberComponent.Inputs.Increment);
        Play();

        Send(relay, Forgetful.Inputs.Pass);
        Send(relay, Forgetful.Inputs.Pass);

        // A line saying that the target is missing would send the reader to the wrong place, so
        // its absence is checked as well as the true cause.
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("which the level does not have"));
        ExpectError(
            "Level 'Test': the Forgetful (component 0) fired output 0 without the level's components: its Start does "
                + "not call base.Start(initData)"
        );
    }

    [Fact]
    public void AComponentThatThrowsOnAWireIsNamedOnceAndTheSignalGoesOnPastIt()
    {
        var number = layout.Add(new NumberComponent(), new NumberComponent.Data());
        var stuck = layout.Add(Stuck.Definition, new Stuck.Data());
        var after = layout.Add(new NumberComponent(), new NumberComponent.Data());
        // The throwing component is wired first and the sound one second, so the value arrives at
        // the second only if the signal survives the exception.
        layout.Wire(number, NumberComponent.Outputs.Value, stuck, 3);
        layout.Wire(number, NumberComponent.Outputs.Value, after, NumberComponent.Inputs.Set);
        Play();

        Send(number, NumberComponent.Inputs.Set, 2f);
        Send(number, NumberComponent.Inputs.Set, 5f);

        // The second signal got through as well, so a component that failed once does not block
        // its neighbours later.
        Assert.Equal(5f, Send(after, NumberComponent.Inputs.Get));
        // Stuck threw twice, once for each value sent, but a single line is logged.
        var line = Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        Assert.Equal(
            "Level 'Test': component 1 (Stuck) failed on input 3, which output 0 (Value) of component 0 (NumberComponent) "
                + "fired: InvalidOperationException: The lid is stuck. It answers nothing there, and the signal goes on along its other wires.",
            line.Message
        );
        Assert.IsType<InvalidOperationException>(line.Exception);
        ExpectError("The lid is stuck");
    }

    [Theory]
    [InlineData(false, "in level 'Test'")]
    [InlineData(true, "in piece 'Room' of level 'Test'")]
    public void AComponentWhoseStartThrowsIsNamedInOneLineWithItsCause(bool inPiece, string place)
    {
        var holder = inPiece ? new Piece { Name = "Room" } : null;
        // With a holder, Add gives the id inside the piece; without one, holder?.Add is null and
        // the right side adds to the level. Just one of the two runs. The id is 0 either way, and
        // the line names the piece to tell them apart.
        var jammed =
            holder?.Add(Jammed.Definition, new Jammed.Data()) ?? layout.Add(Jammed.Definition, new Jammed.Data());
        if (holder is not null)
            layout.Add(new PieceComponent(), new PieceComponent.Data { piece = holder });
        // This is component 1 in both rows, after either Jammed itself or the piece that holds it,
        // so it shows whether anything behind the failure still starts.
        var after = layout.Add(Link.Definition, new Link.Data());
        Exception? told = null;
        var started = false;
        var player = layout.Build("Test").PlayLevel();
        // The handlers go on before the first step, as the start that fails happens during the
        // steps. This level never gets to OnGameStart.
        player.OnStartFailed += (_, fault) => told = fault;
        player.OnGameStart += _ => started = true;
        Step(5);

        var line = Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        // The exception's message already ends in a full stop, and the line does not add another.
        // The one Stuck throws has none, and there the line supplies it.
        Assert.StartsWith(
            $"Exception on component start ({typeof(Jammed.Data).FullName} id: {jammed} pos:<0, 0, 0>) {place}: "
                + "InvalidOperationException: The lid is stuck. The components after it do not start",
            line.Message
        );
        // Where it threw, for whoever reads the log file, which keeps only the message.
        Assert.Contains(nameof(Jammed.Data.Start), line.Message);
        // The listener gets the same exception object as the log, not a copy or a wrapper round
        // it.
        Assert.Same(line.Exception, told);
        Assert.False(started);
        // An order of -1 is what Link.Data holds before Start has run.
        Assert.Equal(-1, ((Link.Data)player.RootComponents[after]).order);
        ExpectError("The lid is stuck");
    }

    [Fact]
    public void AWireFromANestedPiecesOwnInputToAnInputItsTargetLacksIsNamedOnce()
    {
        var room = new Piece { Name = "Room" };
        room.Add(new NumberComponent(), new NumberComponent.Data());
        // In a piece's own connections the middle number is an input of the piece. Input 0 leads
        // to input 77 of component 0, which is not there, and input 1 leads to its Set.
        room.Connections.AddConnection(new LogicConnection(77, 0, 0));
        room.Connections.AddConnection(new LogicConnection(NumberComponent.Inputs.Set, 1, 0));
        var outer = layout.Add(new PieceComponent(), new PieceComponent.Data { piece = room });
        Play();

        // The signal goes to the piece's input 1, the sound one. The wire from input 0 is named
        // even though nothing was ever sent along it.
        Send(outer, 1, 4f);
        Assert.Equal(
            "Level 'Test': input 0 of piece 'Room' is wired to input 77 of component 0 (NumberComponent), which has no "
                + "input 77; its inputs are Set 10, Add 11, Subtract 12, Fire 13, Increment 14, Decrement 15, Get 20. That "
                + "wire carries nothing.",
            Assert.Single(Logged, entry => entry.Level == LogLevel.Error).Message
        );
        ExpectError("That wire carries nothing.");
    }

    [Fact]
    public void APieceNestedInsideItselfIsRefusedAsTheLevelLoads()
    {
        var outer = new Piece { Name = "Room" };
        var inner = new Piece { Name = "Alcove" };
        // Each piece holds the other, and the level holds the outer one. Opening them would go
        // Room, Alcove, Room and so on without end.
        outer.Add(new PieceComponent(), new PieceComponent.Data { piece = inner });
        inner.Add(new PieceComponent(), new PieceComponent.Data { piece = outer });
        layout.Add(new PieceComponent(), new PieceComponent.Data { piece = outer });
        var level = layout.Build("House");

        // Build accepts the level, and the refusal comes out of the PlayLevel call itself, before
        // any step is taken.
        var refusal = Assert.Throws<SerializationException>(() => level.PlayLevel());
        Assert.Equal(
            "Level 'House': piece 'Room' is nested inside itself ('Room' -> 'Alcove' -> 'Room').",
            refusal.Message
        );
    }

    [Theory]
    [InlineData("LevelManagerComponent", "end the level")]
    [InlineData("LevelScoreComponent", "keep the level's score")]
    [InlineData("ChallengeGameComponent", "follow the level's challenge")]
    public void AComponentOfALevelsResultInALevelWhosePlayerKeepsNoneSaysWhatItCannotDo(string kind, string does)
    {
        // Whichever kind is added is component 0, as the expected line says. The last arm serves
        // the challenge, whose timer starts by itself with a limit of 1.
        _ = kind switch
        {
            "LevelManagerComponent" => layout.Add(new LevelManagerComponent(), new LevelManagerComponent.Data()),
            "LevelScoreComponent" => layout.Add(new LevelScoreComponent(), new LevelScoreComponent.Data()),
            _ => layout.Add(
                new ChallengeGameComponent(),
                new ChallengeGameComponent.Data { timeLimit = 1, startTimerOnStart = true }
            ),
        };
        Play();
        // The input and the run after it give the component more than one occasion to act on the
        // level's result, yet it complains in a single line.
        Send(0, 0, 1f);
        Run(2);

        var line = Assert.Single(Logged, entry => entry.Level == LogLevel.Error);
        Assert.Equal(
            $"Level 'Test': the {kind} (component 0) cannot {does}: a LevelPlayer plays it, which keeps no result. "
                + "Build the level as a BaseLevel (LevelBuilder.Build<BaseLevel>), whose player keeps one.",
            line.Message
        );
        ExpectError("which keeps no result");
    }

    [Fact]
    public void AStudioRecordALevelCannotKeepIsRefusedAtTheAddSayingWhy()
    {
        // The refusal comes from Add, so the studio meets it at the line that adds the component
        // rather than when a level is saved.
        var refused = Assert.Throws<ArgumentException>(() =>
            new LevelBuilder().Add(Unmarked.Definition, new Unmarked.Data())
        );
        Assert.Equal("data", refused.ParamName);
        Assert.StartsWith(
            "Unmarked: its data, Unmarked.Data, is not marked [Serializable], so a level cannot keep it",
            refused.Message
        );
    }

    /// <summary>A studio's component whose record lacks the mark the level's encoding keeps.</summary>
    private sealed class Unmarked : ComponentDefinition<Unmarked.Data>
    {
        /// <summary>
        /// One shared definition is enough: what differs between components of a level lies in
        /// their Data.
        /// </summary>
        public static readonly Unmarked Definition = new();

        /// <summary>
        /// This has to stay without [Serializable]. With the mark, Add would take the record and
        /// the test would see no exception.
        /// </summary>
        public sealed class Data : BaseComponent
        {
            public override void Start(InitArgs initData) { }
        }
    }

    /// <summary>A studio's component whose Start forgets base.Start, and that passes what it is sent on.</summary>
    private sealed class Forgetful : ComponentDefinition<Forgetful.Data>
    {
        public static readonly Forgetful Definition = new();

        public static class Inputs
        {
            public const int Pass = 0;
        }

        public static class Outputs
        {
            public const int Passed = 0;
        }

        [Serializable]
        public sealed class Data : LogicComponentData
        {
            /// <summary>
            /// The empty body is the point: a call to base.Start here would give Fire the
            /// components and take away what the test looks for.
            /// </summary>
            public override void Start(InitArgs initData) { }

            /// <summary>
            /// Passes the input on through output 0 and returns whatever Fire answers.
            /// </summary>
            public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
                Fire(Outputs.Passed, input);
        }
    }

    /// <summary>A studio's component with a fault: it throws on every input.</summary>
    private sealed class Stuck : ComponentDefinition<Stuck.Data>
    {
        public static readonly Stuck Definition = new();

        [Serializable]
        public sealed class Data : BaseComponent
        {
            public override void Start(InitArgs initData) { }

            /// <summary>
            /// Opens every input number, so that Build accepts the wire to input 3 and the fault
            /// shows up when the signal arrives.
            /// </summary>
            protected override void AddPorts(ComponentPorts ports) => ports.Inputs.AddAnyOther("opens the lid");

            // A studio's message need not end in a full stop; the line puts one between it and what follows.
            public override object? HandleInput(ILogicComponent? sender, int index, object? input) =>
                throw new InvalidOperationException("The lid is stuck");
        }
    }

    /// <summary>A studio's component with a fault in its start.</summary>
    private sealed class Jammed : ComponentDefinition<Jammed.Data>
    {
        public static readonly Jammed Definition = new();

        [Serializable]
        public sealed class Data : BaseComponent
        {
            public override void Start(InitArgs initData) => throw new InvalidOperationException("The lid is stuck.");
        }
    }

    /// <summary>A component that another can be the parent of, and that counts when it started.</summary>
    private sealed class Link : ComponentDefinition<Link.Data>
    {
        public static readonly Link Definition = new();

        [Serializable]
        public sealed class Data : BaseComponent, IChild, IParent
        {
            /// <summary>
            /// -1 stands for no parent; any other value is the id of a component in the same level.
            /// </summary>
            public ElementReference parent = -1;

            /// <summary>
            /// Not stored with the level. It stays at -1 until Start runs, which is how a test
            /// recognises a component that never started.
            /// </summary>
            [Transient]
            public int order = -1;

            [Transient]
            private Transform _transform = null!;

            public ElementReference Parent
            {
                get => parent;
                set => parent = value;
            }

            /// <summary>
            /// Children are given the transform this link was itself given, so a long chain of
            /// parents adds no depth to the scene.
            /// </summary>
            Transform IParent.Transform => _transform;

            public override void Start(InitArgs initData)
            {
                _transform = initData.parentTr;
                // The parents test reads this as a place in the order of starting and not in the
                // level: of three links, component 2 gets 0.
                order = initData.id;
            }
        }
    }

    private void AddFive()
    {
        // The order here must match the constants at the top of the class, and the expected
        // messages rely on the data as well: one time, two list elements and no clips.
        layout.Add(new TimerComponent(), new TimerComponent.Data());
        layout.Add(new NumberComponent(), new NumberComponent.Data());
        layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = new SceneObject("crate").Transform }
        );
        layout.Add(new NumberListComponent(), new NumberListComponent.Data { keyArray = [1, 2] });
        layout.Add(new AudioClipPlayerComponent(), new AudioClipPlayerComponent.Data());
    }

    // The first number a signal enters and the last it would reach.
    private (int First, int Last) Lay(string shape)
    {
        var (value, set) = (NumberComponent.Outputs.Value, NumberComponent.Inputs.Set);
        int Add() => layout.Add(new NumberComponent(), new NumberComponent.Data());
        switch (shape)
        {
            case "a number wired to itself":
                // The number's output feeds its own Set, so each change it announces sets it
                // again.
                var alone = Add();
                layout.Wire(alone, value, alone, set);
                return (alone, alone);
            case "two numbers that answer each other":
                var (ping, pong) = (Add(), Add());
                layout.Wire(ping, value, pong, set);
                layout.Wire(pong, value, ping, set);
                return (ping, pong);
            case "a chain deeper than a signal follows":
                // 400 numbers exceed the 256 calls a signal may nest. ToArray makes Add run once
                // for each; enumerated lazily, the query would add more components each time it
                // was read.
                var chain = Enumerable.Range(0, 400).Select(_ => Add()).ToArray();
                for (var i = 0; i + 1 < chain.Length; i++)
                    layout.Wire(chain[i], value, chain[i + 1], set);
                return (chain[0], chain[^1]);
            default:
                // Each number of a rank is wired to both numbers of the next, so the calls double
                // from rank to rank. From one number at the top, 24 ranks come to 2 + 4 + ... +
                // 2^23, about 16.8 million calls, from just 48 components and no loop.
                var ranks = Enumerable.Range(0, 24).Select(_ => (Add(), Add())).ToArray();
                for (var i = 0; i + 1 < ranks.Length; i++)
                {
                    foreach (var from in new[] { ranks[i].Item1, ranks[i].Item2 })
                    {
                        layout.Wire(from, value, ranks[i + 1].Item1, set);
                        layout.Wire(from, value, ranks[i + 1].Item2, set);
                    }
                }
                return (ranks[0].Item1, ranks[^1].Item1);
        }
    }
}
