namespace Petguard.Engine.Ui;

public enum HorizontalAlign { Left, Center, Right }
