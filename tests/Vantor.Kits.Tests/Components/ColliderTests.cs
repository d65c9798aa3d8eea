/*
 * Checks the 2D and 3D area components and the shapes they are built from, then the joint
 * components. An area's Enter output is wired to input 0 of a probe and its Exit to input 1, so
 * the list a probe received reads as a history such as 0, 1 for in and out. Wiring is done before
 * play, and bodies are then glided, stepped or dropped through the area. Objects that an area
 * watches are answered by probes as the level starts, and most of their touches are delivered
 * straight to the callback relays. Many tests run in 2D and 3D with one expectation, which holds
 * the two components to the same behaviour.
 */
using Vantor.Core.Components;

namespace Vantor.Kits.Tests;

public sealed class ColliderTests : LevelTest
{
    /// <summary>
    /// The first point is the centre's offset and the second the full size, so Box(2) reaches from
    /// -1 to 1 on both axes.
    /// </summary>
    private static Collider2DShape Box(float size) =>
        new() { shape = Collider2DShape.Shape.Rectangle, points = [Vector2.Zero, new(size, size)] };

    /// <summary>A small body that glides along x without gravity, a trigger or a solid.</summary>
    private static Body2D Glider(float x, float y, float speed, bool trigger = false, int layer = 0)
    {
        var glider = Scene.Spawn("glider");
        glider.Transform.Position = new Vector3(x, y, 0);
        glider.Layer = layer;
        // A kinematic body keeps the velocity it is given, so the times at which it meets and
        // leaves an area follow from its start and speed alone.
        var body = glider.Add<Body2D>(body =>
        {
            body.Kind = BodyKind.Kinematic;
            body.Velocity = new Vector2(speed, 0);
        });
        glider.Add<CircleCollider>(circle => (circle.Radius, circle.IsTrigger) = (0.25f, trigger));
        return body;
    }

    /// <summary>
    /// Returns the probe's id, not the area's. The area is the first component added, which is why
    /// tests that use this helper address it as component 0. The default mask of -1 has all bits
    /// set and so takes in every layer.
    /// </summary>
    private int AddArea(
        ColliderComponent.Activation activation,
        ColliderComponent.FilterMode mode = default,
        int mask = -1
    )
    {
        var area = layout.Add(
            new ColliderComponent(),
            new ColliderComponent.Data
            {
                shape = Box(2),
                activation = activation,
                mode = mode,
                layerMask = mask,
            }
        );
        var probe = AddProbe();
        layout.Wire(area, ColliderComponent.Outputs.Enter, probe, 0);
        layout.Wire(area, ColliderComponent.Outputs.Exit, probe, 1);
        return probe;
    }

    [Fact]
    public void ACumulativeAreaReportsTheFirstEntryAndTheLastExit()
    {
        var probe = AddArea(ColliderComponent.Activation.CumulativeEnterExit);
        Play();
        var first = Glider(-3, 0, 4);
        // This one starts 0.6 m behind, so it is inside from 0.59 s to 1.21 s and overlaps the
        // first one's stay, which ends at 1.06 s.
        Glider(-3.6f, 0.3f, 4);

        // At 1 s both gliders are inside, at x = 1 and 0.4, yet a single entry has been reported,
        // and it carries the first body.
        Run(1);
        Assert.Equal([0], InputsOf(probe));
        Assert.Same(first, Received(probe)[0].Value);
        Run(1);

        Assert.Equal([0, 1], InputsOf(probe));
        var (entered, left) = (Received(probe)[0].Time, Received(probe)[1].Time);
        // The first enters at 0.44 s and the second leaves at 1.21 s.
        Assert.InRange(left - entered, 0.74f, 0.82f);
    }

    [Theory]
    [InlineData(ColliderComponent.FilterMode.AcceptCollider, false, -1, true)]
    [InlineData(ColliderComponent.FilterMode.AcceptCollider, true, -1, false)]
    [InlineData(ColliderComponent.FilterMode.AcceptTrigger, false, -1, false)]
    [InlineData(ColliderComponent.FilterMode.AcceptAny, true, -1, true)]
    [InlineData(ColliderComponent.FilterMode.AcceptAny, false, ~(1 << 3), false)]
    public void AnAreaHearsOnlyTheKindsAndLayersItAccepts(
        ColliderComponent.FilterMode mode,
        bool trigger,
        int mask,
        bool heard
    )
    {
        var probe = AddArea(ColliderComponent.Activation.None, mode, mask);
        Play();
        // The glider is put on layer 3, the one bit that ~(1 << 3) clears, so the last row turns
        // it away by its layer although its filter takes any kind.
        Glider(-3, 0, 4, trigger, layer: 3);

        Run(2);

        Assert.Equal(heard ? [0, 1] : [], InputsOf(probe));
    }

    [Fact]
    public void AOneTimeAreaFallsSilentUntilSwitchedOnAgain()
    {
        var probe = AddArea(ColliderComponent.Activation.OneTime);
        Play();
        Glider(-3, 0, 4);
        // This glider would enter at about 0.94 s, after the first has already made the area
        // switch itself off, so it must go unheard.
        Glider(-5, 0, 4);
        Run(3);
        var area = Live<ColliderComponent.Data>(0);
        // Switching itself off ends the overlap, which is the one exit it reports.
        Assert.Equal([0, 1], InputsOf(probe));
        Assert.False(area.Collider!.Enabled);

        Send(0, ColliderComponent.Inputs.Enable);
        // After 3 s the earlier gliders are past the box, at x = 9 and 7, so the second pair of
        // reports can come only from this new one.
        Glider(-3, 0, 4);
        Run(2);

        Assert.Equal([0, 1, 0, 1], InputsOf(probe));
    }

    [Fact]
    public void LogicMovesTheAreaToAnotherLayer()
    {
        AddArea(ColliderComponent.Activation.None);
        Play();

        // A wire carries a float, and 5.9 is cut down to layer 5 and not rounded up to 6. The mask
        // sent next is a different number, so mixing up the two inputs would show in the final
        // comparison.
        Send(0, ColliderComponent.Inputs.SetLayer, 5.9f);
        Send(0, ColliderComponent.Inputs.SetLayerMask, 6f);
        // A layer past the engine's is named by the area, which stays where it is.
        Send(0, ColliderComponent.Inputs.SetLayer, 99f);
        ExpectError("ColliderComponent (component 0) was given layer 99 by a wire, outside 0 to 31; it stays on 5.");

        var area = Live<ColliderComponent.Data>(0);
        // The layer is checked both on the engine object and in the component's data, since the
        // input has to keep the two in step.
        Assert.Equal((5, 5, 6), (area.Collider!.SceneObject.Layer, area.layer, area.layerMask));
    }

