using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>Home: the modes, the pet shop and the records in a column on the left, the cookies at the top right, the pet standing on the right.</summary>
internal static class HomeScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.HomeScreen, CameraManager.CameraPresetIDs.HomeScreen);
        HomeScreenController home = w.AddComponent(new HomeScreenController());

        Image column = Panel(w, "Menu", UiRect.At(new(0, 0.5f), new(60, 0), new(640, 960), new(0, 0.5f)), UiPalette.Panel, UiPalette.Radius, outlined: true);
        SceneObject c = column.SceneObject;
        Text(c, "Title", TopCentre(40, 580, 130), "PETGUARD", 104, UiPalette.Accent);
        Text(c, "Subtitle", TopCentre(175, 580, 44), "Who's a good guardian?", 32, UiPalette.Muted);

        Button(c, "Survival", TopCentre(280, 520, 120), "SURVIVAL", UiPalette.Accent, home.StartSurvival, 54);
        Button(c, "Campaign", TopCentre(430, 520, 120), "CAMPAIGN", UiPalette.Sky, home.StartLevelSelection, 54);
        // The pet shop and the records share a row, so the walk down the column is as it always was.
        Button(c, "PetShop", new UiRect { anchorMin = new(0.5f, 0), anchorMax = new(0.5f, 0), pivot = new(1, 0), anchoredPosition = new(-10, 580), sizeDelta = new(250, 120) }, "PET SHOP", UiPalette.Plum, home.PetShop, 44);
        Button(c, "Records", new UiRect { anchorMin = new(0.5f, 0), anchorMax = new(0.5f, 0), pivot = new(0, 0), anchoredPosition = new(10, 580), sizeDelta = new(250, 120) }, "RECORDS", UiPalette.AccentDark, home.OpenRecords, 44);

        Button(c, "Settings", new UiRect { anchorMin = new(0.5f, 1), anchorMax = new(0.5f, 1), pivot = new(1, 1), anchoredPosition = new(-10, -40), sizeDelta = new(250, 90) }, "SETTINGS", UiPalette.PanelSoft, home.OpenUpSettings, 36);
        Button(c, "About", new UiRect { anchorMin = new(0.5f, 1), anchorMax = new(0.5f, 1), pivot = new(0, 1), anchoredPosition = new(10, -40), sizeDelta = new(250, 90) }, "ABOUT", UiPalette.PanelSoft, home.OpenUpAboutPage, 36);

        home.cookies = CookieBadge.Build(ui, w, UIElementIDs.CookieDisplay);
    }
}
