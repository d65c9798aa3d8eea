namespace Vantor.Social;

/// <summary>A goal that a team works towards.</summary>
public sealed record Objective(string? Id, string? Name, string? Description, long Value, long Goal, long EndDate);
