/*
 * Checks how the side camera picks its data, follows, shakes and keeps within limits. Most tests
 * start the platformer demo through StartDemo, look up a live level component by the id the demo
 * keeps, drive it by HandleInput or by moving the hero, and then read the rig. Two tests need no
 * demo: one exercises the priority list alone, the other a rig built by hand. Time passes only
 * through Run, RunUntil and Step, so an assertion with none of them before it checks an immediate
 * effect.
 */
using Vantor.Kits.Demos;
using Vantor.Platformer;

namespace Vantor.Kits.Tests.Platformer;

public sealed class SideCameraTests : EngineTest
{
    /// <summary>
    /// Returns only once the level has started, as the tests go on to look up its live components
    /// by id.
    /// </summary>
    private (PlatformerDemo Demo, LevelPlayer Level) StartDemo()
    {
        var demo = PlatformerDemo.Create();
        Scene.Add(demo.Root);
        var level = demo.Play();
        RunUntil(() => level.IsLevelStarted, limitSeconds: 2);
        return (demo, level);
    }

    [Fact]
    public void TiesKeepTheEarlierDataAndRemovalSelectsTheBestLeft()
    {
        var list = new Side2DCamera.PriorityList<Side2DCameraData>();
        var (a, b, c) = (new Side2DCameraData(), new Side2DCameraData(), new Side2DCameraData());
        list.Add(a, 5);
        list.Add(b, 5);
        // Both have priority 5, and the one added first stays selected; only the 7 added next
        // displaces it.
        Assert.Same(a, list.Selected);
        list.Add(c, 7);
        Assert.Same(c, list.Selected);
        list.Remove(c);
        // With the 7 gone and then the earlier 5, the later 5 is what is left to select.
        list.Remove(a);
        Assert.Same(b, list.Selected);
        list.Clear();
        Assert.Null(list.Selected);
    }

    [Fact]
    public void SettingTheDataLeavesOnlyItAndAFrameWithoutTimeLeavesTheRigWhereItIs()
    {
        var (demo, _) = StartDemo();
        Run(0.5f);
        var only = new Side2DCameraData { zOffset = 20 };
        demo.Rig.Data = only;
        Assert.Same(only, demo.Rig.Data);
        Assert.True(demo.Rig.Enabled);

        var rig = demo.Rig.Transform.Position;
        // Five frames of zero length. The comparison after them is exact, so a step or a division
        // that ignores the zero would show up.
        Step(5, seconds: 0);
        Assert.Equal(rig, demo.Rig.Transform.Position);
        Run(2);
        Assert.Equal(-20, demo.Rig.Transform.Position.Z, 0.01f);

        demo.Rig.RemoveData(only);
        // Removing the last data turns the rig off, and a frame is given for that to take effect.
        Step();
        Assert.False(demo.Rig.Enabled);
    }

    [Fact]
    public void AShakeMovesTheChildCameraForItsTimeAndOneOfNoTimeEndsAtOnce()
    {
        var (demo, level) = StartDemo();
        var shake = (Camera2DShake.Data)level.RootComponents[demo.Shake];
        var lens = demo.Rig.camera!.Transform;

        shake.HandleInput(null, Camera2DShake.Inputs.Start, null);
        var offsets = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            Step();
            // Measured on the child's local position, which shows the shake apart from the rig's
            // own travel.
            offsets.Add(lens.LocalPosition.Length());
        }
        // One clear offset among the twenty is enough, since a shake may pass close to the centre
        // on any single frame.
        Assert.Contains(offsets, offset => offset > 0.05f);
        Run(0.5f);
        Assert.False(demo.Rig.Modifiers.Contains(shake));
        // Exactly zero, not merely near it: a leftover would stay in the picture after each shake.
        Assert.Equal(Vector3.Zero, lens.LocalPosition);

