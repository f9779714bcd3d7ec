using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>Holds the campaign screen's level menu for whoever needs it.</summary>
public sealed class LevelSelection : Component
{
    public LevelSelectionMenu? menu;
}
