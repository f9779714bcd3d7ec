namespace Petguard.Engine.Ui;

/// <summary>One line of a label's text: where it starts in the text, its length and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
