namespace Petguard.Content;

/// <summary>The outlines the icon generator can draw.</summary>
public enum IconShape
{
    Circle,
    Square,
    Diamond,
    Triangle,
    Star,
    Hexagon,
    Cross,
    Heart,
}
