/*
 * Checks which overlaps a trigger volume reports and when. Each test builds its colliders with
 * Place, hangs a ContactLog on the trigger, and compares the log's entries, where "+Name" marks an
 * overlap's beginning and "-Name" its end. Every change to a collider, a layer or a position is
 * followed by a Run before the log is read, so that the world has stepped over it.
 */
using static Vantor.Engine.Tests.VolumeScene;

namespace Vantor.Engine.Tests;

public class TriggerTests : EngineTest
{
    /// <summary>
    /// With the flag off, the log lacks the "-Visitor", yet the second "+Visitor" still comes: the
    /// overlap was really dropped on disabling and begins anew, rather than lasting through it.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "+Visitor", "-Visitor", "+Visitor" })]
    [InlineData(false, new[] { "+Visitor", "+Visitor" })]
    public void DisablingEndsAnOverlapAloudOnlyWhenTheWorldSaysSo(bool reportsEnd, string[] expected)
    {
        Physics3D.ReportsEndOnDisable = reportsEnd;
        var gate = Place<BoxVolume>("Gate", Vector3.Zero, box => box.IsTrigger = true);
        var log = gate.SceneObject.Add<ContactLog>();
        var visitor = Place<SphereVolume>("Visitor", new Vector3(0.5f, 0, 0));
        visitor.SceneObject.Add<Body3D>();
        Run(0.1f);

        visitor.Enabled = false;
        Run(0.1f);
        visitor.Enabled = true;
        Run(0.1f);
        Assert.Equal(expected, log.Entries);
    }

    [Fact]
    public void AVisitorTakingTheLeftOnesPlaceHasItsOverlapEndedQuietly()
    {
        // The second comes in the frame that the first goes, after the first left the gate with their leaves still
        // overlapping: it takes the first's place in the world's table and meets the gate through the same pair. Its
        // overlap must still be one that disabling it ends, here without a word.
        Physics3D.ReportsEndOnDisable = false;
        var gate = Place<SphereVolume>("Gate", Vector3.Zero, sphere => sphere.IsTrigger = true);
        var log = gate.SceneObject.Add<ContactLog>();
        SphereVolume? visitor = null;
        foreach (string name in (string[])["First", "Second"])
        {
            // Nothing happens here on the first pass, when there is no visitor yet. On the second,
            // First goes and Second comes with no Run between them, which puts both changes in one
            // frame.
            visitor?.Enabled = false;
            visitor = Place<SphereVolume>(name, new Vector3(0.5f, 0, 0));
            visitor.SceneObject.Add<Body3D>();
            Run(0.1f);
            visitor.Transform.Position = new Vector3(1.05f, 0, 0);
            Run(0.1f);
        }
        visitor!.Transform.Position = new Vector3(0.5f, 0, 0);
        Run(0.1f);
        visitor.Enabled = false;
        Run(0.1f);
        // The last entry is a beginning: disabling Second while it overlaps adds no "-Second".
        Assert.Equal(["+First", "-First", "+Second", "-Second", "+Second"], log.Entries);
    }

    [Fact]
    public void TriggersMeetTriggersAndKinematicBodiesButNeverTheirOwnBody()
    {
        var mover = Scene.Spawn("Mover");
        mover.Add<Body3D>();
        // Own and Hull both hang below Mover, which carries the body, so their overlap at the same
        // spot must leave the log empty.
        var own = Scene.Spawn("Own", mover.Transform).Add<SphereVolume>(sphere => sphere.IsTrigger = true);
        var log = own.SceneObject.Add<ContactLog>();
        Scene.Spawn("Hull", mover.Transform).Add<BoxVolume>();

        var stranger = Place<SphereVolume>("Stranger", new Vector3(5, 0, 0), sphere => sphere.IsTrigger = true);
        stranger.SceneObject.Add<Body3D>();
        Run(0.1f);
        Assert.Empty(log.Entries);

        // Brings Own within half a unit of Stranger, itself a trigger.
        mover.Transform.Position = new Vector3(4.5f, 0, 0);
        Run(0.1f);
        Assert.Equal(["+Stranger"], log.Entries);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATriggerHearsAFallingBodyWhicheverCameFirst(bool triggerFirst)
    {
        BoxVolume? gate = triggerFirst ? Gate() : null;
        var ball = Place<SphereVolume>("Ball", new Vector3(0, 3, 0), sphere => sphere.Radius = 0.25f);
        ball.SceneObject.Add(new Body3D { Kind = BodyKind.Dynamic });
        gate ??= Gate();
        var log = gate.SceneObject.Add<ContactLog>();
        // The ball's centre enters at y = 0.5, the gate's half height of 0.25 plus the radius of
        // 0.25, and leaves at -0.5, which is 3.5 units below its start. With gravity near 9.81
        // that takes about 0.85 seconds, well within this run.
        Run(1.5f);
        Assert.Equal(["+Ball", "-Ball"], log.Entries);

        static BoxVolume Gate() =>
            Place<BoxVolume>(
                "Gate",
                Vector3.Zero,
                box =>
                {
                    box.IsTrigger = true;
                    box.Size = new Vector3(2, 0.5f, 2);
                }
            );
    }

    [Fact]
    public void AnOverlapBeginsOnceTheLayersMeetOrTheVisitorMovesToOneThatDoes()
    {
        Physics3D.Layers.SetMeeting(3, 4, false);
        var gate = Place<SphereVolume>("Gate", Vector3.Zero, sphere => sphere.IsTrigger = true);
        gate.SceneObject.Layer = 3;
        var log = gate.SceneObject.Add<ContactLog>();
        var visitor = Place<SphereVolume>("Visitor", new Vector3(0.5f, 0, 0));
        visitor.SceneObject.Add<Body3D>();
        visitor.SceneObject.Layer = 4;
        Run(0.1f);
        Assert.Empty(log.Entries);

        Physics3D.Layers.SetMeeting(3, 4, true);
        Run(0.1f);
        Assert.Equal(["+Visitor"], log.Entries);

        // Layer 5 is cut off from the gate's layer before the visitor moves there, so the move
        // ends the overlap, and the return to layer 4 begins it again.
        Physics3D.Layers.SetMeeting(3, 5, false);
        visitor.SceneObject.Layer = 5;
        Run(0.1f);
        visitor.SceneObject.Layer = 4;
        Run(0.1f);
        Assert.Equal(["+Visitor", "-Visitor", "+Visitor"], log.Entries);
    }
}
