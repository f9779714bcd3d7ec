using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>Stacks the children top to bottom, each as wide as the parent less the padding.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    public float spacing;

    protected override float ArrangeChildren(float width)
    {
        float y = paddingTop;
        int placed = 0;
        IReadOnlyList<SceneObject> children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            UiRect? rect = LaidOut(children[i], out LayoutElement? element);
            if (rect == null) continue;
            if (placed > 0) y += spacing;
            float height = element is { preferredHeight: >= 0 } ? element.preferredHeight : rect.sizeDelta.Y;
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = new Vector2(1, 0);
            rect.pivot = new Vector2(0.5f, 0);
            rect.anchoredPosition = new Vector2((paddingLeft - paddingRight) * 0.5f, y);
            rect.sizeDelta = new Vector2(-(paddingLeft + paddingRight), height);
            y += height;
            placed++;
        }
        return y - paddingTop;
    }
}
