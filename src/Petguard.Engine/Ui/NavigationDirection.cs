namespace Petguard.Engine.Ui;

public enum NavigationDirection { None, Up, Down, Left, Right }
