using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// Places the active children of its object, top to bottom, in the layout pass. Children are hung
/// from the parent's top edge, so the parent is best anchored at its top (a scroll view's content).
/// </summary>
public abstract class LayoutGroup : Component
{
    public float paddingLeft;
    public float paddingRight;
    public float paddingTop;
    public float paddingBottom;

    /// <summary>Grows or shrinks the object's own height to what its children take.</summary>
    public bool fitContentHeight;

    /// <summary>Height the children take, padding included, as of the last arrangement.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Places the children inside a parent of the given width (reference units).</summary>
    internal void Arrange(UiRect own)
    {
        float width = own.Size.X;
        ContentHeight = ArrangeChildren(width) + paddingTop + paddingBottom;
        if (fitContentHeight) own.sizeDelta = new Vector2(own.sizeDelta.X, ContentHeight);
    }

    /// <summary>Places each laid-out child; returns the height used below the top padding.</summary>
    protected abstract float ArrangeChildren(float width);

    /// <summary>The child's rectangle when it takes part in the layout.</summary>
    protected static UiRect? LaidOut(SceneObject child, out LayoutElement? element)
    {
        element = null;
        if (!child.ActiveSelf) return null;
        UiRect? rect = child.GetComponent<UiRect>();
        if (rect == null) return null;
        element = child.GetComponent<LayoutElement>();
        return element is { ignoreLayout: true } ? null : rect;
    }
}
