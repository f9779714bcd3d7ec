using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>The character's wardrobe: nothing opens it yet, so it only frames the character and leads home.</summary>
internal static class CharacterCustomizerWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.CharacterCustomizer, CameraManager.CameraPresetIDs.CharacterCustomizing);
        AboutScreen back = w.AddComponent(new AboutScreen());
        Heading(w, "YOUR GUARDIAN");
        BackButton(w, back.GoHome);
    }
}
