using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>
/// The in-game display of the held tactical equipment. The equipment stock fills it; the widgets
/// it draws into are added with the in-game window, so for now it keeps what it was given.
/// </summary>
public partial class CurrentTacticalEquipmentDisplay : Component
{
    public Color BackgroundColor { get; private set; }
    public Icon? IconShown { get; private set; }
    public int CountShown { get; private set; }

    public void SetBackGround(Color col) => BackgroundColor = col;

    public void SetIcon(Icon? texture) => IconShown = texture;

    public void SetCount(int n) => CountShown = n;
}
