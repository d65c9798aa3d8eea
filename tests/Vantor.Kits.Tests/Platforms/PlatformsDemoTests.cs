/*
 * Plays the whole platforms demo and checks its timed events, moving parts and climbing hero
 * against the layout. The constructor builds the demo, adds a main camera, plays the level and
 * waits for its start, so each test begins with a running level. Tests reach live components
 * through Live and Spawned by the ids kept in the demo, and move along the demo's own timeline
 * with RunTo. As everything runs in one shared scene, a change to the layout or a time can break
 * tests about other parts.
 */
using Vantor.Core.Components;
using Vantor.Geometry;
using Vantor.Kits.Demos;
using Vantor.VuvorIdovudEveze;

namespace Vantor.Kits.Tests;

/// <summary>Plays the platforms demo as it is laid out, and holds it to what a player of it must see.</summary>
public sealed class PlatformsDemoTests : EngineTest
{
    private readonly PlatformsDemo _demo;
    private readonly LevelPlayer _player;
    /// <summary>
    /// Clock time at which the game started, set by the OnGameStart handler. Elapsed counts from
    /// here, so the time spent waiting for the start does not shift the demo's schedule.
    /// </summary>
    private float _started;

    public PlatformsDemoTests()
    {
        _demo = PlatformsDemo.Create();
        var camera = Scene.Spawn("main").Add<Camera>();
        camera.SceneObject.Tag = Camera.MainTag;
        _player = _demo.Level.PlayLevel();
        // Subscribed before the wait below, as the start happens during it and would otherwise be
        // missed.
        _player.OnGameStart += _ => _started = Clock.Time;
        RunUntil(() => _player.IsLevelStarted, limitSeconds: 2);
    }

    /// <summary>
    /// Looks up the running instance by id. The cast throws on a wrong type, so a mistaken id fails
    /// here and not in a later assertion.
    /// </summary>
    private T Live<T>(int id)
        where T : BaseComponent => (T)_player.RootComponents[id];

    private float Elapsed => Clock.Time - _started;

    private Transform Spawned(int spawner) => Live<TemplateSpawnerComponent.Data>(spawner).Instance!;

    /// <summary>
    /// Takes a time on the demo's timeline, not a duration: RunTo(3) from 2.5 runs about half a
    /// second. The limit is one second above the target time, enough even from a standing start.
    /// </summary>
    private void RunTo(float seconds) => RunUntil(() => Elapsed >= seconds, limitSeconds: seconds + 1);

    [Fact]
    public void AtThreeSecondsTheLightComesOnTheStarCheersAndTheGroundGlidesToGold()
    {
        var light = Live<LightComponent.Data>(_demo.Light).Light!;
        var ground = (PolygonInstance)Live<PolygonComponent.Data>(_demo.Ground).Renderer!;
        // Stops just short of the moment, so the checks below prove that the light and the colour
        // do not change early.
        RunTo(PlatformsDemo.LightTime - 0.05f);
        Assert.False(light.Enabled);
        Assert.Equal(Color.White, ground.Color);

        var star = Live<AnimationComponent.Data>(_demo.Star).Instance!;
        Assert.True(star.IsPlaying(0, 0));
        RunTo(PlatformsDemo.LightTime + 0.1f);
        Assert.True(light.Enabled);
        Assert.True(star.IsPlaying(0, 1));
        // A tenth of a second in, the colour is neither the old nor the new one, which shows a
        // glide and not a switch.
        Assert.NotEqual(Color.White, ground.Color);
        Assert.NotEqual(PlatformsDemo.GroundGlow, ground.Color);
        RunTo(PlatformsDemo.LightTime + 0.3f);
        Assert.Equal(PlatformsDemo.GroundGlow, ground.Color);
        // The instance's colour is only the setting; the mesh's own vertex colours show that it
        // reached what is drawn.
        Assert.All(
            ground.meshRenderers![0].Mesh!.Colors,
            colour => Assert.Equal((Color32)PlatformsDemo.GroundGlow, colour)
        );
    }

