using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>An authored on-screen element: its identifier and its scene object.</summary>
public sealed class UIElement
{
    public UIElementIDs id;
    public SceneObject? element;
}