    [Fact]
    public void ShapesMeasureTheirBoundsAndGrowTheirPointsToFit()
    {
        var triangle = new Collider2DShape
        {
            shape = Collider2DShape.Shape.Polygon,
            points = [new(0, 0), new(2, 0), new(2, 1)],
        };
        var circle = new Collider2DShape { shape = Collider2DShape.Shape.Circle, points = [new(1, 1)] };
        // The circle was given its centre alone. EnsureData leaves it with room for the radius set
        // next, and a radius of 3 makes bounds 6 wide.
        circle.EnsureData();
        circle.Radius = 3;
        var point = new Collider3DShape { shape = Collider3DShape.Shape.Point, points = [Vector3.One, Vector3.One] };
        // A point reads one position, so EnsureData cuts the second entry off. It has bounds of
        // zero size and makes no collider.
        point.EnsureData();
        // A sphere's radius is the x of its second point, so 2 gives bounds 4 wide on each axis
        // around (1, 1, 1).
        var ball = new Collider3DShape { shape = Collider3DShape.Shape.Sphere, points = [Vector3.One, new(2, 0, 0)] };

        Assert.Equal(new Bounds(new(1, 0.5f, 0), new(2, 1, 0)), triangle.CalculateBounds());
        Assert.Equal(new Bounds(new(1, 1, 0), new(6, 6, 0)), circle.CalculateBounds());
        Assert.Equal(new Bounds(Vector3.One, new(4, 4, 4)), ball.CalculateBounds());
        Assert.Equal([Vector3.One], point.points);
        Assert.Equal(new Bounds(Vector3.One, Vector3.Zero), point.CalculateBounds());
        Assert.Null(point.AddCollider(Scene.Spawn("point")));
        var none = new Collider3DShape { shape = Collider3DShape.Shape.None, points = [Vector3.One] };
        none.EnsureData();
        Assert.Null(none.AddCollider(Scene.Spawn("none")));
    }

    /// <summary>
    /// Each row holds a function and not a finished shape, because the property setter throws while
    /// the with expression runs. Built directly, a row would throw as the data is collected,
    /// outside the assertion. Values of 2e5 are finite and lie past the 100000 limit.
    /// </summary>
    public static TheoryData<string, Func<object>, string> ShapeRefusals() =>
        new()
        {
            { "Radius", () => ColliderComponent.DefaultShape with { Radius = -1 }, "a length of zero or more" },
            { "Radius", () => Collider3DComponent.DefaultShape with { Radius = -1 }, "a length of zero or more" },
            { "Size", () => ColliderComponent.DefaultShape with { Size = new(float.NaN) }, "finite numbers" },
            { "Size", () => Collider3DComponent.DefaultShape with { Size = new(float.NaN) }, "finite numbers" },
            { "Size", () => ColliderComponent.DefaultShape with { Size = new(1, -1) }, "a length of zero or more" },
            {
                "Size",
                () => Collider3DComponent.DefaultShape with { Size = new(1, 1, -1) },
                "a length of zero or more"
            },
            {
                "Offset",
                () => ColliderComponent.DefaultShape with { Offset = new(float.PositiveInfinity, 0) },
                "finite numbers"
            },
            {
                "Offset",
                () => Collider3DComponent.DefaultShape with { Offset = new(0, 0, float.NaN) },
                "finite numbers"
            },
            // What a level would refuse as it loads.
            { "Size", () => ColliderComponent.DefaultShape with { Size = new(2e5f) }, "from -100000 to 100000" },
            { "Size", () => Collider3DComponent.DefaultShape with { Size = new(2e5f) }, "from -100000 to 100000" },
            {
                "Offset",
                () => ColliderComponent.DefaultShape with { Offset = new(float.MaxValue, 0) },
                "from -100000 to 100000"
            },
            { "Radius", () => Collider3DComponent.DefaultShape with { Radius = -2e5f }, "from -100000 to 100000" },
        };

    /// <summary>The 2D and 3D shapes refuse a value they cannot take alike, by its name.</summary>
    [Theory]
    [MemberData(nameof(ShapeRefusals))]
    public void AShapeRefusesAValueItCannotTakeAlikeIn2DAnd3D(string property, Func<object> set, string says)
    {
        // Throws accepts this exact exception type, and calling the row's function inside it is
        // what triggers the refusal. The parameter name must be the property's own, so the author
        // of a shape can see which value was refused.
        var refused = Assert.Throws<ArgumentOutOfRangeException>(set);

        Assert.Equal(property, refused.ParamName);
        Assert.Contains(says, refused.Message);
    }

    /// <summary>
    /// The 2D and 3D shapes read a point they have not been given as zero and make room for it when it is set.
    /// </summary>
    [Fact]
    public void AShapeReadsAMissingPointAsZero()
    {
        // A default shape struct has no points array at all, so the getters have to cope with null
        // as well as with an array that is too short.
        Assert.Equal(
            (Vector2.Zero, Vector2.Zero, 0f),
            (ColliderComponent.DefaultShape.Size, default(Collider2DShape).Offset, default(Collider2DShape).Radius)
        );
        var box = new Collider3DShape { shape = Collider3DShape.Shape.Box };
        Assert.Equal((Vector3.Zero, Vector3.Zero, 0f), (Collider3DComponent.DefaultShape.Size, box.Offset, box.Radius));
        // Setting the radius first makes the array long enough: the offset in front is filled in
        // as zero and the radius lands in the x of the second point.
        box.Radius = 2;
        Assert.Equal([Vector3.Zero, new(2, 0, 0)], box.points!);
    }

    /// <summary>
    /// The points are assigned straight to the array and pass no property setter. That is how the
    /// rows below can hold negative sizes, too few points or null, which the setters would refuse.
    /// </summary>
    private static Collider2DShape Flat(Collider2DShape.Shape shape, Vector2[] points) =>
        new() { shape = shape, points = points };

    private static Collider3DShape Solid(Collider3DShape.Shape shape, Vector3[] points) =>
        new() { shape = shape, points = points };

