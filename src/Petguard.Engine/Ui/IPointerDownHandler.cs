namespace Petguard.Engine.Ui;

/// <summary>A component on a user-interface object told when the pointer goes down over it (it is the top-most taker there).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(in UiPointerEvent e);
}
