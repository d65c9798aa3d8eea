using Vantor.Kits.Demos.Host;

namespace Vantor.Kits.Tests;

/// <summary>
/// The crowd demos' windows watched for a minute, as a studio would watch them: how often figures stand over one
/// another in the picture, and which way the slimes' faces are turned.
/// </summary>
public sealed class WatchedCrowdTests : EngineTest
{
    /// <summary>
    /// Sampled each half second, the moments at which two figures in the picture lie over each other by more than a
    /// quarter of the smaller, at most one in fifteen: slimes that kept no more room than their brims stood brim to brim,
    /// one over the other, and the knight struck them from inside their brims, in 16 moments of 120; soldiers with room
    /// for no more than their heads filed round the wall's tower each over the next, in 12; the squad, gathered, in 53.
    /// </summary>
    [Theory]
    [InlineData("mobs")]
    [InlineData("war")]
    [InlineData("squad")]
    public void AWatchedDemosFiguresSeldomStandOverEachOther(string name)
    {
        Catalogue.Find(name)!.Start();
        var moments = new List<string>();
        for (var t = 0.5f; t <= 60; t += 0.5f)
        {
            Run(0.5f);
            var camera = Camera.Main!;
            var seen = Scene.FindAll<Vantor.War.Character>().Where(figure => figure.IsAlive).ToList();
            var pair = seen.SelectMany((a, i) => seen.Skip(i + 1).Select(b => (a, b, Share: Overlaid(camera, a, b))))
                .DefaultIfEmpty()
                .MaxBy(pair => pair.Share);
            if (pair.Share > 0.25f)
                moments.Add($"{t} s: {pair.a.SceneObject.Name} and {pair.b.SceneObject.Name} by {pair.Share:0.00}");
        }
        Assert.True(moments.Count <= 8, $"{moments.Count} of 120: {string.Join("; ", moments)}");
    }

    /// <summary>
    /// The slimes' faces are turned to the window whichever way they go: they fled from the knight towards it with
    /// their backs to it, in half the moments of a watched minute.
    /// </summary>
    [Theory]
    [InlineData("mobs")]
    [InlineData("drops")]
    [InlineData("squad")]
    public void AWatchedMeadowsSlimesShowTheirFaces(string name)
    {
        Catalogue.Find(name)!.Start();
        var (seen, away) = (0, 0);
        for (var t = 0.5f; t <= 60; t += 0.5f)
        {
            Run(0.5f);
            var camera = Camera.Main!;
            foreach (var slime in Scene.FindAll<Vantor.MobSystem.MobCharacter>())
            {
                if (
                    !slime.Character.IsAlive
                    || Camera.Main!.WorldToViewport(slime.Transform.Position)
                        is not { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }
                )
                    continue;
                var look = slime.Transform.Find("Look")!;
                var toCamera = ((camera.Transform.Position - look.Position) with { Y = 0 }).Normalized;
                var facing = Vector3.Dot(((look.Rotation * Vector3.Forward) with { Y = 0 }).Normalized, toCamera);
                (seen, away) = (seen + 1, away + (facing < 0.3f ? 1 : 0));
            }
        }
        Assert.True(seen > 20 && away < seen / 20, $"{name}: {away} of {seen} slimes seen turned away");
    }

    /// <summary>
    /// The figures on legs show the window their faces, or at worst a profile, as they stand and fight: a knight who
    /// struck a slime on the far side of him, or a soldier at a foe beyond him, turned the back of his head to it for as
    /// long as the blows lasted, in a fifth to a third of the moments. One walking straight away may show his back.
    /// </summary>
    [Theory]
    [InlineData("mobs")]
    [InlineData("drops")]
    [InlineData("war")]
    [InlineData("squad")]
    public void AWatchedDemosStandingFightersShowTheirFaces(string name)
    {
        Catalogue.Find(name)!.Start();
        var (seen, away) = (0, new List<string>());
        for (var t = 0.5f; t <= 60; t += 0.5f)
        {
            Run(0.5f);
            var camera = Camera.Main!;
            foreach (var figure in Scene.FindAll<Vantor.War.Character>())
            {
                if (
                    !figure.IsAlive
                    || figure.SceneObject.Get<Vantor.MobSystem.MobCharacter>() is not null
                    || figure.SceneObject.Get<NavAgent>() is not { } agent
                    || agent.Velocity.Length() > 0.5f
                    || camera.WorldToViewport(figure.Position) is not { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 }
                )
                    continue;
                var look = figure.SceneObject.FindInChildren<Animator>()!.Transform;
                var toCamera = ((camera.Transform.Position - look.Position) with { Y = 0 }).Normalized;
                var facing = Vector3.Dot(((look.Rotation * Vector3.Forward) with { Y = 0 }).Normalized, toCamera);
                seen++;
                if (facing < -0.35f)
                    away.Add($"{t} s {figure.SceneObject.Name}");
            }
        }
        Assert.True(seen > 20 && away.Count <= seen / 20, $"{name}: {away.Count} of {seen}: {string.Join(", ", away)}");
    }

