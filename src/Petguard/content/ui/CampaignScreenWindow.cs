using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>The campaign: a scrolling grid of level cards, two to a row.</summary>
internal static class CampaignScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.CampaignScreen, CameraManager.CameraPresetIDs.LevelSelection);
        CampaignScreen screen = w.AddComponent(new CampaignScreen());
        Heading(w, "CAMPAIGN");

        var grid = new GridLayout { cellSize = LevelIconTemplate.Size, spacing = new(40, 30), columns = 2, centerColumns = true, paddingTop = 24 };
        var rect = new UiRect { anchorMin = new(0.5f, 0), anchorMax = new(0.5f, 1), pivot = new(0.5f, 0), anchoredPosition = new(0, 190), sizeDelta = new(1620, -250) };
        Image frame = Panel(w, "LevelPanel", rect, UiPalette.Panel, UiPalette.Radius, outlined: true);
        UiRect content = ScrollList(frame.SceneObject, "Levels", UiRect.Fill(20), grid);
        // Room for the top padding; the menu adds a row's height for every second card.
        content.sizeDelta = new(0, grid.paddingTop);

        LevelSelectionMenu menu = frame.SceneObject.AddComponent(new LevelSelectionMenu { scrollViewContent = content, iconTemplate = LevelIconTemplate.Create() });
        w.AddComponent(new LevelSelection { menu = menu });
        // After the grid, so the keys' focus starts on the first level card.
        BackButton(w, screen.GoHome);
        // Top right, as on the survival screen; the level grid leaves no room for its note here.
        ChallengeButton.Build(w, UiKit.At(1, 0, -60, 50, 560, 100), 40);
    }
}
