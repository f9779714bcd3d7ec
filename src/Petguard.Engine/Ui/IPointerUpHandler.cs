namespace Petguard.Engine.Ui;

/// <summary>A component on a user-interface object told when the pointer that went down on it is lifted, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(in UiPointerEvent e);
}
