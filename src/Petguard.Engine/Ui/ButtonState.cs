namespace Petguard.Engine.Ui;

public enum ButtonState { Normal, Highlighted, Pressed, Disabled }
