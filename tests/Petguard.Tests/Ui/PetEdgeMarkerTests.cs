using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

/// <summary>The pet's badge at the screen's edge: shown only while the pet is out of view, on the side it is on.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PetEdgeMarkerTests : RoadSceneTest
{
    [Fact]
    public void TheBadgeRidesTheEdgeTowardsAPetOutOfViewAndGoesWhenItIsSeen()
    {
        Launch(new SaveState { showedTutorial = true });
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Survival")!);
        Press(Ui.windows[UIWindowIDs.SurvivalScreen].window!.FindChild("Start")!);
        var marker = Ui.windows[UIWindowIDs.InGame].window!.FindChild("PetMarker")!;
        Host.StepSeconds(0.5f);
        Assert.False(marker.ActiveSelf, "the pet starts beside the hero, in view");

        // Far off to the hero's right: the badge stands at the right edge.
        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(28, 0, 0);
        Host.Step();
        Assert.True(marker.ActiveSelf, $"pet at {Pet.Transform.Position}, hero at {PlayerCharacter.Transform.Position}");
        Host.Step();
        Vector2 at = marker.GetComponent<UiRect>()!.ComputeScreenRect().Center;
        Vector2 screen = Host.Scene.ScreenSize;
        Assert.True(at.X > screen.X * 0.85f && at.X < screen.X, $"the badge is at the right edge, at {at}");

        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(1, 0, 0);
        Host.Step();
        Assert.False(marker.ActiveSelf);
    }

    /// <summary>A pet hurt out of view: its badge's ring flashes red and then settles; without flashes it glows steadily instead.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void TheBadgeFlashesWhileThePetIsHurtOutOfView(bool flashes, bool blinks)
    {
        Launch(new SaveState { showedTutorial = true });
        GameSettings.Current.flashes = flashes;
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Survival")!);
        Press(Ui.windows[UIWindowIDs.SurvivalScreen].window!.FindChild("Start")!);
        Petguard.Engine.Scene.SceneObject marker = Ui.windows[UIWindowIDs.InGame].window!.FindChild("PetMarker")!;
        Image ring = marker.FindChild("Ring")!.GetComponent<Image>()!;
        Health health = Hardy(Pet);
        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(28, 0, 0);
        Host.StepFrames(3);
        Petguard.Engine.Rendering.Color rest = ring.outlineColor;
        health.LoseHealth(10f);
        var reds = new List<bool>();
        for (int f = 0; f < 30; f++)
        {
            Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(28, 0, 0);
            Host.Step();
            Assert.True(marker.ActiveSelf);
            // While the hurt is told: a flash is red and dark by turns, a steady glow red throughout.
            if (Ui.windows[UIWindowIDs.InGame].window!.GetComponent<PetEdgeMarker>()!.ShowsHurt) reds.Add(ring.outlineColor.G < 0.5f);
        }
        Assert.Contains(true, reds);
        Assert.Equal(blinks, reds.Contains(false));
        Host.StepSeconds(1f);
        Assert.Equal(rest, ring.outlineColor);
    }

    /// <summary>
    /// Whichever way the pet is, in a break with a tip showing, on any shape of window, neither
    /// the badge nor its pointer covers the cards, the gear slots or the tip line along the edges.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 1000)]
    [InlineData(2560, 1080)]
    public void TheBadgeKeepsClearOfTheHudPanels(int width, int height)
    {
        Launch(new SaveState { showedTutorial = true });
        Host.Scene.ScreenSize = new Vector2(width, height);
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Survival")!);
        Press(Ui.windows[UIWindowIDs.SurvivalScreen].window!.FindChild("Start")!);
        while (!Waves.coolDown)
        {
            if (Enemies.Count > 0) Kill(Enemies[^1]);
            Host.Step();
        }
        Petguard.Engine.Scene.SceneObject window = Ui.windows[UIWindowIDs.InGame].window!;
        Petguard.Engine.Scene.SceneObject marker = window.FindChild("PetMarker")!;
        string[] panels = ["PetCard", "HeroCard", "Coins", "Pause", "CurrentWeapon", "CurrentEquipment", "CurrentPowerUp", "CurrentTurret", "TipLine"];
        foreach (string name in (string[])["CurrentPowerUp", "CurrentTurret", "TipLine"]) Assert.True(window.FindChild(name)!.ActiveSelf, name + " is shown");
        Vector3 hero = PlayerCharacter.Transform.Position;
        int shown = 0;
        for (int k = 0; k < 32; k++)
        {
            float a = k * MathF.Tau / 32f;
            Pet.Transform.Position = hero + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 30f;
            Host.Step();
            Host.Step();
            // Far up the screen the pet may still be in view.
            if (!marker.ActiveSelf) continue;
            shown++;
            PixelRect ring = marker.GetComponent<UiRect>()!.ComputeScreenRect();
            PixelRect tip = marker.FindChild("Pointer")!.GetComponent<UiRect>()!.ComputeScreenRect();
            foreach (string name in panels)
            {
                PixelRect panel = window.FindChild(name)!.GetComponent<UiRect>()!.ComputeScreenRect();
                foreach ((string part, PixelRect r) in (ReadOnlySpan<(string, PixelRect)>)[("badge", ring), ("pointer", tip)])
                {
                    PixelRect overlap = r.Intersect(panel);
                    Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"the {part} at {r.Center} covers {name} at {panel.Center} for the pet at angle {a:F2}");
                }
            }
        }
        Assert.True(shown >= 12, $"the badge was shown {shown} times of 32");
    }

    /// <summary>
    /// A pet on the screen but behind one of the display's cards (left behind under the gear at the
    /// bottom, or up under the top cards) is not seen: the badge shows, clear of the cards, until
    /// the pet is out from behind them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "CurrentPowerUp")]
    [InlineData(800, 1000, "CurrentWeapon")]
    [InlineData(2560, 1080, "CurrentTurret")]
    [InlineData(1920, 1080, "Coins")]
    public void APetBehindACardIsPointedToAsIfOutOfView(int width, int height, string cardName)
    {
        Launch(new SaveState { showedTutorial = true });
        Host.Scene.ScreenSize = new Vector2(width, height);
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Survival")!);
        Press(Ui.windows[UIWindowIDs.SurvivalScreen].window!.FindChild("Start")!);
        Petguard.Engine.Scene.SceneObject window = Ui.windows[UIWindowIDs.InGame].window!;
        Petguard.Engine.Scene.SceneObject marker = window.FindChild("PetMarker")!;
        Host.StepSeconds(0.5f);
        Assert.False(marker.ActiveSelf);
        Pet.Lock();
        var camera = Host.Scene.Rendering.Camera!;
        Vector2 screen = Host.Scene.ScreenSize;
        PixelRect card = window.FindChild(cardName)!.GetComponent<UiRect>()!.ComputeScreenRect();
        for (int frame = 0; frame < 10; frame++)
        {
            // Held behind the card's middle however the camera follows.
            Assert.True(Petguard.Presentation.CameraProjection.ScreenToGround(camera, card.Center, screen, out Vector3 behind, Pet.Transform.Position.Y + 0.4f));
            Pet.Transform.Position = behind - new Vector3(0, 0.4f, 0);
            Host.Step();
        }
        Assert.True(marker.ActiveSelf, $"the pet behind {cardName} at {card} has no badge");
        PixelRect ring = marker.GetComponent<UiRect>()!.ComputeScreenRect();
        PixelRect overlap = ring.Intersect(card);
        Assert.True(overlap.Width <= 0.5f || overlap.Height <= 0.5f, $"the badge at {ring.Center} covers {cardName}");

        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(1, 0, 0);
        Host.Step();
        Host.Step();
        Assert.False(marker.ActiveSelf);
    }
}
