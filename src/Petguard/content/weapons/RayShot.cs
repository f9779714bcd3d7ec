namespace Petguard.Content;

/// <summary>How a ray-shooting weapon's shot hits, shows and sounds.</summary>
internal readonly record struct RayShot(float Range, float Power, float KnockBack, float Resistance, float TracerWidth, float CoolDown, float PitchMin, float PitchMax);