    /// <summary>
    /// Pairs a shape with part of the error it must cause; "component 1" is the place PlayCrossing
    /// gives the area. A polygon reads three points or more, and the others an offset and then a
    /// size or radius. The points (0, 0), (1, 1), (3, 3) lie on one line and enclose nothing, while
    /// (0, 0), (1, 0), (1, 1e-5) enclose 5e-6, less than 0.005 squared, which is 2.5e-5. A sphere
    /// of (0, 5, 5) has no radius because x alone is read.
    /// </summary>
    public static TheoryData<object, string> ShapelessAreas() =>
        new()
        {
            {
                ColliderComponent.DefaultShape,
                "the ColliderComponent (component 1): its Polygon shape has 0 of the 3 or more points it reads, "
                    + "so it touches nothing. "
                    + "Give it shape.points an outline of 3 or more points around an area, or choose Shape.None."
            },
            { Flat(Collider2DShape.Shape.Polygon, [new(0, 0), new(1, 1)]), "has 2 of the 3 or more points it reads" },
            { Flat(Collider2DShape.Shape.Polygon, null!), "Polygon shape has 0 of the 3 or more points it reads" },
            { Flat(Collider2DShape.Shape.Circle, null!), "Circle shape has 0 of the 2 points it reads" },
            { Solid(Collider3DShape.Shape.Sphere, null!), "Sphere shape has 0 of the 2 points it reads" },
            { Flat(Collider2DShape.Shape.Polygon, [new(0, 0), new(1, 1), new(3, 3)]), "has an outline around no area" },
            { Flat(Collider2DShape.Shape.Rectangle, [new(1, 0)]), "Rectangle shape has 1 of the 2 points it reads" },
            {
                Flat(Collider2DShape.Shape.Rectangle, [new(1, 0), new(0, 0)]),
                "Rectangle shape has a width or height below 0.005"
            },
            {
                Flat(Collider2DShape.Shape.Rectangle, [new(0, 0), new(0, 2)]),
                "Rectangle shape has a width or height below 0.005"
            },
            {
                Flat(Collider2DShape.Shape.Circle, [new(0, 0), new(0.004f, 0)]),
                "Circle shape has a radius below 0.005 in the world, the least a 2D collider keeps, so it touches "
                    + "nothing. Give it shape.Offset and a shape.Radius of 0.005 or more in the world"
            },
            // Below the least length that a 2D collider keeps, and an outline that encloses less than its square.
            {
                Flat(Collider2DShape.Shape.Rectangle, [new(0, 0), new(1e-3f, 1)]),
                "a width or height below 0.005 in the world, the least a 2D collider keeps, so it touches nothing. "
                    + "Give it shape.Offset and a shape.Size of 0.005 or more each way in the world, or choose Shape.None."
            },
            {
                Flat(Collider2DShape.Shape.Polygon, [new(0, 0), new(1, 0), new(1, 1e-5f)]),
                "has an outline around no area"
            },
            {
                Flat((Collider2DShape.Shape)9, [new(0, 0), new(2, 2)]),
                "its 9 shape is none of the shapes an area knows, so it touches nothing. "
                    + "Give it a shape.shape of Polygon, Rectangle, Circle or Capsule, or choose Shape.None."
            },
            {
                Flat(Collider2DShape.Shape.Capsule, [new(0, 0), new(-1, 2)]),
                "Capsule shape holds a value its setter refuses (Size takes a length of zero or more)"
            },
            {
                Flat(Collider2DShape.Shape.Rectangle, [new(0, 0), new(-2, -2)]),
                "Rectangle shape holds a value its setter refuses (Size takes a length of zero or more)"
            },
            {
                Flat(Collider2DShape.Shape.Circle, [new(0, 0), new(-1, 0)]),
                "Circle shape holds a value its setter refuses (Radius takes a length of zero or more)"
            },
            {
                Collider3DComponent.DefaultShape,
                "the Collider3DComponent (component 1): its Box shape has 0 of the 2 points it reads, "
                    + "so it touches nothing. "
                    + "Give it shape.Offset and a shape.Size above zero each way, or choose Shape.None."
            },
            { Solid(Collider3DShape.Shape.Box, [new(1, 0, 0)]), "Box shape has 1 of the 2 points it reads" },
            {
                Solid(Collider3DShape.Shape.Box, [new(1, 0, 0), new(1, 1, 0)]),
                "Box shape has no width, height or depth"
            },
            { Solid(Collider3DShape.Shape.Sphere, [new(1, 1, 1), new(0, 5, 5)]), "Sphere shape has a radius of zero" },
            {
                Solid(Collider3DShape.Shape.Sphere, [new(0, 0, 0), new(-1, 0, 0)]),
                "Sphere shape holds a value its setter refuses (Radius takes a length of zero or more)"
            },
            {
                Solid((Collider3DShape.Shape)9, [new(0, 0, 0), new(2, 2, 2)]),
                "its 9 shape is none of the shapes an area knows, so it touches nothing. "
                    + "Give it a shape.shape of Box or Sphere, or choose Shape.None."
            },
            {
                Solid(Collider3DShape.Shape.Point, [new(0, 0, 0)]),
                "its Point shape has no extent, so it touches nothing. Give it a shape.shape of Box or Sphere"
            },
            {
                Solid(Collider3DShape.Shape.Box, [new(0, 0, 0), new(-2, -2, -2)]),
                "Box shape holds a value its setter refuses (Size takes a length of zero or more)"
            },
        };

    /// <summary>
    /// An area whose shape touches nothing is named at start by one rule in 2D and 3D: it lacks points it reads, holds
    /// there a value its setter refuses, or has no extent along an axis. It does touch nothing: a ball crossing its
    /// origin is not heard.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapelessAreas))]
    public void AnAreaWhoseShapeTouchesNothingIsNamed(object shape, string says) =>
        AssertNamedAndDeaf(shape, says, Vector3.One);

    /// <summary>
    /// A shape is measured in the world: under a level scaled down, a box the least 2D length would keep at its own
    /// scale falls below it, and a 3D box flattened by the level's scale has no depth.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, "Rectangle shape has a width or height below 0.005 in the world")]
    [InlineData(false, 1f, null)]
    [InlineData(true, 0f, "Box shape has no width, height or depth")]
    [InlineData(true, 1f, null)]
    public void AnAreaIsMeasuredAtTheScaleOfTheLevelItStandsIn(bool threeD, float depth, string? says)
    {
        object shape = threeD
            ? Solid(Collider3DShape.Shape.Box, [Vector3.Zero, new(2, 2, 2)])
            : Flat(Collider2DShape.Shape.Rectangle, [Vector2.Zero, new(0.008f, 0.008f)]);
        // The 2D box is 0.004 wide at half scale; the 3D one loses its depth at a depth scale of none.
        var scale = threeD ? new Vector3(1, 1, depth) : new Vector3(depth, depth, 1);
        // A row without a message is the control: the same shape at full scale, 0.008 wide in 2D
        // and 2 deep in 3D, must hear the ball enter and leave. This shows that the silence in the
        // other rows comes from the scale.
        if (says is not null)
            AssertNamedAndDeaf(shape, says, scale);
        else
            Assert.Equal([0, 1], InputsOf(PlayCrossing(shape, scale)));
    }

    private void AssertNamedAndDeaf(object shape, string says, Vector3 levelScale)
    {
        // The error is checked right after the start and the silence after the whole crossing, so
        // a shape that is named but still touches something fails as well.
        var probe = PlayCrossing(shape, levelScale, expect: says);
        Assert.Empty(InputsOf(probe));
    }

    /// <summary>Plays an area of that shape in a level of that scale, and takes a ball across its middle.</summary>
    private int PlayCrossing(object shape, Vector3 levelScale, string? expect = null)
    {
        // The area is the level's second component, which the line names.
        layout.Add(new TimerComponent(), new TimerComponent.Data());
        // The type of the boxed shape decides which component is built, so a caller passes no
        // separate 2D or 3D flag.
        var area = shape is Collider2DShape flat
            ? layout.Add(new ColliderComponent(), new ColliderComponent.Data { shape = flat })
            : layout.Add(new Collider3DComponent(), new Collider3DComponent.Data { shape = (Collider3DShape)shape });
        var probe = AddProbe();
        // The 2D component's output constants wire the 3D area too, here and in the tests below,
        // so both components have to number Enter, Exit and Watched alike.
        layout.Wire(area, ColliderComponent.Outputs.Enter, probe, 0);
        layout.Wire(area, ColliderComponent.Outputs.Exit, probe, 1);
        // The scale belongs to the level that holds the area. The ball is spawned in the scene and
        // keeps its own size.
        Play(scale: levelScale);
        if (expect is not null)
            ExpectError(expect);

        Component ball =
            shape is Collider2DShape
                ? Scene.Spawn("ball").Add<Body2D>(body => body.Kind = BodyKind.Kinematic)
                : Scene.Spawn("ball").Add<Body3D>();
        if (ball is Body2D)
            ball.SceneObject.Add<CircleCollider>(circle => circle.Radius = 0.05f);
        else
            ball.SceneObject.Add<SphereVolume>(sphere => sphere.Radius = 0.25f);
        // A centimetre a step, so that the ball meets even the smallest box.
        for (int step = -150; step <= 150; step++)
        {
            if (ball is Body3D solid)
                solid.MoveTo(new Vector3(step / 100f, 0, 0));
            else
                ((Body2D)ball).MoveTo(new Vector2(step / 100f, 0));
            Step();
        }
        return probe;
    }

