/*
 * Checks three kinds of damage that a DeformableRootObject deals out: dents in a mesh, parts that
 * break into pieces, and joints that wear out under load. The tests build a crate in the scene,
 * attach a root listing one entry of the kind under test, and call Step before touching that
 * entry. Dents and breaks are then driven by direct calls with an impulse and contact points,
 * while joint wear comes from the physics simulation itself, so that test depends on step counts
 * and gravity.
 */
using Vantor.VuvorIdovudEveze.MeshDeformer;

namespace Vantor.Kits.Tests.Runner.Deformer;

public sealed class DeformerTests : EngineTest
{
    /// <summary>
    /// The index list names vertices 0, 1 and 2, so callers have to pass at least three positions.
    /// </summary>
    private static MeshRenderer Part(SceneObject parent, string name, params Vector3[] vertices)
    {
        var mesh = new Mesh { Positions = vertices, Indices = [0, 1, 2] };
        mesh.Apply();
        var part = new SceneObject(name, parent);
        part.Add<BoxVolume>();
        return part.Add(new MeshRenderer { Mesh = mesh });
    }

    [Fact]
    public void AHitDentsVerticesNearItTowardTheOriginAndNoFurtherThanTheirLimit()
    {
        var crate = Scene.Spawn("crate");
        var face = Part(crate, "face", new(2, 0, 0), new(2.4f, 0, 0), new(0, 1, 0));
        var shared = face.Mesh!;
        var root = crate.Add(
            new DeformableRootObject
            {
                deformables =
                [
                    new()
                    {
                        meshFilter = face,
                        minDeformRadius = 0.3f,
                        maxDeformDistance = 0.1f,
                        minDamageTreshold = 1,
                    },
                ],
            }
        );
        Step();

        // An impulse of 0.5 is under the damage threshold of 1, so the vertex has to stay exactly
        // where it was.
        root.deformables[0].Dent(0.5f, [new Vector3(2, 0, 0)]);
        Assert.Equal(new Vector3(2, 0, 0), face.Mesh!.Positions[0]);
        // Repeating the hit shows that the limit covers the total displacement: three hits still
        // move the vertex only 0.1, from x = 2 to 1.9. The vertex at 2.4 lies 0.4 from the
        // contact, outside the radius of 0.3, and keeps its place.
        for (var i = 0; i < 3; i++)
            root.deformables[0].Dent(10, [new Vector3(2, 0, 0)]);

        var dented = face.Mesh!.Positions;
        Near.Equal(new Vector3(1.9f, 0, 0), dented[0], 1e-4f);
        Assert.Equal(new Vector3(2.4f, 0, 0), dented[1]);
        Assert.Equal(new Vector3(0, 1, 0), dented[2]);
        // The dent goes into a mesh of the renderer's own. Writing into the shared one would dent
        // whatever else draws it.
        Assert.NotSame(shared, face.Mesh);
        Assert.Equal(new Vector3(2, 0, 0), shared.Positions[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHardEnoughHitBreaksAPartIntoItsPiecesOnceAndSaysSoOnlyWithItsLogFlag(bool logs)
    {
        var crate = Scene.Spawn("crate");
        var lid = Part(crate, "lid", Vector3.Zero, Vector3.UnitX, Vector3.UnitY);
        var piece = Part(lid.SceneObject, "shard", Vector3.Zero, Vector3.UnitX, Vector3.UnitZ);
        var root = crate.Add(
            new DeformableRootObject
            {
                breakables =
                [
                    new()
                    {
                        meshFilter = lid,
                        pieces = [piece],
                        breakTreshold = 2,
                        logImpulseMagnitude = logs,
                    },
                ],
            }
        );
        // The piece starts out active and is hidden by the time this step ends, so the break below
        // has something to reveal.
        Step();
        Assert.False(piece.SceneObject.ActiveSelf);

        // Contacts 2 from the origin weaken an impulse of 9 to 9 / (2² + 1).
        root.breakables[0].Hit(9, [new Vector3(2, 0, 0)]);
        // 9 / 5 is 1.8, short of the threshold of 2. The next hit gives 10 / 5 = 2, so reaching
        // the threshold exactly is enough, and two contacts at the same distance don't add up.
        Assert.False(root.breakables[0].Broken);
        root.breakables[0].Hit(10, [new Vector3(2, 0, 0), new Vector3(0, 2, 0)]);

        Assert.True(root.breakables[0].Broken);
        Assert.True(piece.SceneObject.ActiveSelf);
        Assert.False(lid.Enabled);
        Assert.Equal(logs, Logged.Any(entry => entry.Message == "BREAK [lid]"));
    }

    [Fact]
    public void AJointUnderTensionWearsAStepAtATimeUntilItSnaps()
    {
        var crate = Scene.Spawn("crate");
        crate.Add<Body3D>(body => body.Kind = BodyKind.Kinematic);
        var board = new SceneObject("board", crate);
        board.Transform.LocalPosition = new Vector3(0, -1, 0);
        board.Add<BoxVolume>().Size = new Vector3(1, 0.2f, 1);
        var body = board.Add(new Body3D { Kind = BodyKind.Dynamic, Mass = 6 });
        var root = crate.Add(
            new DeformableRootObject
            {
                breakableJoints =
                [
                    new()
                    {
                        body = body,
                        minTensionTreshold = 50,
                        tensionMultiplier = 1,
                        totalDurability = 3,
                    },
                ],
            }
        );
        Step();
        var joint = root.breakableJoints[0].joint!;
        // Durability is read after the first step and compared as a difference, so wear during
        // that step doesn't matter. At about 59 x 0.02 = 1.18 a step, a durability of 3 survives
        // two steps and gives out on the third.
        var before = root.breakableJoints[0].CurrentDurability;
        Step(2);
        // A board of 6 kg hangs on about 59 N, over the threshold of 50: it loses 59 x 0.02 a step.
        var tension = joint.CurrentForce.Length();
        Assert.InRange(tension, 55, 65);
        Assert.InRange(before - root.breakableJoints[0].CurrentDurability, tension * 0.02f, tension * 0.02f * 2.5f);

        RunUntil(() => root.breakableJoints[0].Broken, limitSeconds: 2);
        Assert.Null(root.breakableJoints[0].joint);
        Assert.DoesNotContain(Logged, entry => entry.Message.StartsWith("BREAK", StringComparison.Ordinal));
        var fall = body.Transform.Position.Y;
        // Half a second of free fall covers roughly 1.2 units, so a drop of more than 0.5 shows
        // that nothing holds the board any longer.
        Run(0.5f);
        Assert.True(body.Transform.Position.Y < fall - 0.5f);
    }
}
