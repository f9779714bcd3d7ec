namespace Petguard.Engine.Rendering;

/// <summary>A number of particles emitted at once at a time (seconds) within the emitter's cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