    [Fact]
    public void TheSkinnedSquareShowsItsFillWallsFourEdgeRunsAndFourCorners()
    {
        var square = (PolygonInstance)Live<PolygonComponent.Data>(_demo.Square).Renderer!;
        Assert.Equal(3, square.meshRenderers!.Length);
        var edge = square.meshRenderers[2].Mesh!;
        // Each run carries its edge sprites as strips of two triangles; each corner is one quad of two.
        Assert.True(edge.Indices.Length / 3 >= 4 * 2 + 4 * 2);
        // The mesh holds only triangles, so the outline is worked out again from the same polygon
        // and skin to count its runs and corners directly.
        var module = PolygonCalculatorEdgeCornerModule.New();
        module.DrawEdgesAndCorners(
            Live<PolygonComponent.Data>(_demo.Square).GetPolygons()[0],
            (PolygonVisualizer)_demo.Decoration.GetPolygonVisualizer(PlatformsDemo.Visualizers.Skin)!,
            new MeshBuilder()
        );
        Assert.Equal(4, module.Segments.Count);
        Assert.Equal(4, module.Points.ToArray().Count(point => point.cornerSprite is not null));
        Assert.True(Polygon.Contains(Live<PolygonComponent.Data>(_demo.Square).GetPolygons()[0], Vector2.Zero));
    }

    [Fact]
    public void ThePlankPingPongsAtSpeedThreeAndTheSquareEasesThroughItsLegs()
    {
        var plank = Live<PolygonComponent.Data>(_demo.Plank).Rigidbody!;
        var square = Live<PolygonComponent.Data>(_demo.Square).Rigidbody!;
        RunTo(0.5f);
        var mover = Live<BezierMovementComponent.Data>(_demo.BezierMover);
        // Read after half a second, when the mover has its body in the list.
        Assert.Equal(3, mover.Bodies.array[0].Speed);
        var xs = new List<float>();
        var ys = new List<float>();
        // Samples both movers every tenth of a second, some 45 times, close enough together for
        // the highest and lowest samples to lie near the real turning points.
        for (var t = 0.5f; t < 5; t += 0.1f)
        {
            RunTo(t);
            xs.Add(plank.Position.X);
            ys.Add(square.Position.Y);
        }
        // Both ends of the arc are reached and left again.
        Assert.InRange(xs.Min(), -3.7f, -3.4f);
        Assert.InRange(xs.Max(), 0, 0.3f);
        // The right end is first reached before the left end is last seen. A plank that only ever
        // went from left to right would have these the other way round.
        Assert.True(xs.IndexOf(xs.Max()) < xs.LastIndexOf(xs.Min()));
        // The square travels the whole way between its two poses.
        Assert.InRange(ys.Max() - ys.Min(), PlatformsDemo.SquareTravel - 0.1f, PlatformsDemo.SquareTravel + 0.1f);
    }

    [Fact]
    public void TheBridgeHoldsItsPlanksAndGivesWayAtTheWeakJointUnderTheCrate()
    {
        // The joint in the middle of the row is the weak one, picked by the same index in the
        // filter below.
        var weak = Live<HingeJointComponent.Data>(_demo.Joints[PlatformsDemo.PlankCount / 2]);
        RunTo(PlatformsDemo.CrateTime - 0.1f);
        // Checked just before the crate is due, so a joint that breaks under the planks' own
        // weight is not mistaken for the crate's doing.
        Assert.All(_demo.Joints, id => Assert.True(Live<HingeJointComponent.Data>(id).Joint!.Enabled));

        RunUntil(() => !weak.Joint!.Enabled, limitSeconds: 1.5f);
        Assert.All(
            _demo.Joints.Where(id => id != _demo.Joints[PlatformsDemo.PlankCount / 2]),
            id => Assert.True(Live<HingeJointComponent.Data>(id).Joint!.Enabled)
        );
        // The snap bursts where the joint gave way, and is gone a moment later.
        Step();
        // Other bursts may exist in the level, so only one that is active and within 0.8 of the
        // bridge's low point counts.
        var snap = Assert.Single(
            _player.FindAllInChildren<Burst>(),
            spark => spark.IsActive && Vector2.Distance(spark.Transform.Position.XY, _demo.BridgeLow) < 0.8f
        );
        Run(Burst.Seconds + 0.1f);
        Assert.False(snap.IsActive);
    }

