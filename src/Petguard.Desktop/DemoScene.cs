using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Desktop;

/// <summary>A small scene of components and a routine, shown until the game's own scene exists.</summary>
public static class DemoScene
{
    public static Scene Build(int? seed)
    {
        var scene = new Scene(seed);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.4f, -1f, 0.3f), Vector3.UnitY);
        sun.AddComponent(new Light());
        sun.AddComponent(new Sky());
        scene.Add(sun);

        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0, 14, -18);
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent(new Camera());
        scene.Add(cam);

        var ground = new SceneObject("Ground");
        ground.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cube, color = new Color(0.42f, 0.62f, 0.35f), size = new Vector3(40, 0.2f, 40), offset = new Vector3(0, -0.1f, 0) });
        scene.Add(ground);

        Color[] palette = [new(0.95f, 0.55f, 0.25f), new(0.35f, 0.6f, 0.95f), new(0.9f, 0.3f, 0.45f), new(0.95f, 0.85f, 0.3f)];
        for (int i = 0; i < 8; i++)
        {
            var obj = new SceneObject("Shape" + i);
            float a = i * MathF.Tau / 8;
            obj.Transform.Position = new Vector3(MathF.Cos(a) * 7, 1, MathF.Sin(a) * 7);
            obj.AddComponent(new MeshRenderer { shape = (PrimitiveShape)(i % 5), color = palette[i % palette.Length], blobShadow = true });
            obj.AddComponent(new Spinner { speed = 40 + i * 12, phase = a });
            scene.Add(obj);
        }

        // Soft puffs rising from the middle of the ring.
        var puffs = new SceneObject("Puffs");
        puffs.AddComponent(new ParticleEmitter
        {
            maxParticles = 48, rateOverTime = 14f, lifetimeMin = 1.6f, lifetimeMax = 2.4f, speedMin = 1f, speedMax = 1.8f,
            coneAngle = 20f, radius = 0.4f, drag = 0.6f, gravity = new Vector3(0, 0.4f, 0), sizeStart = 0.5f, sizeEnd = 1.6f,
            colorStart = new Color(0.95f, 0.95f, 0.92f, 0.85f), colorEnd = new Color(0.8f, 0.82f, 0.88f, 0f),
        });
        scene.Add(puffs);
        return scene;
    }

    /// <summary>Spins and bobs its object, and every two seconds flashes it with a routine.</summary>
    private sealed class Spinner : Component
    {
        public float speed;
        public float phase;
        private Vector3 basePosition;

        protected override void OnFirstFrame()
        {
            basePosition = Transform.Position;
            StartRoutine(Pulse());
        }

        protected override void OnFrame()
        {
            Transform.Rotate(Vector3.UnitY, speed * Clock.DeltaTime);
            Transform.Position = basePosition + new Vector3(0, MathF.Sin(Clock.Time * 2 + phase) * 0.4f, 0);
        }

        private IEnumerable<Wait> Pulse()
        {
            while (true)
            {
                yield return Wait.Seconds(2f);
                if (GetComponent<MeshRenderer>() is { } r) r.flashUntil = Clock.UnscaledTime + 0.12f;
            }
        }
    }
}
