namespace Petguard.Engine.Ui;

/// <summary>Told of mouse-wheel movement over the object or its children; positive is up.</summary>
public interface IScrollHandler
{
    void OnScroll(float wheel);
}
