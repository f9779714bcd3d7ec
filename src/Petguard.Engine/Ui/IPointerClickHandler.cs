namespace Petguard.Engine.Ui;

/// <summary>A component on a user-interface object told when a pointer went down and up over it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(in UiPointerEvent e);
}
