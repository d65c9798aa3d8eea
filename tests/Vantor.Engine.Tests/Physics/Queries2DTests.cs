/*
 * Exercises the 2D physics through its public calls: casts, contact queries, ignored pairs, body
 * settings, and composite and polygon colliders. Each test builds its scene with Place and Box,
 * runs the simulation where motion or contacts are needed, and compares the outcome with numbers
 * that follow from the shapes' sizes. A collider given a parent belongs to the body on that
 * parent, which is how bodies with several shapes are made.
 */
namespace Vantor.Engine.Tests;

public class Queries2DTests : EngineTest
{
    private static T Place<T>(string name, float x, float y, Action<T>? configure = null, SceneObject? parent = null)
        where T : Component, new()
    {
        // The position is local to the parent and is set before the component is added, so the
        // component starts out where it belongs.
        var placed = Scene.Spawn(name, parent?.Transform);
        placed.Transform.LocalPosition = new Vector3(x, y, 0);
        return placed.Add(configure);
    }

    private static RectCollider Box(
        string name,
        float x,
        float y,
        float width,
        float height,
        SceneObject? parent = null
    ) => Place<RectCollider>(name, x, y, box => box.Size = new Vector2(width, height), parent);

    public static TheoryData<string, float> Probes =>
        new()
        {
            // Each probe reaches 0.5 ahead of its centre; the walls' near faces stand at 1.9, 3.9 and 5.9.
            { "circle", 1.4f },
            { "box", 1.4f },
            { "capsule", 1.4f },
        };

    [Theory]
    [MemberData(nameof(Probes))]
    public void ACastFindsTheWallsInOrderFromTheFirst(string probe, float firstDistance)
    {
        // The walls are spawned out of order, so the sorted result has to come from the cast and
        // not from the order of creation.
        foreach (var x in new[] { 6f, 2f, 4f })
            Box($"Wall {x}", x, 0, 0.2f, 4);
        var hits = new CastHit2D[4];

        int count = probe switch
        {
            "circle" => Physics2D.CastCircle(Vector2.Zero, 0.5f, Vector2.UnitX, hits),
            "box" => Physics2D.CastBox(Vector2.Zero, new Vector2(1, 3), 0, Vector2.UnitX, hits),
            _ => Physics2D.CastCapsule(Vector2.Zero, new Vector2(1, 2), 0, Vector2.UnitX, hits),
        };

        Assert.Equal(["Wall 2", "Wall 4", "Wall 6"], hits[..count].Select(hit => hit.Collider.Name));
        Assert.Equal(firstDistance, hits[0].Distance, 0.03f);
        Assert.Equal(1.9f, hits[0].Point.X, 0.03f);
        Assert.True(hits[0].Normal.X < -0.99f, $"{hits[0].Normal}");
        // With a reach of 2 the circle gets to the first wall at 1.4 but not to the second at 3.4.
        Assert.Equal(1, Physics2D.CastCircle(Vector2.Zero, 0.5f, Vector2.UnitX, hits, maxDistance: 2));
    }

    [Fact]
    public void ACastThatStartsInsideHitsAtOnceFacingBack()
    {
        Box("Block", 0, 0, 2, 2);
        var hits = new CastHit2D[1];
        // The circle lies wholly inside the block, nearest to its right face. The normal is still
        // the cast's direction reversed, so it does not come from the nearest face.
        Assert.Equal(1, Physics2D.CastCircle(new Vector2(0.5f, 0), 0.2f, Vector2.UnitY, hits));
        Assert.Equal((0f, -Vector2.UnitY), (hits[0].Distance, hits[0].Normal));
        Assert.Equal(0, Physics2D.CastCircle(new Vector2(0, 5), 0.2f, Vector2.UnitY, hits));
    }