    [Fact]
    public void A3DAreaReportsABodyPassingThroughIt()
    {
        var area = layout.Add(
            new Collider3DComponent(),
            new Collider3DComponent.Data
            {
                activation = Collider3DComponent.Data.Activation.CumulativeEnterExit,
                shape = new() { shape = Collider3DShape.Shape.Box, points = [Vector3.Zero, new(2, 2, 2)] },
            }
        );
        var probe = AddProbe();
        layout.Wire(area, Collider3DComponent.Outputs.Enter, probe, 0);
        layout.Wire(area, Collider3DComponent.Outputs.Exit, probe, 1);
        Play();
        var ball = Scene.Spawn("ball");
        ball.Transform.Position = new Vector3(-4, 0, 0);
        var body = ball.Add<Body3D>();
        ball.Add<SphereVolume>(sphere => sphere.Radius = 0.3f);

        // The ball of radius 0.3 meets the box at about x = -1.3 and is clear of it at 1.3, so
        // starting and ending 4 away leaves it outside at both ends. Each move is followed by a
        // step so that the contact is seen on the way.
        for (var x = -4f; x <= 4; x += 0.1f)
        {
            body.MoveTo(new Vector3(x, 0, 0));
            Step();
        }

        Assert.Equal([0, 1], InputsOf(probe));
        // The area reports the body and not the collider that touched it.
        Assert.Same(body, Received(probe)[0].Value);
    }

    /// <summary>
    /// Chooses the neighbour that must go unheard: a solid collider without a body, or a second
    /// area, which is a trigger without one.
    /// </summary>
    public enum Beside
    {
        StaticGround,
        AnotherArea,
    }

    /// <summary>
    /// An area lying on static ground, or overlapping another area that takes anything, hears the ball crossing it and
    /// neither the ground nor the other area, which have no body: alike in 2D and 3D, cumulative or not.
    /// </summary>
    [Theory]
    [InlineData(false, Beside.StaticGround, 0)]
    [InlineData(false, Beside.StaticGround, 2)]
    [InlineData(false, Beside.AnotherArea, 2)]
    [InlineData(true, Beside.StaticGround, 0)]
    [InlineData(true, Beside.StaticGround, 2)]
    [InlineData(true, Beside.AnotherArea, 2)]
    public void AnAreaHearsOnlyBodiesAlikeIn2DAnd3D(bool threeD, Beside beside, int activation)
    {
        // The filter is picked so that it would let the neighbour through by kind: 0 takes solid
        // colliders such as the ground, and 2 takes anything, including another area. Only the
        // missing body is then left to keep the neighbour out.
        var mode = beside == Beside.AnotherArea ? 2 : 0;
        // The collection expression runs the query at once, so the areas, probes and wires are all
        // in the layout before the level is played.
        int[] probes =
        [
            .. Enumerable
                .Range(0, beside == Beside.AnotherArea ? 2 : 1)
                .Select(index =>
                {
                    // The second area is shifted by 0.5, so two boxes of size 2 overlap for most
                    // of their width.
                    var at = new Vector3(index * 0.5f, 0, 0);
                    // One activation number and one mode number are cast to the enums of both
                    // components, which works as long as the two sets keep the same order of
                    // values.
                    var area = threeD
                        ? layout.Add(
                            new Collider3DComponent(),
                            new Collider3DComponent.Data
                            {
                                activation = (Collider3DComponent.Data.Activation)activation,
                                mode = (Collider3DComponent.Data.FilterMode)mode,
                                shape = new()
                                {
                                    shape = Collider3DShape.Shape.Box,
                                    points = [Vector3.Zero, new(2, 2, 2)],
                                },
                                position = at,
                            }
                        )
                        : layout.Add(
                            new ColliderComponent(),
                            new ColliderComponent.Data
                            {
                                activation = (ColliderComponent.Activation)activation,
                                mode = (ColliderComponent.FilterMode)mode,
                                shape = Box(2),
                                position = at,
                            }
                        );
                    var probe = AddProbe();
                    layout.Wire(area, ColliderComponent.Outputs.Enter, probe, 0);
                    layout.Wire(area, ColliderComponent.Outputs.Exit, probe, 1);
                    return probe;
                }),
        ];
        if (beside == Beside.StaticGround)
        {
            var ground = Scene.Spawn("ground");
            // The ground is 1 thick and centred at y = -1, so its top at -0.5 reaches into the
            // area, whose lower edge is at -1. The ball passes with its lowest point at -0.25 and
            // does not touch it.
            ground.Transform.Position = new Vector3(0, -1, 0);
            if (threeD)
                ground.Add<BoxVolume>(box => box.Size = new Vector3(10, 1, 10));
            else
                ground.Add<RectCollider>(box => box.Size = new Vector2(10, 1));
        }
        Play();

        var ball = Scene.Spawn("ball");
        ball.Transform.Position = new Vector3(-4, 0, 0);
        Component body = threeD ? ball.Add<Body3D>() : ball.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
        if (threeD)
            ball.Add<SphereVolume>(sphere => sphere.Radius = 0.25f);
        else
            ball.Add<CircleCollider>(circle => circle.Radius = 0.25f);
        for (int step = -40; step <= 40; step++)
        {
            if (body is Body3D solid)
                solid.MoveTo(new Vector3(step / 10f, 0, 0));
            else
                ((Body2D)body).MoveTo(new Vector2(step / 10f, 0));
            Step();
        }

        // With two areas, each probe must hear its own single pair carrying the ball's body. A
        // report of the neighbour would add an entry or carry another value.
        foreach (var probe in probes)
        {
            Assert.Equal([0, 1], InputsOf(probe));
            Assert.All(Received(probe), call => Assert.Same(body, call.Value));
        }
    }

    [Fact]
    public void A3DAreaWithABodyIsKinematicAndOneWithoutAShapeMakesNoObject()
    {
        var springy = new PhysicsMaterial3D { Bounciness = 0.8f };
        layout.Add(
            new Collider3DComponent(),
            new Collider3DComponent.Data
            {
                hasRigidbody = true,
                material = springy,
                shape = new() { shape = Collider3DShape.Shape.Sphere, points = [Vector3.Zero, new(2, 0, 0)] },
            }
        );
        layout.Add(
            new Collider3DComponent(),
            new Collider3DComponent.Data { shape = new() { shape = Collider3DShape.Shape.None } }
        );
        Play();

        // The radius comes from the x of the shape's second point, and the material must be the
        // very instance given in the data.
        var sphere = Assert.IsType<SphereVolume>(Live<Collider3DComponent.Data>(0).Collider);
        Assert.Equal(2, sphere.Radius);
        Assert.Same(springy, sphere.Material);
        Assert.NotNull(sphere.SceneObject.Get<Body3D>());
        Assert.Null(Live<Collider3DComponent.Data>(1).Collider);
        // The second area has Shape.None and must leave no collider behind, so the whole level
        // holds just the sphere's.
        Assert.Single(Player.FindAllInChildren<Collider3D>());
    }

    [Fact]
    public void A3DAreaMissingThePointsItReadsMakesNoColliderAndNoBounds()
    {
        // Data left at its defaults has a Box shape without points, so it is named at the start
        // and gets no collider.
        layout.Add(new Collider3DComponent(), new Collider3DComponent.Data());
        Play();
        ExpectError("the Collider3DComponent (component 0): its Box shape has 0 of the 2 points");

        Assert.Null(Live<Collider3DComponent.Data>(0).Collider);
        Assert.Empty(Player.FindAllInChildren<Collider3D>());
        // The same rule holds when a shape is used without a level: a centre without a radius
        // makes no collider, and measuring a shape without points gives empty bounds instead of
        // failing.
        var sphereWithoutRadius = new Collider3DShape { shape = Collider3DShape.Shape.Sphere, points = [Vector3.One] };
        Assert.Null(sphereWithoutRadius.AddCollider(Scene.Spawn("sphere")));
        Assert.Equal(default, Collider3DComponent.DefaultShape.CalculateBounds());
    }

