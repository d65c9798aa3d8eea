/*
 * Covers the input a platformer character reads: buttons with edges, axes, a target, and the
 * mappings from names to animations. Button tests write through the Update methods, read the
 * edges, and call Consumed to end a step. The mapping tests need no character; they register a
 * splitter by hash and look it up for several owners.
 */
using Vantor.Platformer.Character;

namespace Vantor.Kits.Tests.Platformer;

public sealed class CharacterInputTests : EngineTest
{
    [Fact]
    public void ActionsGrowOnWriteAndReadReleasedBeyondTheirEnd()
    {
        var input = new CharacterInput();
        Assert.Equal(3, input.Actions.Length);
        // Reading index 5 of 3 gives a released button and leaves the array alone; only the write
        // below makes it longer.
        Assert.False(input.ActionButtons[5].Value);
        Assert.Equal(3, input.Actions.Length);

        input.UpdateAction(5, true);
        Assert.Equal(9, input.Actions.Length);
        Assert.True(input.ActionButtons[5].Down);

        input.UpdateAction(CharacterInput.JUMP_ACTION_ID, true);
        Assert.True(input.Jump.Down);
        // The jump has its own button behind this id, so writing it does not lengthen the array.
        Assert.Equal(9, input.Actions.Length);

        input.UpdateAxis(1, new Vector2(0.5f, 0));
        Assert.Equal(new Vector2(0.5f, 0), input.AxisValues[1]);
        // An axis that was never written reads as zero, even past the end.
        Assert.Equal(Vector2.Zero, input.AxisValues[7]);
    }

    [Fact]
    public void AnEdgeLastsUntilTheNextConsume()
    {
        var input = new CharacterInput();
        input.UpdateActions(true, false, true);
        input.UpdateJump(true);
        Assert.True(input.ActionButtons[0].Down && input.ActionButtons[2].Down && input.Jump.Down);

        // Makes the current value the previous one, so a held button stays on but is no longer
        // Down.
        input.Consumed();
        Assert.Equal((true, false), (input.ActionButtons[0].Value, input.ActionButtons[0].Down));
        // Used as a bool, a button tells whether it is held, not whether it was just pressed.
        Assert.True(input.Jump);

        input.UpdateAction(0, false);
        input.UpdateJump(false);
        Assert.True(input.ActionButtons[0].Up && input.Jump.Up);
        input.Consumed();
        Assert.False(input.ActionButtons[0].Up || input.Jump.Up);

        // A press and release between two steps is never seen.
        input.UpdateAction(1, true);
        input.UpdateAction(1, false);
        Assert.False(input.ActionButtons[1].Down);
    }

    [Fact]
    public void TargetsAreACharacterOrAPointAndResetForgetsBoth()
    {
        var input = new CharacterInput();
        // A new input aims at the origin; having no target is a separate state, which Reset and
        // RemoveTarget bring about.
        Assert.True(input.HasTargetPosition);
        Assert.Equal(Vector3.Zero, input.TargetPosition);

        var other = Scene.Spawn("other");
        other.Transform.Position = new Vector3(4, 1, 0);
        other.Add<Body2D>();
        other.Add<PillCollider>();
        var character = other.Add<Character2D>();

        input.TargetPosition = new Vector3(2, 2, 0);
        // The character takes precedence over the point, but the point is kept and comes back when
        // the character is destroyed.
        input.Target = character;
        Assert.Equal(new Vector3(4, 1, 0), input.TargetPosition);
        other.Destroy();
        Assert.Equal(new Vector3(2, 2, 0), input.TargetPosition);

        input.TargetPosition = new Vector3(7, 0, 0);
        Assert.Null(input.Target);

        input.UpdateActions(true, true, true, true);
        input.MoveInput = Vector2.One;
        input.Reset();
        Assert.False(input.HasTargetPosition);
        Assert.Equal(Vector2.Zero, input.MoveInput);
        // The previous value is cleared as well, or each held button would show an Up edge after
        // the reset.
        Assert.All(input.Actions, button => Assert.False(button.Value || button.PreviousValue));

        input.TargetPosition = new Vector3(float.PositiveInfinity, 0, 0);
        // One infinite coordinate is still a target, so only RemoveTarget takes it away here.
        Assert.True(input.HasTargetPosition);
        input.RemoveTarget();
        Assert.False(input.HasTargetPosition);
    }

    [Fact]
    public void ALoadedSchemeHashesItsNamesAsStoredDataDoes()
    {
        var scheme = new CharacterMappingScheme { modules = [new() { name = "decoy" }] };
        // Called by hand because this scheme was built in code; the hash is compared after this
        // call.
        scheme.NotifyLoaded();
        Assert.Equal(StateHash.Of("decoy"), scheme.modules[0].Hash);
        Assert.Equal("decoy", scheme.modules[0].ToString());
    }

    [Fact]
    public void ASplitterTakesTheDurationsOfEachNewOwnerOnce()
    {
        // The durations given must match these two divisions in number, which the exception below
        // depends on.
        var splitter = new AnimationSpliter { animation = 2, divisions = new AnimationSpliter.Division[2] };
        var mappings = Scene.Spawn("mapped").Add<CharacterMappings>();
        var hash = StateHash.Of("cast");
        mappings.animations.Add(
            new CharacterMappings.AimationSplit
            {
                hash = hash,
                spliter = splitter,
                track = 1,
            }
        );
        var first = new AnimationSplitDurations { splitterId = hash, durations = [0.1f, 0.2f] };

        // The first lookup for owner "a" copies its durations into the shared splitter, so the
        // second division gets 0.2.
        Assert.Same(splitter, mappings.GetAnimation("a", first, out var track));
        Assert.Equal((1, 0.2f), (track, splitter.divisions[1].duration));

        // The same owner does not write again, even if the shared splitter was changed meanwhile.
        splitter.divisions[1].duration = 9;
        mappings.GetAnimation("a", first, out _);
        Assert.Equal(9, splitter.divisions[1].duration);
        // A new owner writes its own durations over the 9, which turns the second division into
        // 0.4.
        mappings.GetAnimation("b", first with { durations = [0.3f, 0.4f] }, out _);
        Assert.Equal(0.4f, splitter.divisions[1].duration);

        // One duration for two divisions is refused with an exception instead of filling only the
        // first.
        var tooFew = Assert.Throws<ArgumentException>(() =>
            mappings.GetAnimation("c", first with { durations = [1] }, out _)
        );
        Assert.Contains("1 durations were given for a splitter of 2 divisions", tooFew.Message);

        // An unknown id gives null and a track of -1 rather than an exception, also for an owner
        // seen before.
        Assert.Null(mappings.GetAnimation("a", first with { splitterId = 5 }, out track));
        Assert.Equal(-1, track);
        // This overload returns the splitter's animation number, 2. The call stands before track
        // in the tuple, so track is already set to 1 when it is read.
        Assert.Equal((2, 1), (mappings.GetAnimation("a", hash, out track), track));
        Assert.Equal(-1, mappings.GetAnimation("a", 5, out _));
    }
}
