using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;
using EColor = Petguard.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Petguard.Desktop;

/// <summary>
/// Draws every visible mesh renderer lit by the sun, fogged with distance, then the blob shadows on
/// the ground. Renderers outside the view are culled by bounding sphere; the rest are sorted by shape
/// and each shape is one instanced draw call with the colour per instance.
/// </summary>
public sealed unsafe class SceneRenderer : IDrawPass
{
    public const uint ModelAttribute = 3;
    public const uint ColorAttribute = 7;
    public const uint EmissionAttribute = 8;
    public const uint BlobAttribute = 3;

    /// <summary>Blob shadows lie this far above y = 0 so the ground never fights them for depth.</summary>
    public const float ShadowLift = 0.015f;
    /// <summary>A shadow fades out as the object's underside rises to this height.</summary>
    public const float ShadowFadeHeight = 6f;
    public const float ShadowDarkness = 0.55f;

    /// <summary>A hit flash: the colour goes white and glows a little, so it reads even in shade.</summary>
    public static readonly Vector4 FlashEmission = new(0.65f, 0.65f, 0.65f, 0f);

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    private const int ShapeCount = (int)PrimitiveShape.Count;

    private readonly GpuMesh[] meshes = new GpuMesh[ShapeCount];
    private readonly GpuMesh shadowQuad;
    private readonly ShaderProgram lit = new(Shaders.LitVertex, Shaders.LitFragment, "lit");
    private readonly ShaderProgram shadow = new(Shaders.ShadowVertex, Shaders.ShadowFragment, "blob shadow");
    private readonly int litViewProjection, lightDirection, lightColor, ambientColor, litCamera, fogColor, litFogRange;
    private readonly int shadowViewProjection, shadowGround, shadowCamera, shadowFogRange;

    private readonly InstanceBuffer<MeshInstance> instances;
    private readonly InstanceBuffer<Vector4> shadows;
    private MeshInstance[] gathered;
    private byte[] gatheredShape;
    private readonly int[] shapeCount = new int[ShapeCount];
    private readonly int[] shapeStart = new int[ShapeCount];
    private readonly int[] shapeFill = new int[ShapeCount];
    private int shadowCount;

    public SceneRenderer(int initialInstances = 4096)
    {
        for (int s = 0; s < ShapeCount; s++) meshes[s] = new GpuMesh(PrimitiveMeshes.Build((PrimitiveShape)s));
        shadowQuad = new GpuMesh(PrimitiveMeshes.Plane());
        instances = new InstanceBuffer<MeshInstance>(initialInstances);
        shadows = new InstanceBuffer<Vector4>(initialInstances / 4);
        gathered = new MeshInstance[instances.Records.Length];
        gatheredShape = new byte[instances.Records.Length];

        litViewProjection = lit.Location("viewProjection");
        lightDirection = lit.Location("lightDirection");
        lightColor = lit.Location("lightColor");
        ambientColor = lit.Location("ambientColor");
        litCamera = lit.Location("cameraPosition");
        fogColor = lit.Location("fogColor");
        litFogRange = lit.Location("fogRange");
        shadowViewProjection = shadow.Location("viewProjection");
        shadowGround = shadow.Location("groundHeight");
        shadowCamera = shadow.Location("cameraPosition");
        shadowFogRange = shadow.Location("fogRange");
    }

    /// <summary>Draw each part with its own call instead of one per shape (for comparing the two).</summary>
    public bool OneCallPerPart { get; set; }

    /// <summary>Last frame's figures: draw calls made, parts drawn, parts culled, shadows drawn.</summary>
    public int DrawCalls { get; private set; }
    public int DrawnParts { get; private set; }
    public int CulledParts { get; private set; }
    public int DrawnShadows => shadowCount;

