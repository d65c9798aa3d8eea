using System.Diagnostics;
using System.Runtime.Serialization;
using Vantor.Kits.Demos;
using Vantor.Kits.Demos.Drops;
using Vantor.Kits.Demos.Effects;
using Vantor.Kits.Demos.Idle;
using Vantor.Kits.Demos.Mobs;
using Vantor.Kits.Demos.Prototypes;
using Vantor.Kits.Demos.Runner;
using Vantor.Kits.Demos.War;

namespace Vantor.Velmora.Harness;

/// <summary>
/// Plays the kits' demo levels with one component's encoded data damaged. A level must either refuse the data as it
/// loads, naming the level, the component and the field, or play on: no exception from what it decoded, no frame over
/// a second, no more than a gigabyte. An error logged without an exception is a component naming what it refuses, and
/// is counted apart, with its text, rather than failed.
/// </summary>
public sealed class LevelFuzz
{
    public const int Frames = 180;
    public static readonly TimeSpan SlowFrame = TimeSpan.FromSeconds(1);
    public const long MemoryLimit = 1L << 30;

    /// <summary>Each demo as its stop sets it up: the camera and context it needs, then the level and how it starts.</summary>
    public static readonly (string Name, Func<GameDriver, (Level Level, Func<LevelPlayer> Play)> Prepare)[] Demos =
    [
        ("components", Components),
        ("squad", Squad),
        ("runner", Runner),
        ("mobs", Mobs),
        ("effects", Effects),
        ("idle", Idle),
        ("idle-shop", IdleShop),
        ("war", War),
        ("drops", Drops),
        ("platforms", Platforms),
        ("platformer", Platformer),
    ];

    public int Tried { get; private set; }
    public int Refused { get; private set; }
    public int Played { get; private set; }
    public TimeSpan SlowestFrame { get; private set; }

    /// <summary>The mutant that took the slowest frame.</summary>
    public string Slowest { get; private set; } = "";
    public long MostMemory { get; private set; }
    public Dictionary<string, int> Faults { get; } = [];

    /// <summary>The runs that logged errors without an exception.</summary>
    public int Named { get; private set; }
    public List<string> Failures { get; } = [];

    /// <summary>Told of each failure as it is found.</summary>
    public Action<string>? Failed { get; init; }

    /// <summary>Told of each error logged without an exception, with what was logged.</summary>
    public Action<string>? Naming { get; init; }

    /// <summary>Told of each refusal, as the level put it.</summary>
    public Action<string>? Refusing { get; init; }

    /// <summary>Told, for each mutant, of the decoded fields that its damage changed.</summary>
    public Action<string>? Changing { get; init; }

    /// <summary>Told which mutant is about to play, so that one that never ends can be named.</summary>
    public Action<string>? Playing { get; init; }

    /// <summary>Tries mutants <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/>, each with its own seed.</summary>
    public void Run(int first, int count, long seed)
    {
        for (int i = first; i < first + count; i++)
        {
            var random = new RandomGenerator(seed * 1_000_003 + i);
            var (name, prepare) = Demos[i % Demos.Length];
            Tried++;
            try
            {
                Try(i, name, prepare, random);
            }
            catch (HarnessException failure)
            {
                Caught($"Mutant {i} ({name})", failure);
            }
        }
    }

    private void Try(
        int index,
        string name,
        Func<GameDriver, (Level Level, Func<LevelPlayer> Play)> prepare,
        RandomGenerator random
    )
    {
        using var game = new GameDriver(index);
        var (level, play) = prepare(game);
        int[] ids = [.. Enumerable.Range(0, level.Components.Capacity).Where(level.Components.ContainsKey)];
        int id = ids[random.Range(0, ids.Length)];
        var entry = level.Components[id];
        var mutant = LevelMutation.Apply(entry.data.data ?? [], random);
        var before = Changing is null ? null : entry.GetObject();
        entry.data = new BinaryObjectData(mutant, entry.data.targets);
        string what = $"component {id} ({entry.Definition.GetType().Name}) of {name}";
        Playing?.Invoke($"mutant {index}: {what}");
        if (Changing is not null)
            TellChanges(before, entry, what);

        long peak = 0;
        game.Stepped = Measure;
        try
        {
            play();
        }
        catch (SerializationException refusal)
        {
            Refused++;
            Refusing?.Invoke($"Mutant {index}, {what}: {refusal.Message}");
            if (
                !refusal.Message.Contains(level.Name, StringComparison.Ordinal)
                || !refusal.Message.Contains(entry.Definition.GetType().Name, StringComparison.Ordinal)
            )
                Fail(
                    $"Mutant {index}, {what}: a refusal that names not the level and component: {refusal.Message}",
                    "unnamed refusal"
                );
            return;
        }
        catch (Exception escaped) when (escaped is not HarnessException)
        {
            Fail($"Mutant {index}, {what}: loading threw {escaped}", $"load {escaped.GetType().Name}");
            return;
        }
        Played++;
        try
        {
            game.Step(Frames);
        }
        catch (HarnessException failure)
        {
            Caught($"Mutant {index}, {what}", failure);
        }
        // Each mutant answers for its own peak: the run's most would blame every mutant after the one that reached it.
        if (peak > MemoryLimit)
            Fail($"Mutant {index}, {what}: {peak >> 20} MB", "memory");

        void Measure(TimeSpan frame)
        {
            if (frame > SlowestFrame)
                (SlowestFrame, Slowest) = (frame, $"mutant {index}, {what}");
            if (frame > SlowFrame)
                Fail($"Mutant {index}, {what}: a frame took {frame.TotalSeconds:0.0} s", "slow frame");
            peak = Math.Max(peak, GC.GetTotalMemory(false));
            MostMemory = Math.Max(MostMemory, peak);
        }
    }

