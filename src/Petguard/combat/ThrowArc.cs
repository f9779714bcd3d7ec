using System.Numerics;

namespace Petguard.Combat;

/// <summary>
/// Where a throw lands and how it is sent there. A throw lands on the point aimed at, or at its
/// reach along that way when the point is farther (a throw with no point lands at its reach ahead);
/// it flies a short arc whose time grows with the distance, and the thrown thing stays where it lands.
/// </summary>
public static class ThrowArc
{
    /// <summary>Height of a thrown thing's centre where it lands, a little above the ground.</summary>
    public const float LandingHeight = 0.15f;
    /// <summary>Flight time for a throw at the thrower's feet, and what each metre adds.</summary>
    public const float BaseFlight = 0.35f;
    public const float FlightPerMetre = 0.05f;

    /// <summary>The ground point a throw from <paramref name="from"/> lands on.</summary>
    public static Vector3 Landing(Vector3 from, Vector3 forward, Vector3? aimed, float reach)
    {
        Vector3 flat = new(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        Vector3 to = aimed ?? from + flat * reach;
        Vector3 d = new(to.X - from.X, 0f, to.Z - from.Z);
        float distance = d.Length();
        if (distance > reach) d *= reach / distance;
        return new Vector3(from.X + d.X, LandingHeight, from.Z + d.Z);
    }

    /// <summary>The launch velocity that carries a thing from <paramref name="from"/> to <paramref name="to"/> under <paramref name="gravity"/>.</summary>
    public static Vector3 Launch(Vector3 from, Vector3 to, Vector3 gravity)
    {
        Vector3 d = to - from;
        float distance = new Vector2(d.X, d.Z).Length();
        float t = BaseFlight + FlightPerMetre * distance;
        return d / t - gravity * (0.5f * t);
    }
}