    /// <summary>
    /// The camera that follows the fight turns about it gently, if at all: turning to each face as the knight turned on
    /// each slime, it swung through some 2,000 degrees a minute, dizzying in a window.
    /// </summary>
    [Theory]
    [InlineData("mobs")]
    [InlineData("drops")]
    [InlineData("war")]
    public void AWatchedDemosCameraTurnsGently(string name)
    {
        Catalogue.Find(name)!.Start();
        RunUntil(() => Camera.Main is not null);
        var (turned, last) = (0f, Bearing());
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            Step();
            var now = Bearing();
            turned += MathF.Abs(Vector3.SignedAngle(last, now, Vector3.Up));
            last = now;
        }
        Assert.True(turned < 400, $"{name}: the camera turned {turned:0} degrees in a minute");

        static Vector3 Bearing() => (Camera.Main!.Transform.Forward with { Y = 0 }).Normalized;
    }

    /// <summary>
    /// The market square's window watches its gate near enough that a villager there stands a tenth of the picture
    /// tall, as the board's hero does, with two or more in the picture most of the time: with the whole square in the
    /// picture, each stood a twenty-fifth of it tall, faces barely readable.
    /// </summary>
    [Fact]
    public void TheWatchedMarketSquareShowsItsVillagersAtTheBoardsHerosSize()
    {
        Catalogue.Find("navigation")!.Start();
        var (moments, busy, heights) = (0, 0, new List<float>());
        for (var t = 0.5f; t <= 60; t += 0.5f)
        {
            Run(0.5f);
            var camera = Camera.Main!;
            var seen = 0;
            foreach (var errand in Scene.FindAll<Vantor.Kits.Demos.Navigation.MarketSquarePlay.Errands>())
            {
                var foot = camera.WorldToViewport(errand.Transform.Position);
                var head = camera.WorldToViewport(
                    errand.Transform.Position with
                    {
                        Y = errand.SceneObject.FindAllInChildren<MeshRenderer>().Max(mesh => mesh.Bounds.Max.Y),
                    }
                );
                if (foot is not { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 })
                    continue;
                seen++;
                heights.Add(head.Y - foot.Y);
            }
            moments++;
            busy += seen >= 2 ? 1 : 0;
        }
        heights.Sort();
        var median = heights[heights.Count / 2];
        Assert.True(
            median > 0.09f && busy > moments * 2 / 3,
            $"{busy} of {moments} with two or more, {median:0.000} tall"
        );
    }

    /// <summary>
    /// The watched battle's camera keeps the tent under siege in the picture with its besiegers, until it falls: framing
    /// the soldiers alone, it left the tent cut in half at the picture's edge.
    /// </summary>
    [Fact]
    public void TheWatchedBattleKeepsTheBesiegedTentInThePicture()
    {
        Catalogue.Find("war")!.Start();
        Vantor.War.Building? besieged = null;
        RunUntil(
            () =>
                (besieged = Scene.FindAll<Vantor.War.Building>().FirstOrDefault(tent => !tent.health.Full)) is not null,
            limitSeconds: 60
        );
        Run(1.5f);
        for (var sample = 0; sample < 12 && besieged!.IsAlive; sample++, Run(0.25f))
        {
            var camera = Camera.Main!;
            foreach (var spot in (ReadOnlySpan<Vector3>)[besieged.Position, besieged.Position + new Vector3(0, 2, 0)])
                Assert.True(
                    camera.WorldToViewport(spot) is { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f },
                    $"the tent at {camera.WorldToViewport(spot)}"
                );
        }
    }

    /// <summary>
    /// The meadows' camera keeps the fight in the picture's lower half, under the meadow behind it: sampled each half
    /// second, the figures' feet stood in the middle at most moments, over a bare lower third of grass.
    /// </summary>
    [Theory]
    [InlineData("mobs")]
    [InlineData("drops")]
    public void AWatchedMeadowKeepsTheFightInThePicturesLowerHalf(string name)
    {
        Catalogue.Find(name)!.Start();
        var heights = new List<float>();
        for (var t = 0.5f; t <= 60; t += 0.5f)
        {
            Run(0.5f);
            var camera = Camera.Main!;
            var feet = Scene
                .FindAll<Vantor.War.Character>()
                .Where(figure => figure.IsAlive)
                .Select(figure => camera.WorldToViewport(figure.Position))
                .Where(seen => seen is { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 })
                .ToList();
            if (feet.Count > 0)
                heights.Add(feet.Average(seen => seen.Y));
        }
        heights.Sort();
        var median = heights[heights.Count / 2];
        Assert.True(median < 0.38f, $"{name}: the figures' feet stood {median:0.00} up the picture at the median");
    }

    /// <summary>
    /// A squad knight's purse shows over him as coins come into it, and goes again: shown for good, the purses hung over
    /// the knights as pills that nothing explained.
    /// </summary>
    [Fact]
    public void AWatchedSquadsPursesShowAsCoinsComeIn()
    {
        Catalogue.Find("squad")!.Start();
        RunUntil(() => Scene.FindAll<Vantor.VuvorIdovudEveze.UI.WalletManagerCanvas.Notifier>().Count > 0);
        var changed = new Dictionary<Vantor.IdleGame.WalletComponent, float>();
        foreach (var purse in Scene.FindAll<Vantor.IdleGame.WalletComponent>())
            purse.onChange += _ => changed[purse] = Clock.Time;
        var (shown, stale) = (0, new List<string>());
        for (var t = 0.5f; t <= 60; t += 0.5f)
        {
            Run(0.5f);
            foreach (var notifier in Scene.FindAll<Vantor.VuvorIdovudEveze.UI.WalletManagerCanvas.Notifier>())
            {
                if (notifier.UI?.Transform is not { } label || UIGroup.AlphaAt(label) < 0.5f)
                    continue;
                shown++;
                var purse = notifier.FindInParents<Vantor.IdleGame.WalletComponent>()!;
                if (!changed.TryGetValue(purse, out var at) || Clock.Time - at > 3.5f)
                    stale.Add($"{t} s {purse.SceneObject.Name}");
            }
        }
        Assert.True(shown > 0 && stale.Count == 0, $"{shown} shown, stale: {string.Join(", ", stale)}");
    }

    /// <summary>
    /// The meadows' hero stays whole in the picture for the whole minute, wherever the fight takes him: the camera held
    /// to within a few metres of where it first looked, and let the knight run half out of the frame at the meadow's
    /// side.
    /// </summary>
    [Theory]
    [InlineData("mobs", FrameSeconds)]
    [InlineData("drops", FrameSeconds)]
    [InlineData("drops", 0.1f)]
    [InlineData("mobs", 0.1f)]
    public void AWatchedMeadowsHeroStaysInThePicture(string name, float frameSeconds)
    {
        Catalogue.Find(name)!.Start();
        RunUntil(() => Camera.Main?.Get<Vantor.Kits.Demos.FramingCamera>() is { hero: not null });
        var hero = Camera.Main!.Get<Vantor.Kits.Demos.FramingCamera>()!.hero!;
        var outside = new List<string>();
        for (var t = 0.5f; t <= 60; t += 0.5f)
        {
            Step(MathX.RoundToInt(0.5f / frameSeconds), frameSeconds);
            var camera = Camera.Main!;
            foreach (var spot in (ReadOnlySpan<Vector3>)[hero.Position, hero.Position + new Vector3(0, 1.8f, 0)])
            {
                var seen = camera.WorldToViewport(spot);
                if (seen is not { Z: > 0, X: > 0.05f and < 0.95f, Y: > 0.05f and < 0.95f })
                    outside.Add($"{t} s at {seen}");
            }
        }
        Assert.True(outside.Count == 0, $"{name}: {string.Join(", ", outside)}");
    }

    /// <summary>
    /// A felled slime falls on its back away from the camera, its face turned up to it: turned back to its heading as
    /// it fell, it fell towards the window as often as not, its face upside down.
    /// </summary>
    [Fact]
    public void AWatchedMeadowsFelledSlimeFallsAwayFromTheCamera()
    {
        Catalogue.Find("mobs")!.Start();
        Vantor.MobSystem.MobCharacter? felled = null;
        RunUntil(() => Scene.FindAll<Vantor.MobSystem.MobCharacter>().Any(slime => slime.Character.IsAlive));
        foreach (var slime in Scene.FindAll<Vantor.MobSystem.MobCharacter>())
            slime.Character.onDeath += _ => felled ??= slime;
        RunUntil(() => felled is not null, limitSeconds: 20);
        Run(0.5f);
        var figure = felled!.Transform.Find("Look/Figure")!;
        var up = figure.Rotation * Vector3.Up;
        var toCamera = ((Camera.Main!.Transform.Position - figure.Position) with { Y = 0 }).Normalized;
        Assert.True(up.Y < 0.2f && Vector3.Dot(up with { Y = 0 }, toCamera) < -0.8f, $"lying with its top to {up}");
    }

    /// <summary>
    /// The watched squad's meadow refills sooner than a level's: at the refill of ten seconds, the four knights felled
    /// each slime as it came and idled with none in sight in 41 seconds of the minute.
    /// </summary>
    [Fact]
    public void TheWatchedSquadHasSlimesToFightForMostOfTheMinute()
    {
        Catalogue.Find("squad")!.Start();
        var withSlimes = 0;
        for (var second = 0; second < 60; second++)
        {
            Run(1);
            if (Scene.FindAll<Vantor.MobSystem.MobCharacter>().Any(slime => slime.Character.IsAlive))
                withSlimes++;
        }
        Assert.True(withSlimes >= 22, $"slimes in {withSlimes} seconds of 60");
    }

    /// <summary>
    /// How much of the smaller of two figures the other lies over in the picture, each taken as the upright rectangle
    /// of its body: as wide as a body across the view and as tall as its look stands.
    /// </summary>
    /// <summary>
    /// A slime's label lying across the knight's face or his feet counts as over him, so that it gives way: measured by
    /// his collider alone, which stops short of his helmet, the bars and coins of the slimes before him lay across both.
    /// </summary>
    [Fact]
    public void ALabelOverTheKnightsHelmetOrFeetLiesOverHim()
    {
        Catalogue.Find("mobs")!.Start();
        RunUntil(() => Scene.FindAll<Vantor.War.Character>().Any(figure => figure.SceneObject.Name == "Knight"));
        Run(0.5f);
        var labels = Scene.FindAll<Vantor.Kits.Demos.LabelsGiveWay>().Single();
        var knight = Scene.FindAll<Vantor.War.Character>().First(figure => figure.SceneObject.Name == "Knight");
        var camera = Camera.Main!;
        foreach (var height in (ReadOnlySpan<float>)[1.45f, 0.1f])
        {
            var at = camera.WorldToScreen(knight.Position + new Vector3(0, height, 0));
            var label = new Rect(new Vector2(at.X - 4, at.Y - 4), new Vector2(8, 8));
            Assert.True(labels.Covers(label, owner: null), $"a label {height} m over his feet at {at}");
        }
    }

    private static float Overlaid(Camera camera, Vantor.War.Character a, Vantor.War.Character b)
    {
        var (first, second) = (Outline(camera, a), Outline(camera, b));
        if (first is not { } p || second is not { } q)
            return 0;
        var wide = MathF.Min(p.Max.X, q.Max.X) - MathF.Max(p.Min.X, q.Min.X);
        var tall = MathF.Min(p.Max.Y, q.Max.Y) - MathF.Max(p.Min.Y, q.Min.Y);
        if (wide <= 0 || tall <= 0)
            return 0;
        var smaller = MathF.Min((p.Max - p.Min).X * (p.Max - p.Min).Y, (q.Max - q.Min).X * (q.Max - q.Min).Y);
        return wide * tall / smaller;
    }

    private static (Vector2 Min, Vector2 Max)? Outline(Camera camera, Vantor.War.Character figure)
    {
        var top = figure
            .SceneObject.FindAllInChildren<MeshRenderer>()
            .Where(mesh => mesh.Mesh is not null)
            .Max(mesh => mesh.Bounds.Max.Y);
        var (foot, across) = (figure.Position, camera.Transform.Right * 0.4f);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in (ReadOnlySpan<Vector3>)[foot - across, foot + across, foot + across with { Y = top }])
        {
            var seen = camera.WorldToViewport(corner);
            if (seen.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, new(seen.X, seen.Y)), Vector2.Max(max, new(seen.X, seen.Y)));
        }
        var (lowest, highest) = (Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Vector2.One));
        return lowest.X < highest.X && lowest.Y < highest.Y ? (min, max) : null;
    }
}
