using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using Petguard.Tests.Core;
using static Petguard.Presentation.CameraManager;
using EngineCamera = Petguard.Engine.Rendering.Camera;

namespace Petguard.Tests.Camera;

[Collection(SingletonCollection.Name)]
public sealed class CameraTests : IDisposable
{
    private readonly Scene scene = new(seed: 1);
    private readonly CameraSettings inGame = new() { posOffset = new Vector3(0, 12, 10), aimOffset = Vector3.UnitY, headStart = 2, smoothCam = true };
    private readonly CameraSettings home = new() { posOffset = new Vector3(2, 2, 5), smoothCam = false };
    private readonly CameraSettings duplicate = new() { posOffset = new Vector3(9, 9, 9) };
    private readonly Transform target;
    private readonly CameraController controller;

    public CameraTests()
    {
        target = scene.CreateObject("Target").Transform;
        var cam = new SceneObject("MainCamera");
        cam.AddComponent(new EngineCamera());
        controller = cam.AddComponent(new CameraController { target = target });
        scene.Add(cam);
        var manager = new SceneObject("CameraManager");
        manager.AddComponent(new CameraManager
        {
            presetEntries =
            [
                new CameraPreset { id = CameraPresetIDs.BasicInGame, settings = inGame },
                new CameraPreset { id = CameraPresetIDs.HomeScreen, settings = home },
                new CameraPreset { id = CameraPresetIDs.HomeScreen, settings = duplicate },
            ],
        });
        scene.Add(manager);
    }

    [Theory]
    [InlineData(CameraPresetIDs.HomeScreen, "home")]
    [InlineData(CameraPresetIDs.None, "inGame")]
    [InlineData(CameraPresetIDs.PetCustomizing, "inGame")]
    public void SetCameraAppliesKnownPresetsOnly(CameraPresetIDs preset, string expected)
    {
        Assert.Same(controller, CameraManager.i!.mainCam);
        Assert.Same(inGame, controller.settings);
        CameraManager.i.SetCamera(preset);
        Assert.Same(expected == "home" ? home : inGame, controller.settings);
    }

    [Fact]
    public void SmoothCameraEasesTowardsItsFramingAndTheHeadStart()
    {
        var host = new HeadlessHost(scene, frameSeconds: 0.025f); // at least one physics step a frame
        target.Forward = -Vector3.UnitZ;
        controller.JumpToSettings();
        target.Position = new Vector3(10, 0, 0);
        Vector3 aim = target.Position + new Vector3(0, 0, -2);
        float before = float.MaxValue;
        for (int k = 0; k < 20; k++)
        {
            host.Step();
            float gap = Vector3.Distance(controller.Transform.Position, controller.fakeTarget + inGame.posOffset);
            Assert.True(Vector3.Distance(controller.fakeTarget, aim) < before || k == 0);
            before = Vector3.Distance(controller.fakeTarget, aim);
            Assert.True(gap > 0.01f || k > 5, "a smooth camera slides rather than jumps");
        }
        host.StepSeconds(5);
        Assert.True(Vector3.Distance(controller.fakeTarget, aim) < 0.01f);
        Assert.True(Vector3.Distance(controller.Transform.Position, aim + inGame.posOffset) < 0.01f);
        Assert.True(Vector3.Dot(controller.Transform.Forward, Vector3.Normalize(aim + Vector3.UnitY - controller.Transform.Position)) > 0.9999f);
    }

    [Fact]
    public void SharpCameraStandsAtItsOffsetEveryStepAndNoTargetHoldsStill()
    {
        var host = new HeadlessHost(scene, frameSeconds: 0.025f); // at least one physics step a frame
        CameraManager.i!.SetCamera(CameraPresetIDs.HomeScreen);
        target.Position = new Vector3(-4, 0, 3);
        for (int k = 0; k < 5; k++)
        {
            host.Step();
            Assert.Equal(controller.fakeTarget + home.posOffset, controller.Transform.Position);
        }
        controller.target = null;
        Vector3 held = controller.Transform.Position;
        host.StepFrames(10);
        Assert.Equal(held, controller.Transform.Position);
    }

    [Fact]
    public void ProjectionMatchesTheDrawnView()
    {
        var cam = controller.GetComponent<EngineCamera>()!;
        controller.Transform.Position = new Vector3(0, 10, -10);
        controller.Transform.LookAt(Vector3.Zero);
        var screen = new Vector2(1280, 720);
        Assert.True(CameraProjection.WorldToScreen(cam, Vector3.Zero, screen, out Vector2 centre));
        Assert.True(Vector2.Distance(new Vector2(640, 360), centre) < 0.01f);
        // Looking towards +z, world +x is screen right and +z (further away) is screen up.
        Assert.True(CameraProjection.WorldToScreen(cam, new Vector3(1, 0, 0), screen, out Vector2 right));
        Assert.True(CameraProjection.WorldToScreen(cam, new Vector3(0, 0, 1), screen, out Vector2 far));
        Assert.True(right.X > 640 && MathF.Abs(right.Y - 360) < 0.01f);
        Assert.True(far.Y < 360);
        Assert.False(CameraProjection.WorldToScreen(cam, new Vector3(0, 20, -20), screen, out _));
    }

    public void Dispose()
    {
        scene.TearDown();
        ManagerRegistry.ClearAll();
    }
}
