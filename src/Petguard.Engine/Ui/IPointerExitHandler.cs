namespace Petguard.Engine.Ui;

/// <summary>Told when the mouse leaves the object (hover).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit();
}
