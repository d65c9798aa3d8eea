/*
 * Checks joints that break under load, collisions switched off between bodies, and a body worked
 * on by inputs. Each test adds components to the inherited layout, wires them by the ids that Add
 * returns, and only then calls Play and steps the physics. What needs the running level, such as a
 * callback or a probe's answer, is set in the started callback, ahead of those steps. A probe at
 * the end of a wire either records the calls that reach it or answers them with a body.
 */
using Vantor.Core.Components;

namespace Vantor.Kits.Tests;

public sealed class JointGroupTests : LevelTest
{
    /// <summary>A template of a dynamic body of mass 1: a plank or a weight.</summary>
    private static Body2D Weight(float width = 0.2f)
    {
        var template = new SceneObject("weight");
        template.Add<RectCollider>(rect => rect.Size = new Vector2(width, 0.2f));
        return template.Add<Body2D>(body => body.Mass = 1);
    }

    /// <summary>A spawner of the template at a place and a joint that holds it to the world at the origin.</summary>
    private (int Spawner, int Joint) Held(
        Body2D template,
        Vector3 at,
        ComponentDefinition joint,
        JointComponentData data
    )
    {
        var spawner = layout.Add(
            new TemplateSpawnerComponent(),
            new TemplateSpawnerComponent.Data { res = template, position = at }
        );
        var id = layout.Add(joint, data);
        // The joint's data names no body; it finds one through this wire, from its Owner output to
        // the spawner's Body2D input. Both components must be added first, since the wire takes
        // their ids.
        layout.Wire(id, JointComponentData.Outputs.Owner, spawner, TemplateSpawnerComponent.Inputs.Body2D);
        return (spawner, id);
    }

    [Fact]
    public void JointsBreakPastTheirThresholdWhicheverWayTheyAreTwisted()
    {
        // Two planks held at one end stick out left and right: their joints twist by about 20 either way.
        var left = Held(Weight(4), new(-2, 0, 0), new FixedJointComponent(), new FixedJointComponent.Data());
        // Centred 2 from the joint at the origin, the plank twists it by 1 × 9.81 × 2, about 19.6,
        // with the opposite sign to the left one. A check that compared the signed twist would
        // leave one of the two whole.
        var right = Held(Weight(4), new(2, 0, 0), new FixedJointComponent(), new FixedJointComponent.Data());
        // Two weights hang on hinges; the doubled one pulls about 19.6, the other about 9.8.
        var doubled = Held(
            Weight(),
            new(5, -1, 0),
            new HingeJointComponent(),
            new HingeJointComponent.Data { position = new(5, 0, 0) }
        );
        var single = Held(
            Weight(),
            new(8, -1, 0),
            new HingeJointComponent(),
            new HingeJointComponent.Data { position = new(8, 0, 0) }
        );
        var flash = new SceneObject("flash");
        var effect = flash.Add<BasicReusableItem>(item => item.mainEngineObject = flash);
        // The planks' 100 is far above their weight of about 9.8, so only the twist can part them,
        // at a tenth of it, 10. The hinges' 15 lies between 9.8 and 19.6, so the one whose spawner
        // is in physicalBodies, with its mass doubled, breaks and the other holds.
        var complex = layout.Add(
            new PhysicalComplex(),
            new PhysicalComplex.Data
            {
                jointDatas = new()
                {
                    [left.Joint] = new() { breakForce = 100 },
                    [right.Joint] = new() { breakForce = 100 },
                    [doubled.Joint] = new() { breakForce = 15 },
                    [single.Joint] = new() { breakForce = 15 },
                },
                physicalBodies = new() { [doubled.Spawner] = new() },
                breakTorqueMultiplayer = 0.1f,
                massMultiplayer = 2,
                breakEffect = new ReusableReference(effect),
            }
        );
        var probe = AddProbe();
        layout.Wire(complex, PhysicalComplex.Outputs.Broken, probe, 3);
        List<float> broken = [];

        Play(started: () => Live<PhysicalComplex.Data>(complex).onBreak = (entry, at) => broken.Add(at.X));
        Run(0.5f);

        Assert.Equal(2, ((Body2D)Send(doubled.Spawner, 4)!).Mass);
        Assert.Equal(1, ((Body2D)Send(single.Spawner, 4)!).Mass);
        Assert.False(Live<JointComponentData>(left.Joint).Joint!.Enabled);
        Assert.False(Live<JointComponentData>(right.Joint).Joint!.Enabled);
        Assert.False(Live<JointComponentData>(doubled.Joint).Joint!.Enabled);
        Assert.True(Live<JointComponentData>(single.Joint).Joint!.Enabled);
        // Sorted, so the order of breaking does not matter: both planks break at x = 0 and the
        // doubled hinge at 5. An 8 would mean that the single hinge gave way.
        Assert.Equal([0, 0, 5], broken.Order());
        Assert.Equal(3, Received(probe).Count);
        Assert.Contains(new Vector3(5, 0, 0), Received(probe).Select(call => (Vector3)call.Value!));
        Assert.Equal(3, Player.FindAllInChildren<BasicReusableItem>(includeInactive: true).Count);
        Assert.Same(Live<PhysicalComplex.Data>(complex), Send(complex, PhysicalComplex.Inputs.This));
    }

