using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Actors;

/// <summary>
/// The placement marker's look: a ring as wide as the held turret and a see-through copy of it,
/// where it will stand, in the marker's colour where it may stand and red where it may not.
/// </summary>
public sealed class TurretGhost : Component
{
    /// <summary>The ring and the arrow on the ground.</summary>
    public Transform? ring;
    /// <summary>A see-through model of each kind, indexed by <see cref="TurretIDs"/>; a kind without one shows the ring alone.</summary>
    public SceneObject?[] models = new SceneObject?[(int)TurretIDs.nIDs];
    public Color free = new(0.47f, 0.94f, 1f, 0.45f);
    public Color blocked = new(1f, 0.2f, 0.15f, 0.55f);

    private readonly List<MeshRenderer> parts = new(64);
    private TurretIDs shown = TurretIDs.None;
    private bool isBlocked;

    protected override void OnCreate()
    {
        SceneObject.GetComponentsInChildren(parts, includeInactive: true);
        foreach (SceneObject? model in models) model?.SetActive(false);
        Tint();
    }

    /// <summary>Shows the ghost of <paramref name="kind"/> and a ring of its <paramref name="radius"/>.</summary>
    public void Show(TurretIDs kind, float radius)
    {
        if (shown != kind)
        {
            Model(shown)?.SetActive(false);
            shown = kind;
            Model(shown)?.SetActive(true);
        }
        // The ring's parts are laid out for a radius of 0.8.
        if (ring != null) ring.LocalScale = new System.Numerics.Vector3(MathF.Max(radius, 0.3f) / 0.8f, 1f, MathF.Max(radius, 0.3f) / 0.8f);
    }

    public bool Blocked
    {
        get => isBlocked;
        set
        {
            if (isBlocked == value) return;
            isBlocked = value;
            Tint();
        }
    }

    private SceneObject? Model(TurretIDs kind) => (int)kind >= 0 && (int)kind < models.Length ? models[(int)kind] : null;

    private void Tint()
    {
        Color c = isBlocked ? blocked : free;
        var glow = new Color(c.R * 0.6f, c.G * 0.6f, c.B * 0.6f, 1f);
        foreach (MeshRenderer part in parts)
        {
            part.color = c;
            part.emission = glow;
        }
    }
}