    [Fact]
    public void AOneTime3DAreaFallsSilentForEveryWatchedObjectUntilSwitchedOnAgain()
    {
        var area = layout.Add(
            new Collider3DComponent(),
            new Collider3DComponent.Data
            {
                activation = Collider3DComponent.Data.Activation.OneTime,
                shape = new() { shape = Collider3DShape.Shape.None },
            }
        );
        var probe = AddProbe();
        layout.Wire(area, Collider3DComponent.Outputs.Enter, probe, 0);
        // One probe answers one object, so watching two balls takes two probes wired to the same
        // Watched output.
        int[] watchers = [AddProbe(), AddProbe()];
        foreach (var watcher in watchers)
            layout.Wire(area, Collider3DComponent.Outputs.Watched, watcher, 0);
        var floor = Scene.Spawn("floor").Add<BoxVolume>();
        // ToArray fixes the balls once. Left as a query, each pass over it would spawn new ones,
        // and the balls answered would not be the balls that land.
        var balls = watchers.Select(_ => Scene.Spawn("ball").Add<SphereVolume>()).ToArray();
        Play(started: () =>
        {
            foreach (var (watcher, ball) in watchers.Zip(balls))
                Answer(watcher, ball);
        });
        Step();
        // The engine's contact dispatch is tested with the engine; here each ball's relay hears it land.
        void Land(int ball) =>
            balls[ball].SceneObject.Get<CollisionCallbacks>()!.OnContactBegan(new(balls[ball], floor, Vector3.Zero));

        // An area that silenced only its last relay would hear the first ball after the last.
        Land(1);
        Land(0);
        Assert.Equal([0], InputsOf(probe));

        // Switching on arms the area for one more report, which the next landing uses up. With the
        // area then switched off by hand, the other ball's landing adds nothing.
        Send(area, Collider3DComponent.Inputs.Enable);
        Land(1);
        Send(area, Collider3DComponent.Inputs.Disable);
        Land(0);
        Assert.Equal([0, 0], InputsOf(probe));
    }

    /// <summary>
    /// Says when the area is switched, or what happens to the object it watches, during one
    /// crossing. It forms the key of Crossing together with whether the area watches an object.
    /// </summary>
    public enum Switching
    {
        Never,
        /// <summary>
        /// Switched off before the first step and left off, so nothing may be heard.
        /// </summary>
        OffFromTheStart,
        OffAndOnWhileInside,
        /// <summary>
        /// Off from the start and switched on midway. The area's own shape then finds the body
        /// inside and reports it, while a watched object's touch has already begun and stays
        /// unheard.
        /// </summary>
        OnWhileInside,

        /// <summary>
        /// Off and on while the first body is inside, and then a second body enters the watched object.
        /// </summary>
        OffAndOnThenAnother,

        /// <summary>The watched object is destroyed while the body touches it.</summary>
        WatchedDestroyed,

        /// <summary>The watched object is switched off while the body touches it.</summary>
        WatchedSwitchedOff,
    }

    /// <summary>
    /// What a body crossing an area once is reported as, by whether it crosses the area's own shape or a watched
    /// object's, and when the area is switched. Switching off is as if the body left; switched on again, the body is
    /// heard entering the area's own shape anew, while a watched object's touch goes on unheard. A watched object that
    /// goes away takes its touches with it. The last three rows are of watched objects only.
    /// </summary>
    private static readonly Dictionary<(bool Watched, Switching), int[]> Crossing = new()
    {
        [(false, Switching.Never)] = [0, 1],
        [(false, Switching.OffFromTheStart)] = [],
        [(false, Switching.OffAndOnWhileInside)] = [0, 1, 0, 1],
        [(false, Switching.OnWhileInside)] = [0, 1],
        [(true, Switching.Never)] = [0, 1],
        [(true, Switching.OffFromTheStart)] = [],
        [(true, Switching.OffAndOnWhileInside)] = [0, 1],
        [(true, Switching.OnWhileInside)] = [],
        [(true, Switching.OffAndOnThenAnother)] = [0, 1, 0],
        [(true, Switching.WatchedDestroyed)] = [0, 1],
        [(true, Switching.WatchedSwitchedOff)] = [0, 1],
    };

    /// <summary>
    /// Each of the 11 entries of Crossing is repeated for 2D and 3D and for the three activations,
    /// which gives 66 cases. A new entry there adds six cases without a change here.
    /// </summary>
    public static TheoryData<bool, bool, int, Switching> Crossings()
    {
        var rows = new TheoryData<bool, bool, int, Switching>();
        foreach (var ((watched, switching), _) in Crossing)
        {
            foreach (var threeD in (bool[])[false, true])
            {
                for (int activation = 0; activation < 3; activation++)
                    rows.Add(threeD, watched, activation, switching);
            }
        }
        return rows;
    }

    /// <summary>
    /// The 2D and 3D areas of every activation report one body crossing them alike, whether it meets their own shape or
    /// a watched object: each exit pairs with an entry however the area is switched on and off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Crossings))]
    public void AnAreaReportsABodyCrossingItAlikeIn2DAnd3D(
        bool threeD,
        bool watched,
        int activation,
        Switching switching
    )
    {
        // Two bodies are made although one crosses; the second is there for the row in which
        // another body enters the watched object.
        var scene = new AreaScene(this, threeD, watched, activation, others: 2);
        scene.Play(switchedOff: switching is Switching.OffFromTheStart or Switching.OnWhileInside);

        scene.Cross(midway: () =>
        {
            if (switching is Switching.OffAndOnWhileInside or Switching.OffAndOnThenAnother)
            {
                Send(scene.Area, ColliderComponent.Inputs.Disable);
                // The step between off and on lets the level run once with the area off, so the
                // two inputs do not fall into the same frame.
                Step();
            }
            if (switching is Switching.OffAndOnWhileInside or Switching.OnWhileInside or Switching.OffAndOnThenAnother)
                Send(scene.Area, ColliderComponent.Inputs.Enable);
            // The first body's touch is still going on when the second one begins. The new entry,
            // the last 0 in that row, shows that the old touch no longer counts.
            if (switching == Switching.OffAndOnThenAnother)
                scene.Touch(1, began: true);
            if (switching == Switching.WatchedDestroyed)
                scene.Watched.Destroy();
            if (switching == Switching.WatchedSwitchedOff)
                scene.Watched.SetActive(false);
            // One more step gives the switch or the loss of the watched object time to take effect
            // before the first body goes on its way.
            Step();
        });

        // The activation is not part of the key. One body gives the same history in every mode: a
        // one-time area switches itself off at the entry, which reports the exit early but still
        // yields 0, 1.
        Assert.Equal(Crossing[(watched, switching)], InputsOf(scene.Probe));
    }

