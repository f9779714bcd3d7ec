using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>What a child asks of the layout that places it.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Height in a vertical layout, reference units; below 0 keeps the child's own height.</summary>
    public float preferredHeight = -1;

    /// <summary>Left out of the layout and placed by its own rectangle.</summary>
    public bool ignoreLayout;
}