    [Fact]
    public void CollisionsAreSwitchedOffBetweenEveryPairOfTheBodiesColliders()
    {
        // Two shapes on each body make four pairs across the bodies, and one pair left colliding
        // would push them apart. With gravity off, nothing else moves them.
        static Body2D BodyWithTwo(string name, float x)
        {
            var body = Scene.Spawn(name).Add<Body2D>(body => body.GravityScale = 0);
            body.Transform.Position = new Vector3(x, 0, 0);
            body.SceneObject.Add<CircleCollider>();
            body.SceneObject.Add<RectCollider>();
            return body;
        }
        var a = BodyWithTwo("a", 0);
        var b = BodyWithTwo("b", 0.3f);
        var disable = layout.Add(new DisableCollision(), new DisableCollision.Data());
        var first = AddProbe();
        var second = AddProbe();
        layout.Wire(disable, DisableCollision.Outputs.Bodies, first, 0);
        layout.Wire(disable, DisableCollision.Outputs.Bodies, second, 0);

        Play(started: () => (Live<Probe.Data>(first).answer, Live<Probe.Data>(second).answer) = (a, b));
        Run(0.5f);

        // Overlapping, they would have pushed each other apart.
        Assert.Equal(new Vector2(0, 0), a.Position);
        Assert.Equal(new Vector2(0.3f, 0), b.Position);
    }

    [Fact]
    public void BodyOperationsReadPlaceAndPushTheAnsweredBody()
    {
        var body = Scene.Spawn("puck").Add<Body2D>(body => body.GravityScale = 0);
        body.SceneObject.Add<CircleCollider>();
        var operations = layout.Add(new Rigidbody2DOperationsComponent(), new Rigidbody2DOperationsComponent.Data());
        var source = AddProbe();
        layout.Wire(operations, Rigidbody2DOperationsComponent.Outputs.Body, source, 0);
        Play(started: () => Answer(source, body));
        Step();

        Assert.Equal(Vector3.Zero, Send(operations, Rigidbody2DOperationsComponent.Inputs.GetPosition));
        Send(operations, Rigidbody2DOperationsComponent.Inputs.MoveTo, new Vector2(1, 0));
        // MoveTo sets a velocity and not a place: the distance of 1 divided by one fixed step,
        // which carries the body there within that step.
        Assert.Equal(new Vector2(1 / Clock.FixedDelta, 0), body.Velocity);
        Send(operations, Rigidbody2DOperationsComponent.Inputs.SetVelocity, new Vector2(0, 2));
        Assert.Equal(new Vector2(0, 2), body.Velocity);
        // What is not a body is named and leaves the body operated on, where it took it away unsaid.
        Send(operations, Rigidbody2DOperationsComponent.Inputs.SetBody, "not a body");
        Send(operations, 7, 3f);
        // No step has run since the velocity was set, so the body still held answers with zero.
        Assert.Equal(Vector3.Zero, Send(operations, Rigidbody2DOperationsComponent.Inputs.GetPosition));
        ExpectError("refused a string (not a body) on input 0 (SetBody): it takes a Body2D.");
        ExpectError("refused a float (3) on input 7: it takes a Body2D.");
    }
}
