using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>
/// The in-game display of the current weapon. The combat controller fills it; the widgets it
/// draws into are added with the in-game window, so for now it keeps what it was given.
/// </summary>
public partial class CurrentWeaponDisplay : Component
{
    public Color BackgroundColor { get; private set; }
    public Icon? IconShown { get; private set; }

    public void SetBackGround(Color col) => BackgroundColor = col;

    public void SetIcon(Icon? texture) => IconShown = texture;
}