        shake.time = 0;
        shake.HandleInput(null, Camera2DShake.Inputs.Start, null);
        // Asked in the instant it started, where its normalised time would be 0 / 0.
        var (args, data) = (default(ISide2DCameraModifier.UpdateArgs), default(ISide2DCameraModifier.UpdateData));
        // Called by hand before any frame is stepped, so the shake is asked at zero elapsed of
        // zero time. It must answer with no offset and take itself off the list.
        shake.UpdatePosition(ref args, ref data);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (data.effectOffset, data.effectEulerRotation));
        Assert.False(demo.Rig.Modifiers.Contains(shake));
        Step();
        Assert.False(demo.Rig.Modifiers.Contains(shake));
        Assert.Equal(Vector3.Zero, lens.LocalPosition);
        Assert.True(float.IsFinite(demo.Rig.Transform.Position.X));
    }

    [Fact]
    public void AnAreaInForcedModeStaysAndItsInputsSetPriorityAndTrigger()
    {
        var (demo, level) = StartDemo();
        Run(0.3f);
        var meadow = (Camera2DComponent.Data)level.RootComponents[demo.MeadowArea];
        var arena = (Camera2DComponent.Data)level.RootComponents[demo.ArenaArea];
        Assert.True(meadow.IsActive && !arena.IsActive);

        // The hero is not in the arena, so only the forced mode can make its data win over the
        // meadow's, and it does so without a frame between.
        arena.HandleInput(null, Camera2DComponent.Inputs.Force, null);
        Assert.Same(arena.data, demo.Rig.Data);
        arena.HandleInput(null, Camera2DComponent.Inputs.SetPriority, 7.9f);
        // The input is a float and the priority a whole number: 7.9 is cut to 7, not rounded to 8.
        Assert.Equal(7, arena.CurrentPriority);
        arena.HandleInput(null, Camera2DComponent.Inputs.Release, null);
        Assert.False(arena.IsActive);
        Assert.Same(meadow.data, demo.Rig.Data);

        meadow.HandleInput(null, Camera2DComponent.Inputs.Disable, null);
        Assert.False(meadow.IsActive || meadow.Collider!.Enabled);
        meadow.HandleInput(null, Camera2DComponent.Inputs.Enable, null);
        // Enabling only turns the collider back on; the area becomes active again when the hero is
        // found inside it, which takes frames.
        Step(2);
        Assert.True(meadow.IsActive);
    }

    [Fact]
    public void AnAreasLimitsHoldTheFrameInsideItsSides()
    {
        var (demo, level) = StartDemo();
        var arena = (Camera2DComponent.Data)level.RootComponents[demo.ArenaArea];
        demo.Hero.Position = new Vector3(25.5f, 0, 0);
        Run(3);
        Assert.Same(arena.data, demo.Rig.Data);
        // The limit holds for the edge of the picture, not for the rig's position, so the frame's
        // right side is what gets measured. The arena's xMax counts from its centre, hence the
        // sum.
        var frame = demo.Rig.CurrentFrame;
        Assert.True(
            frame.Max.X <= PlatformerDemo.ArenaCentre + arena.xMax + 0.01f,
            $"The frame reaches {frame.Max.X}."
        );
    }

    [Fact]
    public void RidingThePlankTheGroupsSettingsTakeOverAndItsHeightHoldsThroughASmallHop()
    {
        var (demo, level) = StartDemo();
        var group = (CameraGroup2DComponent.Data)level.RootComponents[demo.PlankArea];
        demo.Hero.Position = demo.Plank.Position + new Vector3(0, 0.3f, 0);
        RunUntil(() => group.IsActive, limitSeconds: 1);
        Assert.Equal(group.followForce, demo.Rig.Data!.followForce);
        // The group changes the follow force but leaves the offset at its default, so the data in
        // use is a blend and not the group's settings alone.
        Assert.Equal(new Side2DCameraData().zOffset, demo.Rig.Data.zOffset);
        Run(2);
        // The height is compared below, so the camera must have settled first; this confirms it
        // after the two seconds.
        Assert.Equal(-demo.Rig.Data.zOffset, demo.Rig.Transform.Position.Z, 0.05f);

        // A hop stays within the snap band: the camera keeps its height.
        var (height, feet) = (demo.Rig.Transform.Position.Y, demo.Hero.Position.Y);
        Input.Post(InputEvent.KeyDown(Key.Space));
        // One frame between press and release, so the key is seen as held and the hop stays short.
        Step();
        Input.Post(InputEvent.KeyUp(Key.Space));
        var (heights, top) = (new List<float>(), feet);
        for (var i = 0; i < 20; i++)
        {
            Step();
            heights.Add(demo.Rig.Transform.Position.Y);
            top = MathF.Max(top, demo.Hero.Position.Y);
        }
        // Guards the check below: had the hero never left the plank, a steady camera would prove
        // nothing.
        Assert.True(top > feet + 0.5f, $"The hop rose {top - feet}.");
        Assert.All(heights, y => Assert.Equal(height, y, 0.05f));
    }

    [Fact]
    public void ARigLeftOnThePlayPlaneStandsBackByItsDataAndFollows()
    {
        // The rig is where a new object is, on the plane it films: it frames nothing there until it stands back.
        var rig = Scene.Spawn("Rig");
        var camera = new SceneObject("Lens", rig) { Tag = Camera.MainTag }.Add<Camera>();
        var target = Scene.Spawn("Target");
        var side = rig.Add<Side2DCamera>(side =>
            (side.camera, side.Data, side.Target) = (camera, new Side2DCameraData { zOffset = 10 }, target.Transform)
        );
        // Places the rig while the target is at the origin; the move after it then has to be
        // followed.
        side.GoTargetImmediate();
        target.Transform.Position = new Vector3(6, 1, 0);
        Run(2);

        var at = rig.Transform.Position;
        Assert.Equal(-10, at.Z, 0.01f);
        Assert.InRange(at.X, 3, 9);
    }
}