    [Fact]
    public void TheRopeHangsBetweenPostAndBallAndSwings()
    {
        var rope = Live<Rope2DComponent.Data>(_demo.Rope).Instance!;
        var ball = Spawned(_demo.RopeBall);
        RunTo(0.5f);
        var xs = new List<float>();
        for (var t = 0.5f; t < 4; t += 0.1f)
        {
            RunTo(t);
            xs.Add(ball.Position.X);
            // The rope's far piece stays near the ball: they are hinged together.
            Assert.True(Vector2.Distance(rope.GetPiece(rope.PieceCount - 1).Position.XY, ball.Position.XY) < 1, $"{t}");
        }
        // A swing is judged by its whole width, so it does not matter where in it the sampling
        // began.
        Assert.True(xs.Max() - xs.Min() > 1.5f);
        // The bounds come from the skinned mesh, so this shows that the drawn rope spans some
        // height and not only its physics pieces.
        Assert.True(rope.Skin!.SkinnedMesh.Bounds.Size.Y > 0.5f);
    }

    [Fact]
    public void TheRopeHangsTautWhileTheBlocksAroundItMove()
    {
        var rope = Live<Rope2DComponent.Data>(_demo.Rope).Instance!;
        var ball = Spawned(_demo.RopeBall);
        // Taken once, as the near end is the fixed point to measure from; the ball's position is
        // read afresh at every sample.
        var post = rope.GetPiece(0).Position.XY;
        // As laid out, held out straight.
        var length = Vector2.Distance(post, ball.Position.XY);
        // Through the hero's ride on it and long after: where the square or the small ledge lifted the tyre, the rope
        // lay folded on itself some 40% short.
        for (var t = 8f; t < 24; t += 0.25f)
        {
            // Checks the straight distance from post to ball: a rope folded 40% short would give
            // 0.6 of its length, well under the 0.9 asked for.
            RunTo(t);
            Assert.True(Vector2.Distance(post, ball.Position.XY) > 0.9f * length, $"{t}");
        }
    }

    [Fact]
    public void TheRailBendsAlongItsPathAndTheVineWithItsBones()
    {
        var line = Live<Line3DComponent.Data>(_demo.Rail).Line!;
        var mesh = line.Renderer!.Mesh!;
        var used = mesh.Indices.Max();
        Assert.True(mesh.Positions.Length > 24 * 10);
        // The largest index has to point at an existing vertex, or the triangles would reach past
        // the end of the arrays.
        Assert.True(used < mesh.Positions.Length);
        var heights = mesh.Positions.Select(p => p.Y).ToArray();
        // A straight, level rail would differ in height by no more than its own thickness; this
        // much shows that it follows the curve.
        Assert.True(heights.Max() - heights.Min() > 0.8f);

        var box = Spawned(_demo.RailBox);
        var mover = Live<Movement3DComponent.Data>(_demo.CurveMover);
        RunTo(3.5f);
        // A direction of -1 means the first leg is done and the box is on its way back, so the
        // range below is for the return.
        Assert.Equal(-1, mover.Bodies.array[0].loopingDirection);
        Assert.InRange(box.Position.X, 1.5f, 3.5f);

        var vine = Spawned(_demo.Vine).SceneObject.Get<LineRendererPlus>()!;
        var bent = vine.Skin!.SkinnedMesh.Positions;
        var straight = vine.Skin.Mesh!.Positions;
        // Vertices are compared one to one by index, which only makes sense while both meshes have
        // the same count.
        Assert.Equal(straight.Length, bent.Length);
        Assert.Contains(Enumerable.Range(0, bent.Length), i => MathF.Abs(bent[i].X - straight[i].X) > 0.05f);
    }