    /// <summary>
    /// Two bodies meet a watched object, the first in leaving last or first: one of no activation reports both in turn,
    /// a one-time one the first body's entry and exit, and a cumulative one the first body in and the last out.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, new[] { 0, 0, 1, 1 }, new[] { 0, 1, 1, 0 })]
    [InlineData(false, 1, false, new[] { 0, 1 }, new[] { 0, 0 })]
    [InlineData(false, 1, true, new[] { 0, 1 }, new[] { 0, 0 })]
    [InlineData(false, 2, false, new[] { 0, 1 }, new[] { 0, 0 })]
    [InlineData(false, 2, true, new[] { 0, 1 }, new[] { 0, 1 })]
    [InlineData(true, 0, false, new[] { 0, 0, 1, 1 }, new[] { 0, 1, 1, 0 })]
    [InlineData(true, 1, false, new[] { 0, 1 }, new[] { 0, 0 })]
    [InlineData(true, 1, true, new[] { 0, 1 }, new[] { 0, 0 })]
    [InlineData(true, 2, false, new[] { 0, 1 }, new[] { 0, 0 })]
    [InlineData(true, 2, true, new[] { 0, 1 }, new[] { 0, 1 })]
    public void AnAreaReportsTwoBodiesLeavingByItsActivation(
        bool threeD,
        int activation,
        bool firstLeavesFirst,
        int[] inputs,
        int[] bodies
    )
    {
        var scene = new AreaScene(this, threeD, watched: true, activation, others: 2);
        scene.Play(switchedOff: false);

        // Both bodies touch before either leaves. With the second leaving first, no activation
        // reports bodies 0, 1, 1, 0. A cumulative area whose first body leaves first waits for the
        // second, so its entry carries body 0 and its exit body 1.
        scene.Touch(0, began: true);
        scene.Touch(1, began: true);
        scene.Touch(firstLeavesFirst ? 0 : 1, began: false);
        scene.Touch(firstLeavesFirst ? 1 : 0, began: false);

        Assert.Equal(inputs, InputsOf(scene.Probe));
        // The numbers in the row are indexes into the scene's bodies, turned into the objects here
        // so that each report is checked for whose it is as well as for its order.
        Assert.Equal([.. bodies.Select(body => scene.Bodies[body])], Received(scene.Probe).Select(call => call.Value));
    }

    /// <summary>
    /// The ways in which the ball's touch of the floor can end while the ball itself stays where it
    /// is.
    /// </summary>
    public enum Leaving
    {
        AreaOffAndOn,
        FloorDestroyed,
        FloorSwitchedOff,
    }

    /// <summary>
    /// A cumulative area with a box of its own watches a floor; a ball comes to rest on the floor. Whether the area is
    /// switched off and on or the floor goes away, the ball has left, and a second body crossing the box is heard.
    /// </summary>
    [Theory]
    [InlineData(false, Leaving.AreaOffAndOn)]
    [InlineData(false, Leaving.FloorDestroyed)]
    [InlineData(false, Leaving.FloorSwitchedOff)]
    [InlineData(true, Leaving.AreaOffAndOn)]
    [InlineData(true, Leaving.FloorDestroyed)]
    [InlineData(true, Leaving.FloorSwitchedOff)]
    public void ABodyOnAWatchedFloorLeavesWhenTheAreaOrTheFloorGoesOff(bool threeD, Leaving leaving)
    {
        // Unlike the areas of AreaScene, this one has a box of its own and also watches an object,
        // so touches from both sources go into one cumulative count.
        var area = threeD
            ? layout.Add(
                new Collider3DComponent(),
                new Collider3DComponent.Data
                {
                    activation = Collider3DComponent.Data.Activation.CumulativeEnterExit,
                    shape = new() { shape = Collider3DShape.Shape.Box, points = [Vector3.Zero, new(2, 2, 2)] },
                }
            )
            : layout.Add(
                new ColliderComponent(),
                new ColliderComponent.Data
                {
                    activation = ColliderComponent.Activation.CumulativeEnterExit,
                    shape = Box(2),
                }
            );
        var probe = AddProbe();
        layout.Wire(area, ColliderComponent.Outputs.Enter, probe, 0);
        layout.Wire(area, ColliderComponent.Outputs.Exit, probe, 1);
        var watcher = AddProbe();
        layout.Wire(area, ColliderComponent.Outputs.Watched, watcher, 0);
        // The floor reaches from x = 15 to 25, far from the area's box around the origin, so the
        // ball resting on it is counted through the watching alone.
        var floorCollider = Floor(threeD, "floor", new Vector3(20, -1, 0));
        var floor = floorCollider.SceneObject;
        Play(started: () => Answer(watcher, floorCollider));

        // The ball falls 0.75 m, from its lowest point at 0.25 to the floor's top at -0.5, and the
        // second that follows leaves time for it to land.
        Ball(threeD, new Vector3(18, 0.5f, 0));
        Run(1);
        Assert.Equal([0], InputsOf(probe));

        switch (leaving)
        {
            case Leaving.AreaOffAndOn:
                Send(area, ColliderComponent.Inputs.Disable);
                // The level runs one step with the area off before it is switched on again, while
                // the ball still lies on the floor.
                Step();
                Send(area, ColliderComponent.Inputs.Enable);
                break;
            case Leaving.FloorDestroyed:
                floor.Destroy();
                break;
            case Leaving.FloorSwitchedOff:
                floor.SetActive(false);
                break;
        }
        Step();
        // The exit brings the cumulative count back to zero. Were the ball still counted, the
        // crosser below would come in second and its entry would go unreported.
        Assert.Equal([0, 1], InputsOf(probe));

        // Across the area's own box, at 4 m/s from 3 m out.
        if (threeD)
        {
            var crosser = Scene.Spawn("crosser").Add<Body3D>();
            crosser.SceneObject.Add<SphereVolume>(sphere => sphere.Radius = 0.25f);
            for (int step = -40; step <= 40; step++)
            {
                crosser.MoveTo(new Vector3(step / 10f, 0, 0));
                Step();
            }
        }
        else
        {
            Glider(-3, 0, 4);
            Run(2);
        }
        // The second pair is the crosser's. It comes only if the area is still listening after the
        // floor has gone and counts nobody as inside.
        Assert.Equal([0, 1, 0, 1], InputsOf(probe));
    }

    /// <summary>A static floor 10 m wide and 1 m thick, in 2D or 3D.</summary>
    private static Component Floor(bool threeD, string name, Vector3 at)
    {
        // The object gets a collider and no body, which makes it static. The collider is returned
        // because that is what a watching probe answers; callers reach the object through it.
        var floor = Scene.Spawn(name);
        floor.Transform.Position = at;
        return threeD
            ? floor.Add<BoxVolume>(box => box.Size = new Vector3(10, 1, 10))
            : floor.Add<RectCollider>(box => box.Size = new Vector2(10, 1));
    }

    /// <summary>A dynamic ball of 0.25 m radius that falls from there, in 2D or 3D.</summary>
    private static SceneObject Ball(bool threeD, Vector3 at)
    {
        // Unlike the other bodies in these tests, this one is dynamic, so gravity brings it down
        // onto the floor. The object is returned so that a test can destroy it.
        var ball = Scene.Spawn("ball");
        ball.Transform.Position = at;
        if (threeD)
        {
            ball.Add<Body3D>(body => body.Kind = BodyKind.Dynamic);
            ball.Add<SphereVolume>(sphere => sphere.Radius = 0.25f);
        }
        else
        {
            ball.Add<Body2D>(body => body.Kind = BodyKind.Dynamic);
            ball.Add<CircleCollider>(circle => circle.Radius = 0.25f);
        }
        return ball;
    }

    /// <summary>
    /// What the second probe on the Watched output answers while the first answers the floor's
    /// collider.
    /// </summary>
    public enum SecondAnswer
    {
        TheFloorAgain,
        TheFloorsObject,
        Nothing,
        ADestroyedCollider,
    }

