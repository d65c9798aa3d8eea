namespace Vantor.Engine;

/// <summary>A way from one state, or from any when <paramref name="From"/> is none, to another.</summary>
internal sealed record GraphTransition(int From, int To, When[] Conditions, float FadeSeconds, float? ExitTime);
