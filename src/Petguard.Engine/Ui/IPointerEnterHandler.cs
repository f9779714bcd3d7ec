namespace Petguard.Engine.Ui;

/// <summary>Told when the mouse comes over the object (hover).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter();
}
