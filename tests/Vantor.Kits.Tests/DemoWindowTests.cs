using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Host;
using Vantor.Kits.Demos.Idle;

namespace Vantor.Kits.Tests;

/// <summary>What each demo's window opens on plays, with no window, without an error.</summary>
public sealed class DemoWindowTests : EngineTest
{
    public static TheoryData<string> Names => [.. Catalogue.Demos.Select(demo => demo.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void ADemoStartsAsItsWindowWouldAndPlays(string name)
    {
        Catalogue.Find(name)!.Start();
        Run(3);

        Assert.NotNull(Camera.Main);
        Assert.DoesNotContain(Logged, entry => entry.Exception is not null);
    }

    /// <summary>
    /// The engine's toy workshop plays on by itself in its window: the train runs to the shelf's end and back, the gold
    /// ball rolls out and back to where it began, the kite's tail stays bent by the draft, and the yo-yo is still
    /// swinging long after its first push has died away.
    /// </summary>
    [Fact]
    public void TheWorkshopsToysKeepPlayingLongAfterTheWindowOpens()
    {
        Catalogue.Find("engine")!.Start();
        Step();
        var toys = Scene.FindAll<Vantor.Kits.Demos.Workshop.ToysAtPlay>().Single();
        var ballFrom = toys.ball.Position;
        var (farthest, furthestRoll) = (0f, 0f);
        for (var t = 0; t < 200; t++)
        {
            Run(0.1f);
            farthest = Math.Max(farthest, toys.slider.Translation);
            furthestRoll = Math.Max(furthestRoll, Vector3.Distance(toys.ball.Position, ballFrom));
        }
        Assert.True(farthest > 1.4f, $"the train went {farthest}");
        Assert.True(toys.slider.Translation < farthest - 0.3f, $"the train stays at {toys.slider.Translation}");
        Assert.InRange(furthestRoll, 0.6f, 1);
        Assert.True(Vector3.Distance(toys.ball.Position, ballFrom) < 0.05f, "the ball has rolled back");
        Assert.True(toys.tail[0].LocalRotation.EulerAngles.Z is > 300 and < 350);
        var swing = 0f;
        for (var t = 0; t < 40; t++)
        {
            Run(0.1f);
            swing = Math.Max(swing, toys.spring.SceneObject.Get<Body2D>()!.Velocity.Length());
        }
        Assert.True(swing > 1, $"the yo-yo swings at {swing} at most");
    }

    /// <summary>
    /// Once the scene has settled, what a frame allocates while nothing happens: the squad's purses and counters are
    /// redrawn every frame unchanged, and the components demo's settled frame allocates nothing either. The others hold
    /// to what they allocate now, so that more fails: the effects demo about 1,450 bytes a frame, mostly meshes built
    /// again each frame; the platforms demo about 210, all of it inside the 2D solver's sweeps for time of impact, which
    /// build their inputs afresh for every swept pair (about 400 while the vine's skinning made a delegate for its check
    /// every frame and its pieces were looked up under a name written out at every call). The
    /// demos play on while they are measured, and a blow, a fall or a drop allocates once, whenever the fight brings
    /// it: of four stretches of frames the quietest is taken, so that what every frame allocates shows and a blow that
    /// happens to fall inside one stretch does not.
    /// </summary>
    [Theory]
    [InlineData("squad", 16)]
    [InlineData("drops", 16)]
    [InlineData("effects", 2048)]
    [InlineData("components", 16)]
    [InlineData("platforms", 256)]
    public void ASettledDemoAllocatesNoMoreThanItsBoundAFrame(string name, int bound)
    {
        Catalogue.Find(name)!.Start();
        Run(6);
        long perFrame = long.MaxValue;
        for (int stretch = 0; stretch < 4; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(90);
            perFrame = Math.Min(perFrame, (GC.GetAllocatedBytesForCurrentThread() - before) / 90);
        }

        Assert.True(perFrame < bound, $"{name} allocates {perFrame} bytes a frame");
    }

    /// <summary>
    /// The watched demos' camera keeps every living figure inside the frame as the fight moves about the meadow (in the
    /// meadows, the knight and those near him): the fixed view they had watched an empty corner by 12 seconds and cut a
    /// figure at its edge.
    /// </summary>
    [Theory]
    [InlineData("mobs", true)]
    [InlineData("drops", true)]
    [InlineData("war", false)]
    public void AWatchedDemoKeepsItsFiguresInTheFrame(string name, bool hasHero)
    {
        Catalogue.Find(name)!.Start();
        for (var second = 6; second <= 24; second += 6)
        {
            // The camera eases: a figure that has just come near the hero is given a second to be taken in.
            Run(5);
            var camera = Camera.Main!;
            var framing = camera.Get<Vantor.Kits.Demos.FramingCamera>()!;
            Assert.Equal(hasHero, framing.hero is not null);
            var before = Scene.FindAll<Vantor.War.Character>().Where(framing.Frames).ToList();
            Run(1);
            var figures = before.Where(framing.Frames).ToList();
            Assert.NotEmpty(figures);
            foreach (var figure in figures)
            {
                var seen = camera.WorldToViewport(figure.Transform.Position + new Vector3(0, 1, 0));
                Assert.True(
                    seen is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 },
                    $"{name} at {second} s: {figure.SceneObject.Name} at {seen}"
                );
            }
        }
    }

    /// <summary>
    /// The watched meadows' camera turns about the fight to the knight's face: fixed to its first bearing, it watched
    /// him from behind, his helmet over the slime he fought, whenever he chased one away from the window.
    /// </summary>
    [Theory]
    [InlineData("mobs")]
    [InlineData("drops")]
    public void AWatchedMeadowShowsTheKnightsFaceMoreThanHisBack(string name)
    {
        Catalogue.Find(name)!.Start();
        Run(3);
        var camera = Camera.Main!;
        var knight = camera.Get<Vantor.Kits.Demos.FramingCamera>()!.hero!;
        var (faced, backed) = (0, 0);
        for (var sample = 0; sample < 40; sample++)
        {
            Run(0.5f);
            var toCamera = ((camera.Transform.Position - knight.Position) with { Y = 0 }).Normalized;
            var facing = Vector3.Dot(((knight.Rotation * Vector3.Forward) with { Y = 0 }).Normalized, toCamera);
            (faced, backed) = (faced + (facing > 0.3f ? 1 : 0), backed + (facing < -0.3f ? 1 : 0));
        }
        // Fixed, 19 of the 40 moments showed his back, more than his face; he turns on each slime, so some still do.
        Assert.True(backed < faced && backed < 18, $"{name}: his face seen {faced} times, his back {backed}, of 40");
    }

    /// <summary>
    /// Watched, the drops meadow's knight comes to the hunt's post and stands on it long enough for its Hunt button to be
    /// tapped, at the start and again after each spell of hunting: left to chase slimes, he passed it twice in a minute
    /// and the button never stood. He stands beside its notice board, where its pole had stood through his face, and
    /// turned out from it, where he had stood behind it, the board across his chest.
    /// </summary>
    [Fact]
    public void TheWatchedDropsKnightStandsAtTheHuntsPostNowAndAgain()
    {
        Catalogue.Find("drops")!.Start();
        Run(1);
        var holder = Scene.FindAll<Vantor.VuvorIdovudEveze.MissionFlow.MissionHolder>().Single();
        var stays = new List<(float From, float To)>();
        // Where he stands on the paving, still for half a second, as near as he comes to the board's pole.
        var (nearestPole, was, still, facingIn) = (float.MaxValue, Vector3.Zero, 0, 1f);
        for (var t = 0f; t < 40; t += FrameSeconds)
        {
            Step();
            var there = holder.CurrentUnit is not null;
            var at = holder.CurrentUnit?.Position ?? Vector3.Zero;
            still = there && Vector3.Distance(at, was) < 1e-3f ? still + 1 : 0;
            if (still > 30)
            {
                nearestPole = MathF.Min(nearestPole, Vector3.Distance(at with { Y = 0 }, DropsDemo.PostSpot));
                var eye = Camera.Main!.Transform.Position;
                var toEye = ((eye - at) with { Y = 0 }).Normalized;
                // His look, which turns to the window further than his body as he stands.
                var look = ((Component)holder.CurrentUnit!).SceneObject.FindInChildren<Animator>()!.Transform;
                var faces = Vector3.Dot(look.Rotation * Vector3.Forward, toEye);
                var boardBehind = Vector3.Distance(eye, DropsDemo.PostSpot) - Vector3.Distance(eye, at);
                facingIn = Math.Min(facingIn, Math.Min(faces, boardBehind));
            }
            was = at;
            if (there && (stays.Count == 0 || stays[^1].To < t - 0.1f))
                stays.Add((t, t));
            else if (there)
                stays[^1] = (stays[^1].From, t);
        }
        var stood = stays.Where(stay => stay.To - stay.From > 3).ToList();
        Assert.True(stood.Count >= 2 && stood[0].From < 6, $"at the post {string.Join(", ", stays)}");
        Assert.True(nearestPole > 0.7f, $"stood {nearestPole} m from the board's pole");
        Assert.True(facingIn > 0, $"stood turned from the camera or behind the board, by {facingIn}");
    }

    /// <summary>
    /// The idle yard's camera follows the player the stick walks: three seconds left, clear of the crates he now goes
    /// round, which took him out of a fixed view, and two more to stand, he is still in the frame, above its lowest part
    /// where a thumb holds the stick, and so is the stand when he walks back to it.
    /// </summary>
    [Fact]
    public void TheIdleDemosCameraKeepsThePlayerInTheFrameAsHeWalks()
    {
        Catalogue.Find("idle")!.Start();
        Run(3);
        var hero = Scene.FindAll<Vantor.IdleGame.WalletComponent>().Single().Transform;
        var start = hero.Position;
        foreach (var (keys, seconds) in new[] { ([Key.Left], 3f), (new[] { Key.Right }, 3f) })
        {
            foreach (var key in keys)
                Input.Post(InputEvent.KeyDown(key));
            Run(seconds);
            foreach (var key in keys)
                Input.Post(InputEvent.KeyUp(key));
            Run(2);
            var seen = Camera.Main!.WorldToViewport(hero.Position + new Vector3(0, 0.8f, 0));
            Assert.True(seen is { Z: > 0, X: > 0.1f and < 0.9f, Y: > 0.3f and < 0.9f }, $"the player at {seen}");
        }
        Assert.True(Vector3.Distance(start, hero.Position) < 2, $"walked back to {hero.Position} from {start}");
        var stand = Camera.Main!.WorldToViewport(IdleDemo.PlateSpot);
        Assert.True(stand is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }, $"the plate at {stand}");
    }

