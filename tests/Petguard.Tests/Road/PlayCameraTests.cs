using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>The play camera in a real survival game, walked and aimed with the keys and the mouse, at the window sizes players use.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PlayCameraTests : RoadSceneTest
{
    /// <summary>About a figure's height: its head as well as its feet must show.</summary>
    private const float FigureHeight = 1.8f;

    private static Engine.Rendering.Camera Lens => CameraManager.i!.mainCam!.GetComponent<Engine.Rendering.Camera>()!;

    private void StartAt(int width, int height)
    {
        StartSurvival(waves: false);
        Host.Scene.ScreenSize = new Vector2(width, height);
        Assert.True(Game.UpdateReady());
        Host.StepSeconds(1f);
    }

    private Vector2 OnScreen(Vector3 world)
    {
        Assert.True(CameraProjection.WorldToScreen(Lens, world, Host.Scene.ScreenSize, out Vector2 pixel));
        return pixel;
    }

    /// <summary>
    /// Pixels a metre of ground covers in the middle of the screen: how big the fight looks (nearer
    /// the bottom things look bigger, as they do in any picture in depth).
    /// </summary>
    private float PixelsPerMetre()
    {
        Assert.True(CameraProjection.ScreenToGround(Lens, Host.Scene.ScreenSize * 0.5f, Host.Scene.ScreenSize, out Vector3 middle));
        return Vector2.Distance(OnScreen(middle), OnScreen(middle + Vector3.UnitX));
    }

    private void AssertHeroInTheMiddle(string when)
    {
        Vector2 screen = Host.Scene.ScreenSize;
        Vector2 at = OnScreen(PlayerCharacter.Transform.Position + new Vector3(0f, FigureHeight * 0.5f, 0f));
        Assert.True(at.X >= screen.X * 0.25f && at.X <= screen.X * 0.75f && at.Y >= screen.Y * 0.25f && at.Y <= screen.Y * 0.75f,
            $"{when}: the hero at {at} on a {screen} screen");
    }

    public static TheoryData<int, int, Key, float, float> WalksAndAims => new()
    {
        // Window, the walking key, and where the mouse holds its aim (shares of the screen; negative: no aim).
        { 1280, 720, Key.D, -1f, -1f },
        { 1280, 720, Key.W, 0.005f, 0.5f },
        { 1920, 1080, Key.A, 0.5f, 0.005f },
        { 1920, 1080, Key.S, 0.005f, 0.5f },
        { 800, 1000, Key.D, 0.005f, 0.6f },
        { 800, 1000, Key.W, 0.995f, 0.5f },
        { 2560, 1080, Key.A, 0.995f, 0.4f },
        { 2560, 1080, Key.S, 0.5f, 0.995f },
    };

    [Theory]
    [MemberData(nameof(WalksAndAims))]
    public void WalkingAndAimingNeitherPumpTheZoomNorTakeTheHeroOutOfTheMiddle(int width, int height, Key walk, float aimX, float aimY)
    {
        StartAt(width, height);
        // Nothing else moves: the pet holds still where it stands.
        Pet.Lock();
        Host.StepSeconds(2f);
        Vector2 screen = Host.Scene.ScreenSize;
        var cursor = new Vector2(aimX * screen.X, aimY * screen.Y);
        bool aiming = aimX >= 0f;
        if (aiming) Host.PointerDown(cursor);
        Host.KeyDown(walk);
        var scales = new List<float>();
        for (int f = 0; f < FramesASecond * 3; f++)
        {
            if (aiming) Host.PointerDrag(cursor);
            Host.Step();
            AssertHeroInTheMiddle($"frame {f}");
            scales.Add(PixelsPerMetre());
        }
        Host.KeyUp(walk);
        if (aiming) Host.PointerUp(cursor);
        Host.Step();
        AssertSteadyScale(scales);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 1000)]
    [InlineData(2560, 1080)]
    public void SwingingTheAimFromEdgeToEdgeStandingStillLeavesTheZoomAlone(int width, int height)
    {
        StartAt(width, height);
        // The pet a few steps off, held there: the framing takes it in, the aim must not pull the hero away.
        Pet.Lock();
        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(-6f, 0f, 3f);
        Host.StepSeconds(3f);
        Vector2 screen = Host.Scene.ScreenSize;
        Vector2[] edges = [new(0.005f, 0.5f), new(0.995f, 0.45f), new(0.5f, 0.995f), new(0.45f, 0.2f), new(0.005f, 0.6f)];
        var scales = new List<float>();
        Host.PointerDown(edges[0] * screen);
        foreach (Vector2 edge in edges)
        {
            for (int f = 0; f < FramesASecond * 3 / 4; f++)
            {
                Host.PointerDrag(edge * screen);
                Host.Step();
                AssertHeroInTheMiddle($"aiming at {edge * screen}");
                scales.Add(PixelsPerMetre());
            }
        }
        Host.PointerUp(edges[^1] * screen);
        Host.Step();
        AssertSteadyScale(scales);
    }

    private int FramesASecond => (int)MathF.Round(1f / Host.FrameSeconds);

    /// <summary>Within any second the picture's scale changed by 10 % at most.</summary>
    private void AssertSteadyScale(List<float> scales)
    {
        for (int f = 0; f + FramesASecond < scales.Count; f++)
        {
            float low = float.MaxValue, high = 0f;
            for (int g = f; g <= f + FramesASecond; g++)
            {
                low = MathF.Min(low, scales[g]);
                high = MathF.Max(high, scales[g]);
            }
            Assert.True(high <= low * 1.1f, $"from frame {f} the picture's scale went from {low} to {high} px a metre within a second");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1000)]
    [InlineData(2560, 1080)]
    public void ThePetAndTheEnemiesNearByAreFramedClearOfTheCards(int width, int height)
    {
        StartAt(width, height);
        Pet.Lock();
        Vector3 hero = PlayerCharacter.Transform.Position;
        Pet.Transform.Position = hero + new Vector3(-4f, 0f, 3f);
        // Zombies coming up from the bottom of the screen and from its right, held where they are.
        Vector3[] places = [hero + new Vector3(2f, 0f, -7f), hero + new Vector3(6f, 0f, -2f), hero + new Vector3(-3f, 0f, 6f)];
        foreach (Vector3 at in places)
        {
            Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, at));
            Enemies[^1].Lock();
        }
        Host.StepSeconds(8f);

        SceneObjectRects cards = new(Ui.windows[UIWindowIDs.InGame].window!);
        foreach (Vector3 feet in (Vector3[])[PlayerCharacter.Transform.Position, Pet.Transform.Position, .. Enemies.Select(e => e.Transform.Position)])
        {
            foreach (Vector3 point in (Vector3[])[feet, feet + new Vector3(0f, FigureHeight, 0f)])
            {
                Vector2 pixel = OnScreen(point);
                Assert.InRange(pixel.X, 0f, Host.Scene.ScreenSize.X);
                Assert.InRange(pixel.Y, 0f, Host.Scene.ScreenSize.Y);
                Assert.True(cards.Covering(pixel) is null, $"{point} shows at {pixel}, behind the {cards.Covering(pixel)}");
            }
        }
    }

    /// <summary>The HUD's cards that always show during a wave, by name.</summary>
    private sealed class SceneObjectRects(Engine.Scene.SceneObject window)
    {
        private static readonly string[] Names = ["PetCard", "HeroCard", "WaveInfoButton", "Coins", "Pause", "CurrentWeapon", "AmmoDisplay", "CurrentEquipment"];

        public string? Covering(Vector2 pixel)
        {
            foreach (string name in Names)
            {
                if (window.FindChild(name)?.GetComponent<UiRect>() is not { } rect || !rect.SceneObject.ActiveInHierarchy) continue;
                PixelRect r = rect.ComputeScreenRect();
                if (pixel.X >= r.X && pixel.X <= r.X + r.Width && pixel.Y >= r.Y && pixel.Y <= r.Y + r.Height) return name;
            }
            return null;
        }
    }
}
