using System.Numerics;
using Petguard.Actors;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Presentation;

/// <summary>
/// A tree, a stand or a stall never hides the hero or the pet: while it stands between the camera
/// and either of them it fades to <see cref="fadedTo"/>, and comes back once they have walked out
/// from behind it. Its parts are found once, on creation; its bounds are worked out again only
/// when it moves.
/// </summary>
public sealed class SeeThroughProp : Component
{
    /// <summary>How much of the prop shows while it would hide them.</summary>
    public float fadedTo = 0.3f;
    /// <summary>Fade per second of real time, both ways.</summary>
    public float fadeSpeed = 5f;

    // The points of a figure that must show: low, middle and high on the hero; low and high on the pet.
    private static readonly float[] HeroHeights = [0.3f, 0.9f, 1.6f];
    private static readonly float[] PetHeights = [0.25f, 0.6f];

    private readonly List<MeshRenderer> found = new(16);
    private MeshRenderer[] parts = [];
    private Vector3 boundsMin, boundsMax;
    private Vector3 placedAt = new(float.NaN);
    private Quaternion placedAs;
    private Vector3 placedScale;
    private float shown = 1f;

    /// <summary>How much of the prop shows now, 0..1.</summary>
    public float Shown => shown;

    protected override void OnCreate()
    {
        found.Clear();
        SceneObject.GetComponentsInChildren(found, includeInactive: true);
        parts = [.. found];
        found.Clear();
    }

    protected override void OnDisable() => SetShown(1f);

    protected override void OnLateFrame()
    {
        Camera? camera = Scene.Rendering.Camera;
        bool hides = camera != null && Hides(camera.Transform.Position);
        float wanted = hides ? fadedTo : 1f;
        if (shown == wanted) return;
        float step = fadeSpeed * Clock.UnscaledDeltaTime;
        SetShown(shown + Math.Clamp(wanted - shown, -step, step));
    }

    private void SetShown(float value)
    {
        shown = value;
        for (int k = 0; k < parts.Length; k++) parts[k].fade = value;
    }

    /// <summary>Whether the prop stands on the line from the eye to the hero or to the pet.</summary>
    private bool Hides(Vector3 eye)
    {
        UpdateBounds();
        if (PlayerController.player?.playerCharacter is { } hero && hero.SceneObject.ActiveInHierarchy && Covers(eye, hero.Transform.Position, HeroHeights)) return true;
        return PetManager.i?.GetCurrentPet() is { } pet && pet.SceneObject.ActiveInHierarchy && Covers(eye, pet.Transform.Position, PetHeights);
    }

    private bool Covers(Vector3 eye, Vector3 feet, float[] heights)
    {
        for (int k = 0; k < heights.Length; k++)
        {
            if (SegmentHitsBox(eye, feet + new Vector3(0f, heights[k], 0f), boundsMin, boundsMax)) return true;
        }
        return false;
    }

    private void UpdateBounds()
    {
        Transform t = Transform;
        // A stall grows as it pops up, so its scale counts as a move too.
        if (t.Position == placedAt && t.Rotation == placedAs && t.LossyScale == placedScale) return;
        placedAt = t.Position;
        placedAs = t.Rotation;
        placedScale = t.LossyScale;
        boundsMin = new Vector3(float.MaxValue);
        boundsMax = new Vector3(float.MinValue);
        for (int k = 0; k < parts.Length; k++)
        {
            Matrix4x4 m = parts[k].WorldMatrix();
            var centre = new Vector3(m.M41, m.M42, m.M43);
            // Every primitive fits the unit box: half the sum of its axes' extents bounds it.
            var half = 0.5f * new Vector3(
                MathF.Abs(m.M11) + MathF.Abs(m.M21) + MathF.Abs(m.M31),
                MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32),
                MathF.Abs(m.M13) + MathF.Abs(m.M23) + MathF.Abs(m.M33));
            boundsMin = Vector3.Min(boundsMin, centre - half);
            boundsMax = Vector3.Max(boundsMax, centre + half);
        }
    }

    /// <summary>Whether the segment from <paramref name="from"/> to <paramref name="to"/> passes through the box.</summary>
    public static bool SegmentHitsBox(Vector3 from, Vector3 to, Vector3 min, Vector3 max)
    {
        if (min.X > max.X) return false;
        Vector3 d = to - from;
        float enter = 0f, leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? from.X : axis == 1 ? from.Y : from.Z;
            float v = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            if (MathF.Abs(v) < 1e-8f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float a = (lo - o) / v, b = (hi - o) / v;
            if (a > b) (a, b) = (b, a);
            enter = MathF.Max(enter, a);
            leave = MathF.Min(leave, b);
            if (enter > leave) return false;
        }
        return true;
    }
}