    /// <summary>
    /// A short press of an arrow walks the idle player the way it points on the screen, from where he stands turned
    /// to the window: turning as he walked, a 0.15 s tap of the left arrow carried him down the screen as much as left.
    /// </summary>
    [Fact]
    public void AShortPressWalksTheIdlePlayerTheWayTheArrowPoints()
    {
        Catalogue.Find("idle")!.Start();
        Run(2);
        var hero = Scene.FindAll<Vantor.IdleGame.WalletComponent>().Single().Transform;
        var camera = Camera.Main!.Transform;
        var (right, ahead) = ((camera.Right with { Y = 0 }).Normalized, (camera.Forward with { Y = 0 }).Normalized);
        foreach (
            var (key, way) in new[] { (Key.Left, -right), (Key.Up, ahead), (Key.Right, right), (Key.Down, -ahead) }
        )
        {
            Run(1);
            var from = hero.Position;
            Input.Post(InputEvent.KeyDown(key));
            Run(0.3f);
            Input.Post(InputEvent.KeyUp(key));
            Run(0.5f);
            var moved = (hero.Position - from) with { Y = 0 };
            Assert.True(moved.Length() > 0.4f, $"{key}: moved {moved.Length()}");
            Assert.True(Vector3.Angle(moved, way) < 15, $"{key}: walked {Vector3.Angle(moved, way)} degrees off");
        }
    }