    [Fact]
    public void TheHeroClimbsEachPartInTurnOnItAsItMovesAndTakesTheGemAtTheTop()
    {
        var hero = Spawned(_demo.Hero);
        var climber = hero.SceneObject.Get<Climber>()!;
        var gem = Spawned(_demo.Gem).SceneObject.Get<CollectableBehaviour>()!;
        // These are live transforms, so the distances worked out from them later follow the planks
        // as they move.
        var planks = _demo.Planks.Select(Spawned).ToArray();
        var square = Live<PolygonComponent.Data>(_demo.Square).Rigidbody!;
        var rope = Live<Rope2DComponent.Data>(_demo.Rope).Instance!;
        var cart = Spawned(_demo.RailBox);
        var vine = Spawned(_demo.Vine).SceneObject.Get<LineRendererPlus>()!;
        var weak = Live<HingeJointComponent.Data>(_demo.Joints[PlatformsDemo.PlankCount / 2]);
        // How far he stands from the part he is on: under a metre, whichever way it has moved him.
        float Off(string part, Vector2 at) =>
            part switch
            {
                "bridge" => planks.Min(plank => Vector2.Distance(plank.Position.XY, at)),
                "square" => Vector2.Distance(square.Position + new Vector2(0, 0.7f + Climber.HalfHeight), at),
                "rope" => Enumerable
                    .Range(0, rope.PieceCount)
                    .Min(i => Vector2.Distance(rope.GetPiece(i).Position.XY, at)),
                "rail" => Vector2.Distance(cart.Position.XY, at),
                "vine" => Enumerable
                    .Range(0, vine.PieceCount)
                    .Min(i => Vector2.Distance(vine.GetPiece(i).Position.XY, at)),
                _ => 0,
            };
        // Each part is added when its name changes, so falling back onto an earlier one would list
        // it twice and fail the comparison at the end.
        var parts = new List<string>();
        var moved = new Dictionary<string, float>();
        var from = hero.Position.XY;
        var reached = 0f;
        // Ends at the top or after 25 seconds. A hero who gets stuck leaves a short list, which
        // then shows the part he stopped at.
        while (climber.Part != "top" && Elapsed < 25)
        {
            RunTo(Elapsed + 0.1f);
            var part = climber.Part;
            // Drawn in front of the vine he hangs from, never behind its leaves and flower.
            if (part == "vine")
                Assert.True(hero.Children[0].Position.Z < vine.Transform.Position.Z, $"behind the vine at {Elapsed}");
            // On the first sample of a new part, its time and place are noted and the rest is
            // skipped, so the stretch between two parts is counted for neither.
            if (parts.Count == 0 || parts[^1] != part)
            {
                (reached, from) = (Elapsed, hero.Position.XY);
                parts.Add(part);
                // The hill comes only once the bridge has given way behind him.
                if (part == "square")
                    Assert.False(weak.Joint!.Enabled);
                // Skips the distance check too, as the hero may still be in the air on his way to
                // the part.
                continue;
            }
            // Past the hop that takes him onto it.
            if (Elapsed - reached > 0.6f)
                Assert.True(Off(part, hero.Position.XY) < 1, $"{part} at {Elapsed}: {hero.Position}");
            // Adds up the path travelled, not the distance between start and end: swinging 0.5 out
            // and 0.5 back counts as 1.
            moved[part] = moved.GetValueOrDefault(part) + Vector2.Distance(from, hero.Position.XY);
            from = hero.Position.XY;
        }
        // Names and order must both match, so a part that is skipped or visited out of turn fails
        // here.
        Assert.Equal(["cliff", "step", "bridge", "hill", "square", "rope", "rail", "vine", "ledge", "top"], parts);
        // The moving parts carry him: on each he travels a good way.
        Assert.All(["square", "rope", "rail", "vine"], part => Assert.True(moved[part] > 1, part));
        // Gives the gem half a second to be taken, as the loop stops on the first sample that
        // finds him at the top.
        RunTo(Elapsed + 0.5f);
        Assert.True(gem.IsCollected);
        Assert.Equal(PlatformsDemo.LevelName, Live<WorldTextComponent.Data>(_demo.Title).Instance!.Text);
    }
}
