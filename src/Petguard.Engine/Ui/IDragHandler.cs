namespace Petguard.Engine.Ui;

/// <summary>A component on a user-interface object told when the pointer that went down on it moves, wherever it is now.</summary>
public interface IDragHandler
{
    void OnDrag(in UiPointerEvent e);
}