    /// <summary>
    /// Left alone, the idle yard earns: the villagers at the stand buy in turn, each cup paid into the player's purse,
    /// and change places round each other, never walking through one another.
    /// </summary>
    [Fact]
    public void TheIdleYardsVillagersBuyInTurnIntoThePurseAndChangePlacesRoundEachOther()
    {
        Catalogue.Find("idle")!.Start();
        Run(1);
        var wallet = Scene.FindAll<Vantor.IdleGame.WalletComponent>().Single();
        var queue = Scene.FindAll<LemonadeQueue>().Single();
        var folk = Scene.FindAll<Transform>().Where(part => part.SceneObject.Name == "Villager").ToArray();
        Assert.Equal(2, folk.Length);
        var (coins, first, other) = (wallet.GetAmount(IdleDemo.Coins), folk[0].Position, folk[1].Position);
        var (nearest, swapped) = (float.MaxValue, false);
        // To 19 seconds in: four sales, at 4, 8, 12 and 16, each with its change of places done two seconds later.
        for (var step = 0; step < 180; step++)
        {
            Run(0.1f);
            nearest = Math.Min(nearest, Vector3.Distance(folk[0].Position, folk[1].Position));
            swapped |= Vector3.Distance(folk[0].Position, other) < 0.1f;
        }
        Assert.Equal(4, queue.Sold);
        Assert.Equal(coins + (4 * LemonadeQueue.CupPrice), wallet.GetAmount(IdleDemo.Coins));
        Assert.True(swapped, "the first never stood where the second did");
        Assert.True(Vector3.Distance(folk[0].Position, first) < 0.1f, "four changes bring him back to the front");
        Assert.True(nearest > 0.6f, $"the two came {nearest} apart");
    }

