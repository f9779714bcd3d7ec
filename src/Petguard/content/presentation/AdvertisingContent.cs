using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy.Seams;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using static Petguard.Content.Presentation.PanelKit;

namespace Petguard.Content.Presentation;

/// <summary>
/// The advertising manager with this build's stand-in service and its intermission panel, and the
/// rewarded-video offer (element <c>RewardedAd</c>) over the in-game window.
/// </summary>
internal static class AdvertisingContent
{
    public static void Build(SceneBuildContext ctx)
    {
        Scene scene = ctx.Scene;
        var obj = new SceneObject(nameof(AdManager));
        SceneObject intermission = Intermission(out Label countdown);
        obj.AddChild(intermission);
        var service = obj.AddComponent(new StandInAdService { panel = intermission, countdown = countdown });
        obj.AddComponent(new AdManager { gameID = AdSettings.ReadGameID(), service = service });
        SceneObject offer = RewardedOffer();
        obj.AddChild(offer);
        scene.Add(obj);
        UIManagerSeam.AddElement(scene, UIElementIDs.RewardedAd, offer);
    }

    /// <summary>Stands in for a video: black, a title and a large countdown, above every other canvas.</summary>
    private static SceneObject Intermission(out Label countdown)
    {
        SceneObject root = OverlayCanvas("AdIntermission", sortOrder: 1000, new Color(0.01f, 0.01f, 0.02f, 1f));
        Text(root, "Title", UiRect.At(new(0.5f, 0), new(0, 120), new(1400, 100), new(0.5f, 0)), "ADVERTISEMENT", 64, Soft, bold: true);
        SceneObject ring = Box(root, "Ring", UiRect.At(new(0.5f, 0.5f), new(0, -20), new(320, 320)), Accent, 160f);
        Box(ring, "Inner", UiRect.Fill(18), new Color(0.06f, 0.07f, 0.1f), 142f);
        countdown = Text(ring, "Countdown", UiRect.Fill(), "3", 170, Color.White, bold: true);
        Text(root, "Note", UiRect.At(new(0.5f, 1), new(0, -140), new(1400, 60), new(0.5f, 1)), "The game goes on in a moment.", 36, Soft);
        return root;
    }

    private static SceneObject RewardedOffer()
    {
        SceneObject root = OverlayCanvas("RewardedAd", sortOrder: 50, Backdrop);
        var window = root.AddComponent(new RewardedAdWindow());
        SceneObject panel = Box(root, "Panel", UiRect.At(new(0.5f, 0.5f), Vector2.Zero, new(980, 560)), PanelFill, 30f);
        Image frame = panel.GetComponent<Image>()!;
        frame.outlineWidth = 4f;
        frame.outlineColor = Accent;
        Text(panel, "Title", UiRect.At(new(0.5f, 0), new(0, 50), new(900, 100), new(0.5f, 0)), "YOUR PET IS DOWN!", 72, Color.White, bold: true);
        Text(panel, "Body", UiRect.At(new(0.5f, 0), new(0, 180), new(820, 130), new(0.5f, 0)),
            "Watch a short video and your pet comes back to keep fighting.", 38, Soft);
        Button(panel, "Yes", UiRect.At(new(0.5f, 1), new(-190, -60), new(320, 120), new(0.5f, 1)), "WATCH", Good, window.Yes);
        Button(panel, "No", UiRect.At(new(0.5f, 1), new(190, -60), new(320, 120), new(0.5f, 1)), "GIVE UP", Bad, window.No);
        return root;
    }
}
