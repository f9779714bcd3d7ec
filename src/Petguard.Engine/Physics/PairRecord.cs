namespace Petguard.Engine.Physics;

/// <summary>A pair that touched in a step, remembered to tell a new touch from a lasting one.</summary>
internal readonly record struct PairRecord(Collider A, Collider B, int SerialA, int SerialB, bool Trigger)
{
    /// <summary>Both colliders are still the registrations that touched (not disabled since).</summary>
    public bool StillValid => A.IsRegistered && B.IsRegistered && A.serial == SerialA && B.serial == SerialB;

    public static long Key(int serialA, int serialB)
        => serialA < serialB ? ((long)serialA << 32) | (uint)serialB : ((long)serialB << 32) | (uint)serialA;
}