    public void Draw(Scene scene, in RenderView view)
    {
        DrawCalls = 0;
        DrawnParts = 0;
        CulledParts = 0;
        shadowCount = 0;
        if (!view.HasCamera) return;
        Gather(scene, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Opaque parts need no blending, and without it software GL skips reading the frame back.
        Rlgl.DisableColorBlend();
        DrawMeshes(scene, view);
        Rlgl.EnableColorBlend();
        DrawShadows(scene, view);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>Collects the visible parts sorted by shape into the instance buffer, and the blob shadows.</summary>
    private void Gather(Scene scene, in RenderView view)
    {
        IReadOnlyList<MeshRenderer> renderers = scene.Rendering.Renderers;
        int total = renderers.Count;
        if (gathered.Length < total)
        {
            int size = gathered.Length;
            while (size < total) size *= 2;
            gathered = new MeshInstance[size];
            gatheredShape = new byte[size];
        }
        instances.EnsureCapacity(total, 0);
        Array.Clear(shapeCount);
        float now = scene.Clock.UnscaledTime;
        Frustum frustum = view.Frustum;
        int count = 0;
        for (int i = 0; i < total; i++)
        {
            MeshRenderer r = renderers[i];
            if (!r.visible || (uint)r.shape >= ShapeCount) continue;
            Matrix4x4 m = r.WorldMatrix();
            var centre = new Vector3(m.M41, m.M42, m.M43);
            var ax = new Vector3(m.M11, m.M12, m.M13);
            var ay = new Vector3(m.M21, m.M22, m.M23);
            var az = new Vector3(m.M31, m.M32, m.M33);
            // Every primitive fits the unit box, so half its world diagonal bounds it.
            float radius = 0.5f * MathF.Sqrt(ax.LengthSquared() + ay.LengthSquared() + az.LengthSquared());
            if (r.blobShadow) AddShadow(r, centre, 0.5f * (MathF.Abs(ax.Y) + MathF.Abs(ay.Y) + MathF.Abs(az.Y)), frustum);
            if (!frustum.IntersectsSphere(centre, radius))
            {
                CulledParts++;
                continue;
            }
            bool flash = r.flashUntil > now;
            gathered[count] = new MeshInstance
            {
                Model = m,
                Color = flash ? Vector4.One : r.color.ToVector4(),
                Emission = flash ? FlashEmission : r.emission.ToVector4(),
            };
            gatheredShape[count] = (byte)r.shape;
            shapeCount[(int)r.shape]++;
            count++;
        }
        int start = 0;
        for (int s = 0; s < ShapeCount; s++)
        {
            shapeStart[s] = start;
            shapeFill[s] = start;
            start += shapeCount[s];
        }
        MeshInstance[] records = instances.Records;
        for (int i = 0; i < count; i++) records[shapeFill[gatheredShape[i]]++] = gathered[i];
        instances.Upload(count);
        shadows.Upload(shadowCount);
        DrawnParts = count;
    }

    private void AddShadow(MeshRenderer r, Vector3 centre, float halfHeight, in Frustum frustum)
    {
        float height = Math.Max(0f, centre.Y - halfHeight);
        float rise = MathUtil.Clamp01(height / ShadowFadeHeight);
        if (rise >= 1f) return;
        // Higher objects cast a fainter, slightly wider blob.
        float radius = Math.Max(r.blobShadowRadius, 0f) * (1f + 0.3f * rise);
        if (radius <= 0f || !frustum.IntersectsSphere(new Vector3(centre.X, ShadowLift, centre.Z), radius)) return;
        shadows.EnsureCapacity(shadowCount + 1, shadowCount);
        shadows.Records[shadowCount++] = new Vector4(centre.X, centre.Z, radius, ShadowDarkness * (1f - rise));
    }

    private void DrawMeshes(Scene scene, in RenderView view)
    {
        RenderWorld world = scene.Rendering;
        Light? sun = world.Sun;
        lit.Use();
        ShaderProgram.Set(litViewProjection, view.ViewProjection);
        Vector3 dir = sun != null ? MathUtil.Normalized(sun.Transform.Forward) : DefaultLightDirection;
        ShaderProgram.Set(lightDirection, dir == Vector3.Zero ? DefaultLightDirection : dir);
        EColor lightTint = sun?.color ?? new EColor(1f, 0.96f, 0.88f);
        ShaderProgram.Set(lightColor, Rgb(lightTint) * (sun?.intensity ?? 1f));
        ShaderProgram.Set(ambientColor, Rgb(sun?.ambient ?? new EColor(0.38f, 0.42f, 0.5f)));
        ShaderProgram.Set(litCamera, view.Position);
        ShaderProgram.Set(fogColor, Rgb(world.Sky?.fog ?? SkyRenderer.DefaultHorizon));
        ShaderProgram.Set(litFogRange, FogRange(world.Sky));

        int stride = InstanceBuffer<MeshInstance>.Stride;
        for (int s = 0; s < ShapeCount; s++)
        {
            int n = shapeCount[s];
            if (n == 0) continue;
            GpuMesh mesh = meshes[s];
            Rlgl.EnableVertexArray(mesh.Vao);
            Rlgl.EnableVertexBuffer(instances.Id);
            if (OneCallPerPart)
            {
                for (int j = 0; j < n; j++)
                {
                    PointInstanceAttributes((shapeStart[s] + j) * stride, stride);
                    Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, 1);
                }
                DrawCalls += n;
            }
            else
            {
                PointInstanceAttributes(shapeStart[s] * stride, stride);
                Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, n);
                DrawCalls++;
            }
        }
    }