    /// <summary>
    /// An area of no shape watches a floor that one probe answers, beside a second answer: the floor answered twice is
    /// watched once, and an answer that is no live component is named and watches nothing. A ball dropped on the floor
    /// and then destroyed is heard once entering and once leaving, in 2D and 3D alike.
    /// </summary>
    [Theory]
    [InlineData(false, SecondAnswer.TheFloorAgain, null)]
    [InlineData(true, SecondAnswer.TheFloorAgain, null)]
    [InlineData(false, SecondAnswer.TheFloorsObject, "was answered the object 'floor' itself for its Watched output")]
    [InlineData(true, SecondAnswer.TheFloorsObject, "was answered the object 'floor' itself for its Watched output")]
    [InlineData(false, SecondAnswer.Nothing, "(component 0) was answered nothing for its Watched output, which takes")]
    [InlineData(true, SecondAnswer.ADestroyedCollider, "was answered a BoxVolume that is destroyed for its Watched")]
    // A point is a place without extent, as much of no shape as none is: watching, it is not named as touching nothing.
    [InlineData(true, SecondAnswer.TheFloorAgain, null, Collider3DShape.Shape.Point)]
    public void AWatchedFloorIsHeardOnceAndAnAnswerOfNoComponentIsNamed(
        bool threeD,
        SecondAnswer second,
        string? says,
        Collider3DShape.Shape solid = Collider3DShape.Shape.None
    )
    {
        // The area has no extent of its own, so everything it reports comes from the watched
        // floor. The shape kind given by the row applies in 3D; the 2D area takes None whatever
        // the row says.
        var area = threeD
            ? layout.Add(
                new Collider3DComponent(),
                new Collider3DComponent.Data
                {
                    shape = new() { shape = solid, points = [Vector3.Zero] },
                }
            )
            : layout.Add(
                new ColliderComponent(),
                new ColliderComponent.Data
                {
                    shape = new() { shape = Collider2DShape.Shape.None, points = [] },
                }
            );
        var probe = AddProbe();
        layout.Wire(area, ColliderComponent.Outputs.Enter, probe, 0);
        layout.Wire(area, ColliderComponent.Outputs.Exit, probe, 1);
        int[] watchers = [AddProbe(), AddProbe()];
        foreach (var watcher in watchers)
            layout.Wire(area, ColliderComponent.Outputs.Watched, watcher, 0);
        var floor = Floor(threeD, "floor", new Vector3(0, -1, 0));
        var gone = Floor(threeD, "old floor", new Vector3(0, -1, 0));
        // The floor is destroyed before the level starts, yet the variable still refers to it. The
        // area is thus handed an object that is not null and no longer live.
        gone.SceneObject.Destroy();
        Play(started: () =>
        {
            Answer(watchers[0], floor);
            Answer(
                watchers[1],
                second switch
                {
                    SecondAnswer.TheFloorAgain => floor,
                    SecondAnswer.TheFloorsObject => floor.SceneObject,
                    SecondAnswer.Nothing => null,
                    _ => gone,
                }
            );
        });

        var ball = Ball(threeD, new Vector3(0, 0.5f, 0));
        Run(1);
        // Destroying the ball ends its touch without a move away from the floor, and the steps
        // that follow give the area time to report the exit.
        ball.Destroy();
        Step(2);

        if (says is not null)
            ExpectError(says);
        // A floor watched through both answers could report the landing twice. The wrong answers
        // must also leave the first probe's floor watched, so this pair is expected in every row.
        Assert.Equal([0, 1], InputsOf(probe));
    }

    /// <summary>
    /// A filter or activation outside its enum is named as the level starts, with what the area does instead, in 2D
    /// and 3D alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAreaOfAFilterOrActivationItDoesNotKnowIsNamed(bool threeD)
    {
        // C# allows an enum to hold a number that has no member, so data can carry 5 or 7 without
        // a cast failing. Shape.None keeps the area from also being named for its shape.
        if (threeD)
            layout.Add(
                new Collider3DComponent(),
                new Collider3DComponent.Data
                {
                    shape = new() { shape = Collider3DShape.Shape.None },
                    mode = (Collider3DComponent.Data.FilterMode)5,
                    activation = (Collider3DComponent.Data.Activation)7,
                }
            );
        else
            layout.Add(
                new ColliderComponent(),
                new ColliderComponent.Data
                {
                    shape = new() { shape = Collider2DShape.Shape.None, points = [] },
                    mode = (ColliderComponent.FilterMode)5,
                    activation = (ColliderComponent.Activation)7,
                }
            );
        Play();

        // Both values are wrong in one area and each has to be named in its own message, so the
        // first finding must not hide the second.
        ExpectError(
            "(component 0) has mode 5, which is no FilterMode (AcceptCollider 0, AcceptTrigger 1, AcceptAny 2); it "
                + "takes triggers and solid colliders alike, as AcceptAny does."
        );
        ExpectError(
            "has activation 7, which is no Activation (None 0, OneTime 1, CumulativeEnterExit 2); it reports every "
                + "entry and exit, as None does."
        );
    }

    /// <summary>
    /// A 2D or 3D area of an activation, wired to a probe, with bodies that cross its own shape or touch the object it
    /// watches.
    /// </summary>
    private sealed class AreaScene
    {
        private readonly ColliderTests _test;
        private readonly bool _threeD;
        private readonly bool _watched;
        /// <summary>
        /// The probe that answers the watched ball. It is added in either case, but wired and
        /// answered only when the area watches.
        /// </summary>
        private readonly int _watcher;
        /// <summary>
        /// The collider of the watched object. It is spawned even for an area that watches nothing,
        /// so Watched can be read in both cases.
        /// </summary>
        private readonly Component _ball;
        /// <summary>
        /// The colliders of the bodies that cross or touch. Their order is that of Bodies, so one
        /// index serves both.
        /// </summary>
        private readonly Component[] _others;

        /// <summary>
        /// Must run before the level is played, since it adds components and wires to the test's
        /// layout. The area gets either a shape of its own or a watched object, not both, so a
        /// report can have one source.
        /// </summary>
        public AreaScene(ColliderTests test, bool threeD, bool watched, int activation, int others)
        {
            (_test, _threeD, _watched) = (test, threeD, watched);
            var layout = test.layout;
            Area = threeD
                ? layout.Add(
                    new Collider3DComponent(),
                    new Collider3DComponent.Data
                    {
                        activation = (Collider3DComponent.Data.Activation)activation,
                        shape = watched
                            ? new() { shape = Collider3DShape.Shape.None }
                            : new() { shape = Collider3DShape.Shape.Box, points = [Vector3.Zero, new(2, 2, 2)] },
                    }
                )
                : layout.Add(
                    new ColliderComponent(),
                    new ColliderComponent.Data
                    {
                        activation = (ColliderComponent.Activation)activation,
                        shape = watched ? new() { shape = Collider2DShape.Shape.None, points = [] } : Box(2),
                    }
                );
            Probe = test.AddProbe();
            layout.Wire(Area, ColliderComponent.Outputs.Enter, Probe, 0);
            layout.Wire(Area, ColliderComponent.Outputs.Exit, Probe, 1);
            _watcher = test.AddProbe();
            if (watched)
                layout.Wire(Area, ColliderComponent.Outputs.Watched, _watcher, 0);

            // The watched ball stands off to the side, where the bodies crossing the area's own shape pass it by.
            var spot = Scene.Spawn("ball");
            spot.Transform.Position = new Vector3(-4, 40, 0);
            _ball = threeD ? spot.Add<SphereVolume>(sphere => sphere.Radius = 0.3f) : spot.Add<CircleCollider>();
            _others = [.. Enumerable.Range(0, others).Select(index => Other(index))];
            // The area reports bodies, so each collider is turned into the body it belongs to, in
            // the same order, for comparison with what the probe received.
            Bodies =
            [
                .. _others.Select(other => (object?)(threeD ? ((Collider3D)other).Body : ((Collider2D)other).Body)),
            ];
        }

        public int Area { get; }
        public int Probe { get; }

        /// <summary>The object the watching area watches.</summary>
        public SceneObject Watched => _ball.SceneObject;

        /// <summary>What the area reports of each body.</summary>
        public object?[] Bodies { get; }

