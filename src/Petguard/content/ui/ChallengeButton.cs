using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>The challenge's button, the same on every window that offers it; a line under it says what it changes where there is room.</summary>
internal static class ChallengeButton
{
    public static Button Build(SceneObject parent, UiRect place, float captionSize, UiRect? descriptionPlace = null)
    {
        Button button = Button(parent, "Challenge", place, "", UiPalette.PanelSoft, null);
        Label caption = Text(button.SceneObject, "Caption", UiRect.Fill(8), "CHALLENGE: NORMAL", captionSize, UiPalette.Gold);
        // Bold, so its outline keeps it readable over a bright sky.
        Label? description = descriptionPlace is { } at ? Text(parent, "ChallengeNote", at, "", 28, UiPalette.Cream, align: HorizontalAlign.Right) : null;
        if (description != null) description.wrap = true;
        var selector = button.SceneObject.AddComponent(new ChallengeSelector { caption = caption, description = description });
        button.onClick.AddListener(selector.Step);
        return button;
    }
}
