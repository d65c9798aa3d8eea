namespace Vantor.Engine;

/// <summary>Particles that leave together, at a time in seconds from the start of each cycle.</summary>
public readonly record struct ParticleBurst(int Count, float Time = 0);
