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
    private float _started;

    public PlatformsDemoTests()
    {
        _demo = PlatformsDemo.Create();
        var camera = Scene.Spawn("main").Add<Camera>();
        camera.SceneObject.Tag = Camera.MainTag;
        _player = _demo.Level.PlayLevel();
        _player.OnGameStart += _ => _started = Clock.Time;
        RunUntil(() => _player.IsLevelStarted, limitSeconds: 2);
    }

    private T Live<T>(int id)
        where T : BaseComponent => (T)_player.RootComponents[id];

    private float Elapsed => Clock.Time - _started;

    private Transform Spawned(int spawner) => Live<TemplateSpawnerComponent.Data>(spawner).Instance!;

    private void RunTo(float seconds) => RunUntil(() => Elapsed >= seconds, limitSeconds: seconds + 1);

    [Fact]
    public void AtThreeSecondsTheLightComesOnTheStarCheersAndTheGroundGlidesToGold()
    {
        var light = Live<LightComponent.Data>(_demo.Light).Light!;
        var ground = (PolygonInstance)Live<PolygonComponent.Data>(_demo.Ground).Renderer!;
        RunTo(PlatformsDemo.LightTime - 0.05f);
        Assert.False(light.Enabled);
        Assert.Equal(Color.White, ground.Color);

        var star = Live<AnimationComponent.Data>(_demo.Star).Instance!;
        Assert.True(star.IsPlaying(0, 0));
        RunTo(PlatformsDemo.LightTime + 0.1f);
        Assert.True(light.Enabled);
        Assert.True(star.IsPlaying(0, 1));
        Assert.NotEqual(Color.White, ground.Color);
        Assert.NotEqual(PlatformsDemo.GroundGlow, ground.Color);
        RunTo(PlatformsDemo.LightTime + 0.3f);
        Assert.Equal(PlatformsDemo.GroundGlow, ground.Color);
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
        Assert.Equal(3, mover.Bodies.array[0].Speed);
        var xs = new List<float>();
        var ys = new List<float>();
        for (var t = 0.5f; t < 5; t += 0.1f)
        {
            RunTo(t);
            xs.Add(plank.Position.X);
            ys.Add(square.Position.Y);
        }
        // Both ends of the arc are reached and left again.
        Assert.InRange(xs.Min(), -3.7f, -3.4f);
        Assert.InRange(xs.Max(), 0, 0.3f);
        Assert.True(xs.IndexOf(xs.Max()) < xs.LastIndexOf(xs.Min()));
        // The square travels the 2.2 between its two poses.
        Assert.InRange(ys.Max() - ys.Min(), 2.1f, 2.3f);
    }

    [Fact]
    public void TheBridgeHoldsItsPlanksAndGivesWayAtTheWeakJointUnderTheCrate()
    {
        var weak = Live<HingeJointComponent.Data>(_demo.Joints[PlatformsDemo.PlankCount / 2]);
        RunTo(PlatformsDemo.CrateTime - 0.1f);
        Assert.All(_demo.Joints, id => Assert.True(Live<HingeJointComponent.Data>(id).Joint!.Enabled));

        RunUntil(() => !weak.Joint!.Enabled, limitSeconds: 1.5f);
        Assert.All(
            _demo.Joints.Where(id => id != _demo.Joints[PlatformsDemo.PlankCount / 2]),
            id => Assert.True(Live<HingeJointComponent.Data>(id).Joint!.Enabled)
        );
        // The snap bursts where the joint gave way, and is gone a moment later.
        Step();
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
        Assert.True(xs.Max() - xs.Min() > 1.5f);
        Assert.True(rope.Skin!.SkinnedMesh.Bounds.Size.Y > 0.5f);
    }

    [Fact]
    public void TheRailBendsAlongItsPathAndTheVineWithItsBones()
    {
        var line = Live<Line3DComponent.Data>(_demo.Rail).Line!;
        var mesh = line.Renderer!.Mesh!;
        var used = mesh.Indices.Max();
        Assert.True(mesh.Positions.Length > 24 * 10);
        Assert.True(used < mesh.Positions.Length);
        var heights = mesh.Positions.Select(p => p.Y).ToArray();
        Assert.True(heights.Max() - heights.Min() > 0.8f);

        var box = Spawned(_demo.RailBox);
        var mover = Live<Movement3DComponent.Data>(_demo.CurveMover);
        RunTo(3.5f);
        Assert.Equal(-1, mover.Bodies.array[0].loopingDirection);
        Assert.InRange(box.Position.X, 1.5f, 3.5f);

        var vine = Spawned(_demo.Vine).SceneObject.Get<LineRendererPlus>()!;
        var bent = vine.Skin!.SkinnedMesh.Positions;
        var straight = vine.Skin.Mesh!.Positions;
        Assert.Equal(straight.Length, bent.Length);
        Assert.Contains(Enumerable.Range(0, bent.Length), i => MathF.Abs(bent[i].X - straight[i].X) > 0.05f);
    }

    [Fact]
    public void TheDroppedBallCollectsTheGemWhichPlaysItsLastClipAndHides()
    {
        var gem = Spawned(_demo.Gem).SceneObject.Get<CollectableBehaviour>()!;
        RunTo(PlatformsDemo.PickupTime - 0.1f);
        Assert.False(gem.IsCollected);
        RunTo(PlatformsDemo.PickupTime + 0.6f);
        Assert.True(gem.IsCollected);
        Assert.False(gem.ColliderEnabled);
        RunTo(PlatformsDemo.PickupTime + 1.5f);
        Assert.False(gem.SceneObject.ActiveSelf);
        Assert.Equal(PlatformsDemo.LevelName, Live<WorldTextComponent.Data>(_demo.Title).Instance!.Text);
    }
}