    /// <summary>
    /// Walked to the island's edge in every direction the stick takes him, and stood there, the player is in the frame
    /// and seen: whatever stands between the camera and his body or face is faded (from behind the blue house only his
    /// helmet and plume showed); and the island fills the middle and the foot of the window rather than the sea past its
    /// edge.
    /// </summary>
    [Fact]
    public void AtTheIslandsEdgeTheIdlePlayerIsInViewUnhiddenOverTheIsland()
    {
        Catalogue.Find("idle")!.Start();
        Run(2);
        var hero = Scene.FindAll<Vantor.IdleGame.WalletComponent>().Single().Transform;
        var sight = hero.SceneObject.Get<Vantor.Kits.Demos.Idle.SeeThrough>()!;
        var start = hero.Position;
        // What can stand between the camera and him: the yard's props and buildings, not the ground, him or the folk.
        var scenery = Scene
            .FindAll<MeshRenderer>()
            .Where(mesh =>
                !mesh.Transform.IsChildOf(hero)
                && mesh.SceneObject.FindInParents<Vantor.Art.Strides>() is null
                && mesh is { Mesh: not null, Bounds: { Max.Y: > 0.6f, Size.X: < 5, Size.Z: < 5 } }
            )
            .ToList();
        // From his start, and up the west edge from its middle, behind the blue house as it stood.
        var west = new Vector3(-6.3f, start.Y, 0);
        (Vector3 From, Key[] Keys)[] ways =
        [
            (start, [Key.Up]),
            (start, [Key.Up, Key.Left]),
            (start, [Key.Left]),
            (start, [Key.Down, Key.Left]),
            (start, [Key.Down]),
            (start, [Key.Down, Key.Right]),
            (start, [Key.Up, Key.Right]),
            (start, [Key.Right]),
            (west, [Key.Up]),
            (west, [Key.Right]),
        ];
        foreach (var (place, keys) in ways)
        {
            hero.Position = place;
            foreach (var key in keys)
                Input.Post(InputEvent.KeyDown(key));
            Run(4);
            foreach (var key in keys)
                Input.Post(InputEvent.KeyUp(key));
            Run(1.5f);
            var camera = Camera.Main!;
            var way = string.Join("+", keys);
            foreach (var height in (ReadOnlySpan<float>)[0.45f, 0.95f])
            {
                var point = hero.Position + new Vector3(0, height, 0);
                var seen = camera.WorldToViewport(point);
                Assert.True(seen is { Z: > 0, X: > 0.1f and < 0.9f, Y: > 0.2f and < 0.85f }, $"{way}: at {seen}");
                var from = camera.Transform.Position;
                var blocking = scenery.FirstOrDefault(mesh =>
                    Vantor.Kits.Demos.Idle.SeeThrough.Hides(mesh, from, point) && !sight.IsFaded(mesh)
                );
                Assert.True(
                    blocking is null,
                    $"{way}: at {hero.Position} behind {blocking?.SceneObject.Path} at {blocking?.Bounds.Center}"
                );
            }
            // The window's middle and the ground just over the stick, at the foot of the window: at the south edge the
            // bottom 40% of the window was shore and sea.
            foreach (var height in (ReadOnlySpan<float>)[0.5f, 0.3f])
            {
                var ray = camera.ViewportRay(new Vector2(0.5f, height));
                var ground = ray.Origin + ray.Direction * (-ray.Origin.Y / ray.Direction.Y);
                Assert.True(
                    MathF.Abs(ground.X) < IdleDemo.YardSize.X / 2 && MathF.Abs(ground.Z) < IdleDemo.YardSize.Y / 2,
                    $"{way}: the window at {height} of its height looks at {ground}, off the island"
                );
            }
        }
    }