    [Fact]
    public void ContactsPassTheNormalRangeOrItsOutsideAndOneColliderSeesOnlyItsOwn()
    {
        Box("Floor", 0, -0.5f, 10, 1);
        Box("Wall", 1, 0.5f, 1, 1);
        var body = Place<Body2D>("Crate", 0, 0.5f);
        // The two boxes stack into a crate 0.98 wide, whose side at 0.49 stands 0.01 from the
        // wall's face at 0.5; that still counts as a contact.
        var feet = Box("Feet", 0, -0.25f, 0.98f, 0.5f, body.SceneObject);
        var head = Box("Head", 0, 0.25f, 0.98f, 0.5f, body.SceneObject);
        Run(1);

        var contacts = new Contact2D[8];
        // Angles are in degrees from the x axis, and the normal points towards the collider
        // asking: the floor's is at 90, the wall's at 180.
        var floors = new ContactFilter2D { NormalAngles = (45, 135) };
        Assert.Equal(["Floor"], Names(body.GetContacts(contacts, floors)));
        // The wall is listed twice because feet and head each touch it, and the body gathers the
        // contacts of both.
        Assert.Equal(["Wall", "Wall"], Names(body.GetContacts(contacts, floors with { OutsideNormalAngles = true })));
        Assert.Equal(["Floor", "Wall"], Names(feet.GetContacts(contacts)));
        Assert.Equal(["Wall"], Names(head.GetContacts(contacts, new ContactFilter2D { NormalAngles = (170, 190) })));

        // Sorting by name keeps the test from resting on the order in which contacts are reported.
        string[] Names(int count) => [.. contacts[..count].Select(contact => contact.Other.Name).Order()];
    }

    [Fact]
    public void AnIgnoredPairPassesThroughUntilToldOtherwise()
    {
        var floor = Box("Floor", 0, 0, 10, 0.2f);
        var ball = Place<CircleCollider>("Ball", 0, 1);
        var body = ball.SceneObject.Add<Body2D>();
        Run(1);
        // The ball rests at 0.6, the floor's top at 0.1 plus its radius of 0.5.
        Assert.True(body.Position.Y > 0.5f);

        Physics2D.IgnoreCollision(ball, floor);
        // The pair is asked for the other way round, since ignoring holds for both orders.
        Assert.True(Physics2D.IsIgnoringCollision(floor, ball));
        Run(0.5f);
        Assert.True(body.Position.Y < 0);

        Physics2D.IgnoreCollision(ball, floor, ignore: false);
        Box("Catch", 0, -3, 10, 0.2f);
        Run(2);
        // The second floor's top is at -2.9, so a ball that collides again rests at -2.9 + 0.5 =
        // -2.4.
        Assert.Equal(-2.4f, body.Position.Y, 0.05f);
    }

    [Fact]
    public void AnUnsimulatedBodyTakesItsCollidersOutAndKeepsItsVelocity()
    {
        var shelf = Place<Body2D>("Shelf", 0, 0, shelf => shelf.GravityScale = 0);
        Box("Board", 0, 0, 4, 0.2f, shelf.SceneObject);
        var ball = Place<CircleCollider>("Ball", 0, 1).SceneObject.Add<Body2D>();
        shelf.Velocity = new Vector2(1, 0);
        // One step lets the shelf take up its speed before it is switched off; the 0.05 allowed
        // below covers that step's travel.
        Step(1, Clock.FixedDelta);
        shelf.Simulated = false;
        Run(1);
        Assert.True(ball.Position.Y < -1, "The ball falls through.");
        Assert.Equal(0, shelf.Transform.Position.X, 0.05f);

        shelf.Simulated = true;
        Run(1);
        Assert.Equal(1, shelf.Velocity.X, 0.01f);
        // At the kept speed of 1 m/s, one second of simulation carries the shelf about 1 m from
        // where it stood.
        Assert.True(shelf.Transform.Position.X > 0.9f);
    }

    [Fact]
    public void InertiaAndCentreOfMassComeFromTheShapes()
    {
        var crate = Place<Body2D>("Crate", 3, 0, crate => (crate.Mass, crate.GravityScale) = (6, 0));
        crate.SceneObject.Add<RectCollider>(box => box.Offset = new Vector2(1, 0));
        Step(1, Clock.FixedDelta);
        // A box of 1 by 1 and mass 6 has 6 * (1 + 1) / 12 = 1 about its own centre. Taken about
        // the body's origin, 1 m away, it would be 7.
        Assert.Equal(1, crate.Inertia, 0.01f);
        Assert.Equal(new Vector2(1, 0), crate.CenterOfMass);
        Assert.Equal(new Vector2(4, 0), crate.WorldCenterOfMass);
    }

