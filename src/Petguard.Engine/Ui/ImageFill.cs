namespace Petguard.Engine.Ui;

/// <summary>Which part of an image its fill amount keeps.</summary>
public enum ImageFill
{
    None,

    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>From the bottom edge up.</summary>
    Vertical,
}