    private static void PointInstanceAttributes(int baseOffset, int stride)
    {
        for (uint c = 0; c < 4; c++)
        {
            InstanceAttribute(ModelAttribute + c, stride, baseOffset + MeshInstance.ModelOffset + (int)c * 16);
        }
        InstanceAttribute(ColorAttribute, stride, baseOffset + MeshInstance.ColorOffset);
        InstanceAttribute(EmissionAttribute, stride, baseOffset + MeshInstance.EmissionOffset);
    }

    private static void InstanceAttribute(uint index, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(index, 4, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(index);
        Rlgl.SetVertexAttributeDivisor(index, 1);
    }

    private void DrawShadows(Scene scene, in RenderView view)
    {
        if (shadowCount == 0) return;
        shadow.Use();
        ShaderProgram.Set(shadowViewProjection, view.ViewProjection);
        ShaderProgram.Set(shadowGround, ShadowLift);
        ShaderProgram.Set(shadowCamera, view.Position);
        ShaderProgram.Set(shadowFogRange, FogRange(scene.Rendering.Sky));
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(shadowQuad.Vao);
        Rlgl.EnableVertexBuffer(shadows.Id);
        InstanceAttribute(BlobAttribute, InstanceBuffer<Vector4>.Stride, 0);
        Rlgl.DrawVertexArrayElementsInstanced(0, shadowQuad.IndexCount, null, shadowCount);
        DrawCalls++;
    }

    private static Vector2 FogRange(Sky? sky)
    {
        if (sky == null) return new Vector2(1e6f, 2e6f);
        return new Vector2(sky.fogStart, Math.Max(sky.fogEnd, sky.fogStart + 0.001f));
    }

    public static Vector3 Rgb(EColor c) => new(c.R, c.G, c.B);

    public static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp(c.R * 255f, 0, 255), (byte)Math.Clamp(c.G * 255f, 0, 255),
        (byte)Math.Clamp(c.B * 255f, 0, 255), (byte)Math.Clamp(c.A * 255f, 0, 255));

    public void Dispose()
    {
        foreach (GpuMesh m in meshes) m.Dispose();
        shadowQuad.Dispose();
        instances.Dispose();
        shadows.Dispose();
        lit.Dispose();
        shadow.Dispose();
    }
}