    [Fact]
    public void FrozenAxesHoldAgainstPushesAndGravity()
    {
        var puck = Place<CircleCollider>("Puck", 0, 0)
            .SceneObject.Add<Body2D>(body =>
                body.Constraints = BodyConstraints2D.FreezePositionX | BodyConstraints2D.FreezeRotation
            );
        puck.ApplyImpulse(new Vector2(5, 5));
        puck.ApplyAngularImpulse(3);
        Run(0.5f);
        Assert.Equal(0, puck.Position.X, 1e-4f);
        Assert.Equal(0, puck.Angle, 1e-3f);
        Assert.True(puck.Position.Y > 1);

        // Assigning replaces the whole set, so X and rotation are free from here on, while Y must
        // hold against gravity and the speed left from the first push.
        puck.Constraints = BodyConstraints2D.FreezePositionY;
        var height = puck.Position.Y;
        puck.ApplyImpulse(new Vector2(5, 0));
        Run(0.5f);
        Assert.Equal(height, puck.Position.Y, 1e-4f);
        Assert.True(puck.Position.X > 1);
    }

    [Fact]
    public void ACompositeMergesTilesThatShareEdgesIntoOneOutline()
    {
        var map = Place<CompositeCollider2D>("Map", 0, 0);
        // An L of three unit tiles, and a wide tile under two of them that meets them at a corner halfway along.
        foreach (var (x, y) in new[] { (0, 1), (1, 1), (0, 2) })
            Box($"Tile {x} {y}", x, y, 1, 1, map.SceneObject).UsedByComposite = true;
        Box("Wide", 0.5f, 0, 2, 1, map.SceneObject).UsedByComposite = true;
        var ball = Place<CircleCollider>("Ball", 1, 4).SceneObject.Add<Body2D>();
        Run(2);

        var outline = Assert.Single(map.Outlines);
        // The union is a 2 by 2 square with one tile on its upper left: six corners and an area of
        // 4 + 1 = 5. The point where the tiles meet halfway along the wide one must not remain as
        // a corner.
        Assert.Equal(6, outline.Length);
        Assert.Equal(5, OutlineArea(outline), 0.001f);
        // The ball lands on the right tile, whose top is at 1.5, and its radius adds 0.5.
        Assert.Equal(2, ball.Position.Y, 0.05f);
    }

    [Fact]
    public void PolygonsWithARepeatedClosingPointOrNoAreaAreCleaned()
    {
        Place<PolygonCollider>(
            "Ramp",
            0,
            0,
            ramp => ramp.Points = [new(-3, 0), new(3, 0), new(3, 0), new(0, 1), new(-3, 0)]
        );
        // Three points on one line enclose nothing. It hangs above the ball's start, so it cannot
        // be what holds the ball up.
        Place<PolygonCollider>("Flat", 0, 5, flat => flat.Points = [new(-1, 0), new(0, 0), new(1, 0)]);
        var ball = Place<CircleCollider>("Ball", 0, 3).SceneObject.Add<Body2D>();
        Run(2);
        Assert.True(ball.Position.Y > 1, "The cleaned ramp holds the ball.");
    }

    /// <summary>
    /// Sums the cross products of neighbouring corners, the last wrapping round to the first, and
    /// halves the total. The result is signed: positive when the corners run counter-clockwise, so
    /// the test on the composite checks the winding too.
    /// </summary>
    private static float OutlineArea(Vector2[] outline)
    {
        float twice = 0;
        for (int i = 0; i < outline.Length; i++)
            twice += Vector2Cross(outline[i], outline[(i + 1) % outline.Length]);
        return twice / 2;
    }

    private static float Vector2Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
