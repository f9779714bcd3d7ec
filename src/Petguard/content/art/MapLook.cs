using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Content.Art;

/// <summary>A map's sky and sun: gradient and fog colours, fog range, the sun's direction (where its light travels), colour, strength and the ambient fill.</summary>
public sealed record MapLook(
    Color SkyTop,
    Color SkyHorizon,
    Color Fog,
    float FogStart,
    float FogEnd,
    Vector3 SunDirection,
    Color SunColor,
    float SunIntensity,
    Color Ambient)
{
    public void ApplyTo(Sky sky)
    {
        sky.top = SkyTop;
        sky.horizon = SkyHorizon;
        sky.fog = Fog;
        sky.fogStart = FogStart;
        sky.fogEnd = FogEnd;
    }

    /// <summary>Sets the light's colours and turns its object so its forward is the sun's direction.</summary>
    public void ApplyTo(Light light)
    {
        light.color = SunColor;
        light.intensity = SunIntensity;
        light.ambient = Ambient;
        light.Transform.Rotation = MathUtil.LookRotation(SunDirection, Vector3.UnitY);
    }
}