        public void Play(bool switchedOff)
        {
            // The answer and the switching off both happen before the first step, so an area that
            // is to start off has no frame in which it listens.
            _test.Play(started: () =>
            {
                if (_watched)
                    _test.Answer(_watcher, _ball);
                if (switchedOff)
                    _test.Send(Area, ColliderComponent.Inputs.Disable);
            });
            // One step lets the area take up its answers before Touch looks for the relay on the
            // watched ball.
            _test.Step();
        }

        /// <summary>Takes the first body across, calling <paramref name="midway"/> while it is inside.</summary>
        public void Cross(Action midway)
        {
            if (_watched)
            {
                Touch(0, began: true);
                midway();
                // A watched object that was destroyed or switched off midway takes its touch
                // along, so no end of contact is delivered and the exit must come from the area
                // itself.
                if (Watched.ActiveInHierarchy)
                    Touch(0, began: false);
                return;
            }
            if (!_threeD)
            {
                // At 4 m/s from 3 m out, the glider is inside the 2 m box from 0.44 s to 1.06 s.
                Glider(-3, 0, 4);
                // After 0.75 s at 4 m/s the glider has covered 3 m and stands at x = 0, the middle
                // of the box. The remaining 1.25 s take it to x = 5, well outside.
                _test.Run(0.75f);
                midway();
                _test.Run(1.25f);
                return;
            }
            var body = _others[0].SceneObject.Require<Body3D>();
            for (int step = -40; step <= 40; step++)
            {
                body.MoveTo(new Vector3(step / 10f, 0, 0));
                _test.Step();
                // Step 0 places the body at x = 0. The callback runs after the level has stepped,
                // so the area has already had the body inside for a while.
                if (step == 0)
                    midway();
            }
        }

        /// <summary>
        /// The engine's contact dispatch is tested with the engine; here the watched ball's relay hears it.
        /// </summary>
        public void Touch(int other, bool began)
        {
            if (_threeD)
            {
                // Nothing in this class adds a relay to the ball, so Play has to come before
                // Touch. The watched collider is passed first and the other body's second, and one
                // contact value serves for beginning and ending.
                var relay = _ball.SceneObject.Get<CollisionCallbacks>()!;
                var contact = new Contact3D((Collider3D)_ball, (Collider3D)_others[other], Vector3.Zero);
                (began ? (Action<Contact3D>)relay.OnContactBegan : relay.OnContactEnded)(contact);
            }
            else
            {
                var relay = _ball.SceneObject.Get<Collision2DCallbacks>()!;
                var contact = new Contact2D(
                    (Collider2D)_ball,
                    (Collider2D)_others[other],
                    Vector2.Zero,
                    Vector2.UnitY,
                    Vector2.Zero
                );
                (began ? (Action<Contact2D>)relay.OnContactBegan : relay.OnContactEnded)(contact);
            }
        }

        private Component Other(int index)
        {
            var other = Scene.Spawn($"body {index}");
            // In 3D the bodies wait at x = -4, where Cross picks up the first, and the box's edge
            // is 3 m away. In 2D Cross spawns its own glider, so these stand far below and apart,
            // the second at (-20, -20).
            other.Transform.Position = _threeD ? new Vector3(-4, 0, 0) : new Vector3(-10 * (index + 1), -20, 0);
            if (_threeD)
            {
                other.Add<Body3D>();
                return other.Add<SphereVolume>(sphere => sphere.Radius = 0.3f);
            }
            other.Add<Body2D>(body => body.Kind = BodyKind.Kinematic);
            return other.Add<CircleCollider>();
        }
    }

    [Fact]
    public void AHingeJoinsTheAnsweredObjectAndItsMotorFollowsLogic()
    {
        var hinge = layout.Add(
            new HingeJointComponent(),
            new HingeJointComponent.Data
            {
                useMotor = true,
                motorSpeed = 90,
                maxMotorTorque = 10,
                position = new(1, 0, 0),
            }
        );
        var owner = AddProbe();
        layout.Wire(hinge, JointComponentData.Outputs.Owner, owner, 0);
        var wheel = Scene.Spawn("wheel");
        wheel.Add<Body2D>();
        wheel.Add<CircleCollider>();
        // The probe answers with the wheel's transform, and the joint has to end up on the object
        // that transform belongs to.
        Play(started: () => Answer(owner, wheel.Transform));
        Step(2);

        var joint = Assert.IsType<Hinge2D>(Live<HingeJointComponent.Data>(hinge).Joint);
        Assert.Same(wheel, joint.SceneObject);
        // The wheel stands at the origin, so the component's position (1, 0) is also the anchor
        // measured from the wheel.
        Assert.Equal(new Vector2(1, 0), joint.Anchor);
        Send(hinge, JointComponentData.Inputs.MotorSpeed, -45f);
        // The input replaces the speed alone; the torque of 10 from the data has to survive it.
        Assert.Equal(new HingeMotor(-45, 10), joint.Motor);
    }

    [Fact]
    public void JointsTakeTheirSettingsAndAnchorToTheWorldWithoutAConnectedBody()
    {
        var owner = AddProbe();
        // This probe is wired to every joint and given no answer, so the joints find no second
        // body and have to hold on to the world.
        var connected = AddProbe();
        int[] joints =
        [
            layout.Add(new FixedJointComponent(), new FixedJointComponent.Data { position = new(2, 1, 0) }),
            layout.Add(
                new SliderJointComponent(),
                new SliderJointComponent.Data
                {
                    angle = 30,
                    useMotor = true,
                    motorForce = 4,
                }
            ),
            layout.Add(new SliderJointComponent(), new SliderJointComponent.Data { minLimit = -1, maxLimit = 2 }),
            layout.Add(new SpringJointComponent(), new SpringJointComponent.Data()),
            layout.Add(
                new SpringJointComponent(),
                new SpringJointComponent.Data { breakForce = 500, frequencyHertz = 2 }
            ),
        ];
        // All five joints share the same two probes, so a single answer gives each of them the
        // crate as its owner.
        foreach (var joint in joints)
        {
            layout.Wire(joint, JointComponentData.Outputs.Owner, owner, 0);
            layout.Wire(joint, JointComponentData.Outputs.Connected, connected, 0);
        }
        var crate = Scene.Spawn("crate");
        crate.Add<Body2D>();
        crate.Add<RectCollider>();
        Play(started: () => Answer(owner, crate.Transform));
        Step(2);

        var made = joints.Select(id => Live<JointComponentData>(id).Joint!).ToArray();
        Assert.All(made, joint => Assert.Null(joint.ConnectedBody));
        // With no connected body the far anchor is a place in the world, here the component's own
        // position.
        Assert.Equal(new Vector2(2, 1), made[0].ConnectedAnchor);
        var (turned, limited) = ((SliderJoint2D)made[1], (SliderJoint2D)made[2]);
        // The motor was switched on with a force and no speed, so it holds at speed 0 with force
        // 4. No limits were set on this slider, and they read as null and not as a range from 0 to
        // 0.
        Assert.Equal(
            (30f, (SliderMotor?)new SliderMotor(0, 4), ((float, float)?)null),
            (turned.Angle, turned.Motor, turned.Limits)
        );
        Assert.Equal((-1f, 2f), limited.Limits);
        // The spring whose data says nothing of a break force gets an infinite one and so does not
        // break; the last one takes its 500.
        Assert.Equal(float.PositiveInfinity, made[3].BreakForce);
        Assert.Equal((500f, 2f), (made[4].BreakForce, ((SpringJoint2D)made[4]).Frequency));
    }
}
