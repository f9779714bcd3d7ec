using Petguard.Catalogue;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;

namespace Petguard.Content;

/// <summary>How a ray-shooting weapon's shot hits, shows and sounds; the tracer is pale gold unless given.</summary>
internal readonly record struct RayShot(float Range, float Power, float KnockBack, float Resistance, float TracerWidth, float CoolDown,
    float PitchMin, float PitchMax, Color? Tracer = null, GeneralVFxIDs Impact = GeneralVFxIDs.BulletImpact, string Sound = SoundBank.GunShot);