    /// <summary>The platforms window plays the climb again a while after the hero reaches the gem, rather than stand still.</summary>
    [Fact]
    public void ThePlatformsWindowPlaysTheClimbAgainOnceTheHeroHasStoodAtTheTop()
    {
        Catalogue.Find("platforms")!.Start();
        static Vantor.Kits.Demos.Climber? Hero() =>
            Scene.FindAll<Vantor.Kits.Demos.Climber>().FirstOrDefault(hero => hero.IsAlive());
        RunUntil(() => Hero()?.Part == "top", limitSeconds: 25);
        var first = Hero();
        Run(5);
        Assert.NotSame(first, Hero());
        Assert.Contains(Hero()?.Part, (string?[])["cliff", "step"]);
    }

    /// <summary>
    /// The war window fights its battle again a few seconds after the losers' tent falls, from the camps, with one
    /// scoreboard and one set of bars: the winners had stood by the tent's place on an empty field for the rest of the
    /// minute.
    /// </summary>
    [Fact]
    public void TheWarWindowFightsTheBattleAgainOnceTheTentHasFallen()
    {
        Catalogue.Find("war")!.Start();
        var battles = Camera.Main!.Get<Vantor.Kits.Demos.War.WarPlay.Battles>()!;
        RunUntil(() => battles.Fought == 2, limitSeconds: 90);
        Run(1);
        var soldiers = Scene.FindAll<Vantor.War.Character>().Where(soldier => soldier.IsAlive).ToList();
        Assert.Equal(6, soldiers.Count);
        Assert.All(soldiers, soldier => Assert.InRange(MathF.Abs(soldier.Position.Z), 5, 10));
        Assert.Single(Scene.FindAll<Vantor.UI.HealthBarCanvas>());
        var framing = Camera.Main!.Get<Vantor.Kits.Demos.FramingCamera>()!;
        Assert.All(soldiers, soldier => Assert.True(soldier.Transform.IsChildOf(framing.figures)));
    }

    /// <summary>
    /// The market square's window keeps its villagers walking, each from flag to flag round the square, so that they
    /// meet at the gate and the ramp again rather than stand at their first flags for the rest of the minute.
    /// </summary>
    [Fact]
    public void TheMarketSquaresVillagersGoOnFromFlagToFlag()
    {
        Catalogue.Find("navigation")!.Start();
        Run(40);
        var errands = Scene.FindAll<Vantor.Kits.Demos.Navigation.MarketSquarePlay.Errands>();
        Assert.Equal(Vantor.Kits.Demos.Navigation.MarketSquare.Walkers.Length, errands.Count);
        Assert.All(
            errands,
            errand => Assert.True(errand.Reached >= 3, $"{errand.SceneObject.Name} reached {errand.Reached}")
        );
        Assert.DoesNotContain(Logged, entry => entry.Exception is not null);
    }

    /// <summary>
    /// A player who moves the camera away for a moment gets it back on the hero a few seconds later: it had stayed where
    /// the arrow left it, with no hero in any later picture.
    /// </summary>
    [Theory]
    [InlineData("platforms")]
    [InlineData("mobs")]
    public void AWatchedDemosCameraComesBackToTheHeroAfterItIsMovedByHand(string name)
    {
        Catalogue.Find(name)!.Start();
        Run(3);
        Input.Post(InputEvent.KeyDown(Key.Left));
        Run(1.5f);
        Input.Post(InputEvent.KeyUp(Key.Left));
        Run(0.2f);
        Transform Hero() =>
            name == "platforms"
                ? Scene.FindAll<Vantor.Kits.Demos.Climber>().First(hero => hero.IsAlive()).Transform
                : Camera.Main!.Get<Vantor.Kits.Demos.FramingCamera>()!.hero!;
        bool Seen() =>
            Camera.Main!.WorldToViewport(Hero().Position) is { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f };
        var moved = Camera.Main!.Transform.Position;
        Run(1);
        Assert.Equal(moved, Camera.Main!.Transform.Position);
        Run(2);
        Assert.True(Seen(), $"the hero at {Camera.Main!.WorldToViewport(Hero().Position)}");
    }

    [Fact]
    public void EveryDemoHasOneName() =>
        Assert.Equal(Catalogue.Demos.Length, Catalogue.Demos.Select(demo => demo.Name).Distinct().Count());
}