    private void TellChanges(object? before, LevelComponentData entry, string what)
    {
        try
        {
            foreach (var change in DecodedChanges.Between(before, entry.GetObject()))
                Changing!($"{what}{change}");
        }
        catch (Exception damage) when (damage is not OutOfMemoryException)
        {
            Changing!($"{what} does not decode: {damage.Message}");
        }
    }

    private void Caught(string mutant, HarnessException failure)
    {
        var kind = KindOf(failure.Message);
        if (kind == "error" && failure.Message.StartsWith(GameDriver.LoggedErrors, StringComparison.Ordinal))
        {
            Named++;
            Naming?.Invoke($"{mutant}: {failure.Message[GameDriver.LoggedErrors.Length..].Trim()}");
            return;
        }
        Fail($"{mutant}: {failure.Message}", kind);
    }

    private void Fail(string failure, string kind)
    {
        Failures.Add(failure);
        Faults[kind] = Faults.GetValueOrDefault(kind) + 1;
        Failed?.Invoke(failure);
    }

    // The first exception that the game logged, by type.
    private static string KindOf(string message)
    {
        int at = message.IndexOf("Exception", StringComparison.Ordinal);
        if (at < 0)
            return "error";
        int start = message.LastIndexOfAny([' ', '.', ':', '\n'], at) + 1;
        return message[start..(at + "Exception".Length)];
    }

    private static (Level, Func<LevelPlayer>) Components(GameDriver game)
    {
        game.Look(from: new Vector3(0, 0, -18), at: Vector3.Zero);
        var demo = ComponentsDemo.Create();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) Squad(GameDriver game)
    {
        game.Look(from: SquadDemo.CameraOffset, at: Vector3.Zero, fieldOfView: 45);
        var demo = SquadDemo.Create();
        MobsDemo.StartContext();
        game.Step();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) Runner(GameDriver game)
    {
        var demo = RunnerDemo.Create();
        RunnerDemo.StartContext();
        game.Look(from: new Vector3(0, 7.5f, -7.5f), at: new Vector3(0, 0, 2), fieldOfView: 50);
        game.Step();
        var level = demo.Level();
        return (level, () => level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) Mobs(GameDriver game)
    {
        var demo = MobsDemo.Create();
        MobsDemo.StartContext();
        game.Look(MobsDemo.CameraSpot, MobsDemo.CameraTarget, MobsDemo.CameraFieldOfView);
        game.Step();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) Effects(GameDriver game)
    {
        game.Look(from: new Vector3(0, 0, -EffectsDemo.CameraDistance), at: Vector3.Zero);
        var demo = EffectsDemo.Create();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) Idle(GameDriver game)
    {
        var demo = IdleDemo.Create();
        IdleDemo.StartContext();
        game.Look(from: new Vector3(6, 11, -14), at: new Vector3(-0.4f, 0.4f, -0.6f));
        game.Step();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) IdleShop(GameDriver game)
    {
        game.Look(from: new Vector3(0, 10, -10), at: Vector3.Zero);
        var demo = ShopPrototypeDemo.Create();
        IdleDemo.StartContext();
        game.Step();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) War(GameDriver game)
    {
        game.Look(from: new Vector3(6, 14, -21), at: new Vector3(0, 0, 0.5f), fieldOfView: 44);
        var demo = WarDemo.Create();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) Drops(GameDriver game)
    {
        game.Look(from: new Vector3(-2.5f, 12, -14), at: new Vector3(-2.5f, 0, -1), fieldOfView: 50);
        var demo = DropsDemo.Create();
        MobsDemo.StartContext();
        game.Step();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) Platforms(GameDriver game)
    {
        game.Look(from: new Vector3(0, 1.5f, -27), at: new Vector3(0, 0.6f, 0));
        var demo = PlatformsDemo.Create();
        return (demo.Level, () => demo.Level.PlayLevel());
    }

    private static (Level, Func<LevelPlayer>) Platformer(GameDriver game)
    {
        var demo = PlatformerDemo.Create();
        game.Show(demo.Root);
        return (demo.Level, demo.Play);
    }
}
