using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>
/// Marks every part of a figure (the hero, a pet, an enemy) with its side, so the high-contrast
/// look outlines it. Done each time the figure wakes, so a model rebuilt or a part added meanwhile
/// is marked too; the list is kept, so a wake allocates nothing once it has grown.
/// </summary>
public sealed class ContrastOutline : Component
{
    public OutlineGroup group = OutlineGroup.Friend;
    private readonly List<MeshRenderer> parts = new(32);

    protected override void OnEnable() => Mark();

    /// <summary>Marks the parts now (after a new model is hung on the figure).</summary>
    public void Mark()
    {
        // The walk adds to the list, so it is emptied first, or every wake would lengthen it.
        parts.Clear();
        SceneObject.GetComponentsInChildren(parts, includeInactive: true);
        for (int k = 0; k < parts.Count; k++) parts[k].outline = group;
    }
}
