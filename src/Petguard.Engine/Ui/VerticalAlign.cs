namespace Petguard.Engine.Ui;

public enum VerticalAlign { Top, Middle, Bottom }
