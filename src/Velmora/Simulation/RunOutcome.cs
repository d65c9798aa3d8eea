namespace Vantor.Velmora;

/// <summary>What one world cost the simulated player, and how strong they left it.</summary>
public readonly record struct WorldOutcome(int Rolls, int Deaths, int Level, int Power);

/// <summary>How much of a currency one activity paid or took.</summary>
public readonly record struct CurrencyFlow(string Currency, string Activity, long Gained, long Spent);

/// <summary>One simulated run: the worlds that it won and, if it ended early, why.</summary>
public sealed record RunOutcome(
    long Seed,
    IReadOnlyList<WorldOutcome> Worlds,
    IReadOnlyList<CurrencyFlow> Flows,
    SimulationResult Result,
    string? Failure
);
