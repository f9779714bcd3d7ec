using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Desktop;

/// <summary>A small low-poly arena of components and routines, shown until the game's own scene exists.</summary>
public static class DemoScene
{
    private static readonly Color Grass = new(0.4f, 0.6f, 0.32f);
    private static readonly Color ArenaFloor = new(0.78f, 0.67f, 0.49f);
    private static readonly Color Stone = new(0.62f, 0.62f, 0.66f);
    private static readonly Color Bark = new(0.5f, 0.34f, 0.22f);
    private static readonly Color Leaves = new(0.24f, 0.52f, 0.3f);

    public static Scene Build(int? seed)
    {
        var scene = new Scene(seed);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.45f, -1f, 0.35f), Vector3.UnitY);
        sun.AddComponent(new Light { intensity = 1.05f });
        sun.AddComponent(new Sky { top = new Color(0.3f, 0.52f, 0.86f), fogStart = 35f, fogEnd = 85f });
        scene.Add(sun);

        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0, 13, -19);
        cam.Transform.LookAt(new Vector3(0, 0.5f, 1.5f));
        cam.AddComponent(new Camera());
        scene.Add(cam);

        // Meadow to the fog, the arena's sand on it (its top at y = 0, where shadows lie); the wall hides the sand's rim.
        Add(scene, "Meadow", PrimitiveShape.Plane, Grass, new Vector3(0, -0.06f, 0), new Vector3(200, 1, 200));
        Add(scene, "Arena", PrimitiveShape.Cylinder, ArenaFloor, new Vector3(0, -0.05f, 0), new Vector3(26, 0.1f, 26));

        BuildWall(scene);
        BuildTrees(scene);
        BuildCentrePiece(scene);

        Color[] palette = [new(0.95f, 0.55f, 0.25f), new(0.35f, 0.6f, 0.95f), new(0.9f, 0.3f, 0.45f), new(0.95f, 0.85f, 0.3f)];
        PrimitiveShape[] shapes = [PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone, PrimitiveShape.Capsule];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            SceneObject obj = Add(scene, "Shape" + i, shapes[i % shapes.Length], palette[i % palette.Length], new Vector3(MathF.Cos(a) * 7, 1.2f, MathF.Sin(a) * 7), Vector3.One, shadow: true);
            if (shapes[i % shapes.Length] == PrimitiveShape.Capsule) obj.GetComponent<MeshRenderer>()!.size = new Vector3(1.6f);
            obj.AddComponent(new Spinner { speed = 40 + i * 12, phase = a });
        }

        Color[] shirts = [new(0.86f, 0.33f, 0.3f), new(0.3f, 0.55f, 0.85f), new(0.65f, 0.45f, 0.8f)];
        // Paths inside and outside the ring of shapes, clear of it.
        float[] paths = [3.6f, 4.9f, 9.6f];
        for (int i = 0; i < 3; i++)
        {
            SceneObject walker = LowPolyFigure.Build(shirts[i]);
            walker.AddComponent(new Walker { radius = paths[i], speed = (0.35f - i * 0.08f) * 4.2f / paths[i], angle = i * 2.1f });
            scene.Add(walker);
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

    private static SceneObject Add(Scene scene, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 size, bool shadow = false, float shadowRadius = 0.6f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new MeshRenderer { shape = shape, color = color, size = size, blobShadow = shadow, blobShadowRadius = shadowRadius });
        scene.Add(obj);
        return obj;
    }

    /// <summary>A ring of low stone blocks with four gaps for the ways in.</summary>
    private static void BuildWall(Scene scene)
    {
        const int blocks = 36;
        for (int i = 0; i < blocks; i++)
        {
            if (i % 9 == 0) continue;
            float a = (i + 0.5f) * MathF.Tau / blocks;
            var p = new Vector3(MathF.Cos(a) * 12.6f, 0.45f, MathF.Sin(a) * 12.6f);
            SceneObject block = Add(scene, "Wall" + i, PrimitiveShape.Cube, i % 2 == 0 ? Stone : Stone * 0.9f, p, new Vector3(2.1f, 0.9f, 0.8f));
            block.Transform.Rotation = MathUtil.LookRotation(-p with { Y = 0 }, Vector3.UnitY);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4;
            for (int side = -1; side <= 1; side += 2)
            {
                float b = a + side * 0.2f;
                Add(scene, "Post", PrimitiveShape.Cylinder, Stone * 0.8f, new Vector3(MathF.Cos(b) * 12.6f, 0.9f, MathF.Sin(b) * 12.6f), new Vector3(0.6f, 1.8f, 0.6f));
                Add(scene, "Torch", PrimitiveShape.Sphere, new Color(1f, 0.6f, 0.2f), new Vector3(MathF.Cos(b) * 12.6f, 1.95f, MathF.Sin(b) * 12.6f), new Vector3(0.35f))
                    .GetComponent<MeshRenderer>()!.emission = new Color(0.9f, 0.45f, 0.1f);
            }
        }
    }

    private static void BuildTrees(Scene scene)
    {
        var rng = new GameRandom(7);
        for (int i = 0; i < 26; i++)
        {
            float a = i * MathF.Tau / 26 + rng.Range(-0.08f, 0.08f);
            float r = rng.Range(15.5f, 24f);
            var basePos = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            float h = rng.Range(0.8f, 1.3f);
            if (i % 5 == 2)
            {
                SceneObject rock = Add(scene, "Rock", PrimitiveShape.Sphere, Stone * 0.85f, basePos + new Vector3(0, 0.35f * h, 0), new Vector3(1.6f * h, 0.9f * h, 1.3f * h), shadow: true, shadowRadius: 1f * h);
                rock.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, a);
                continue;
            }
            Add(scene, "Trunk", PrimitiveShape.Cylinder, Bark, basePos + new Vector3(0, 0.6f * h, 0), new Vector3(0.4f, 1.2f, 0.4f) * h);
            Add(scene, "Leaves", PrimitiveShape.Cone, Leaves, basePos + new Vector3(0, 1.9f * h, 0), new Vector3(2.2f, 2f, 2.2f) * h, shadow: true, shadowRadius: 1.2f * h);
            Add(scene, "Top", PrimitiveShape.Cone, Leaves * 1.15f, basePos + new Vector3(0, 3f * h, 0), new Vector3(1.6f, 1.5f, 1.6f) * h);
        }
    }

    /// <summary>A stone plinth under a floating, glowing crystal.</summary>
    private static void BuildCentrePiece(Scene scene)
    {
        Add(scene, "Plinth", PrimitiveShape.Cylinder, Stone, new Vector3(0, 0.3f, 0), new Vector3(2.4f, 0.6f, 2.4f));
        Add(scene, "PlinthTop", PrimitiveShape.Cylinder, Stone * 1.1f, new Vector3(0, 0.7f, 0), new Vector3(1.6f, 0.2f, 1.6f));
        var glow = new Color(0.25f, 0.75f, 0.95f);
        SceneObject crystal = Add(scene, "Crystal", PrimitiveShape.Cone, glow, new Vector3(0, 2.1f, 0), new Vector3(0.8f, 1.2f, 0.8f), shadow: true, shadowRadius: 0.5f);
        crystal.GetComponent<MeshRenderer>()!.emission = glow * 0.45f;
        var lower = new SceneObject("CrystalBase");
        lower.Transform.LocalPosition = new Vector3(0, -0.95f, 0);
        lower.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        lower.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cone, color = glow, emission = glow * 0.45f, size = new Vector3(1f, 0.7f, 1f) });
        crystal.AddChild(lower);
        crystal.AddComponent(new Spinner { speed = 60, phase = 0 });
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

    /// <summary>Walks its figure round the arena's centre, facing the way it goes, with a little bob.</summary>
    private sealed class Walker : Component
    {
        public float radius;
        public float speed;
        public float angle;

        protected override void OnFrame()
        {
            angle += speed * Clock.DeltaTime;
            var p = new Vector3(MathF.Cos(angle) * radius, MathF.Abs(MathF.Sin(Clock.Time * 9 + radius)) * 0.08f, MathF.Sin(angle) * radius);
            Transform.Position = p;
            Transform.Forward = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle)) * MathF.Sign(speed);
        }
    }
}
