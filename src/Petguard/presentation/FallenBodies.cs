using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>
/// Figures that fall instead of vanishing. A fallen enemy goes back to its pool at once, as the
/// game's rules say; what stays in the arena is a likeness made of this manager's own parts: the
/// figure's pose copied at the moment of death, tipped over away from the blow, then sunk into
/// the ground and darkened until it is gone. A fallen pet lies where it fell until the game ends or
/// the pet comes back. The likenesses and their parts are made once, on creation.
/// </summary>
public sealed class FallenBodies : Component
{
    public static FallenBodies? i;
    public bool initialized;
    public int bodyCount = 24;
    public int partsPerBody = 40;
    /// <summary>Seconds to tip over, to lie before sinking, and to sink away.</summary>
    public float fallTime = 0.38f;
    public float lieTime = 0.7f;
    public float sinkTime = 0.9f;
    public float sinkDepth = 1.1f;
    /// <summary>The arena floor: a figure that dies in the air (thrown, or just dropped in) comes down to it as it falls.</summary>
    public float groundHeight;

    private SceneObject[] bodies = [];
    private MeshRenderer[] parts = [];
    private Color[] partColours = [];
    private Color[] partEmission = [];
    private Vector3[] axis = [];
    private float[] fellAt = [];
    private bool[] fades = [];
    private Vector3[] restPosition = [];
    private float[] fellFrom = [];
    private readonly List<MeshRenderer> found = new(64);
    private int live;

    /// <summary>Likenesses lying or sinking now.</summary>
    public int Live => live;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        bodies = new SceneObject[bodyCount];
        parts = new MeshRenderer[bodyCount * partsPerBody];
        partColours = new Color[parts.Length];
        partEmission = new Color[parts.Length];
        axis = new Vector3[bodyCount];
        fellAt = new float[bodyCount];
        fades = new bool[bodyCount];
        restPosition = new Vector3[bodyCount];
        fellFrom = new float[bodyCount];
        for (int b = 0; b < bodyCount; b++)
        {
            var body = new SceneObject("Fallen" + b);
            body.SetActive(false);
            for (int p = 0; p < partsPerBody; p++)
            {
                SceneObject part = body.AddChild("Part");
                parts[b * partsPerBody + p] = part.AddComponent(new MeshRenderer { visible = false });
            }
            SceneObject.AddChild(body);
            bodies[b] = body;
        }
        if (CustomEventManager.i is { } hub)
        {
            hub.GameBegin += Clear;
            hub.GameEnd += Clear;
            // The pet comes back where it fell; its likeness must not lie beside it.
            hub.ObtainReward += Clear;
        }
        initialized = true;
    }

    /// <summary>
    /// Leaves a likeness of <paramref name="model"/> (its visible parts, as posed now) that tips over
    /// along <paramref name="away"/> and, when <paramref name="fade"/>, sinks away afterwards.
    /// </summary>
    public void Fall(Transform model, Vector3 away, bool fade)
    {
        if (bodies.Length == 0) return;
        int b = FreeBody();
        SceneObject body = bodies[b];
        Vector3 root = model.Position;
        found.Clear();
        // The entity has just been put to sleep, so its parts are asleep too; take the ones that
        // were showing.
        model.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        int n = Math.Min(found.Count, partsPerBody);
        int used = 0;
        for (int k = 0; k < found.Count && used < n; k++)
        {
            MeshRenderer source = found[k];
            if (!source.visible || !ShownWithin(source.SceneObject, model.SceneObject)) continue;
            if (!Matrix4x4.Decompose(source.WorldMatrix(), out Vector3 scale, out Quaternion rotation, out Vector3 position)) continue;
            int slot = b * partsPerBody + used;
            MeshRenderer part = parts[slot];
            part.Transform.LocalPosition = position - root;
            part.Transform.LocalRotation = rotation;
            part.shape = source.shape;
            part.size = scale;
            part.offset = Vector3.Zero;
            part.color = source.color;
            part.emission = source.emission;
            part.flashUntil = 0f;
            part.visible = true;
            partColours[slot] = source.color;
            partEmission[slot] = source.emission;
            used++;
        }
        for (int p = used; p < partsPerBody; p++) parts[b * partsPerBody + p].visible = false;

        away.Y = 0f;
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : -model.Forward;
        Vector3 across = Vector3.Cross(Vector3.UnitY, away);
        axis[b] = across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) : Vector3.UnitX;
        fellAt[b] = Clock.Time;
        fades[b] = fade;
        restPosition[b] = new Vector3(root.X, MathF.Min(root.Y, groundHeight), root.Z);
        fellFrom[b] = root.Y;
        body.Transform.Position = root;
        body.Transform.Rotation = Quaternion.Identity;
        body.Transform.LocalScale = Vector3.One;
        if (!body.ActiveSelf)
        {
            body.SetActive(true);
            live++;
        }
    }

    /// <summary>Every likeness gone at once.</summary>
    public void Clear()
    {
        for (int b = 0; b < bodies.Length; b++)
        {
            if (bodies[b].ActiveSelf) bodies[b].SetActive(false);
        }
        live = 0;
    }

    protected override void OnLateFrame()
    {
        if (live == 0) return;
        float now = Clock.Time;
        for (int b = 0; b < bodies.Length; b++)
        {
            SceneObject body = bodies[b];
            if (!body.ActiveSelf) continue;
            float age = now - fellAt[b];
            // Falling speeds up as it goes, like a real fall, and lands flat.
            float tip = MathUtil.Clamp01(age / fallTime);
            body.Transform.Rotation = Quaternion.CreateFromAxisAngle(axis[b], MathF.PI * 0.5f * tip * tip);
            Vector3 rest = restPosition[b];
            float sink = fades[b] ? (age - fallTime - lieTime) / sinkTime : 0f;
            if (sink <= 0f)
            {
                // Coming down to the floor as it tips, then lying there.
                body.Transform.Position = new Vector3(rest.X, rest.Y + (fellFrom[b] - rest.Y) * (1f - tip * tip), rest.Z);
                continue;
            }
            if (sink >= 1f)
            {
                body.SetActive(false);
                live--;
                continue;
            }
            body.Transform.Position = rest - new Vector3(0f, sinkDepth * sink, 0f);
            float keep = 1f - 0.55f * sink;
            int first = b * partsPerBody;
            for (int p = 0; p < partsPerBody; p++)
            {
                MeshRenderer part = parts[first + p];
                if (!part.visible) break;
                Color c = partColours[first + p];
                part.color = new Color(c.R * keep, c.G * keep, c.B * keep, c.A);
                Color e = partEmission[first + p];
                part.emission = new Color(e.R * keep, e.G * keep, e.B * keep, e.A);
            }
        }
    }

    private static bool ShownWithin(SceneObject part, SceneObject root)
    {
        for (SceneObject? o = part; o != null && o != root; o = o.Parent)
        {
            if (!o.ActiveSelf) return false;
        }
        return true;
    }

    /// <summary>A body not in use, else the one that fell first (a fallen pet is kept to the last).</summary>
    private int FreeBody()
    {
        int oldest = -1;
        for (int b = 0; b < bodies.Length; b++)
        {
            if (!bodies[b].ActiveSelf) return b;
            if (fades[b] && (oldest < 0 || fellAt[b] < fellAt[oldest])) oldest = b;
        }
        return oldest >= 0 ? oldest : 0;
    }
}
