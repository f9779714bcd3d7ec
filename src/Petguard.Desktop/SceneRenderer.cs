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
/// the ground. Renderers outside the view are culled by bounding sphere; the rest are sorted into
/// buckets by shape and detail, and each bucket is one instanced draw call with the colour per
/// instance. Round parts small on the screen get a coarser mesh (see <see cref="MeshDetail"/>)
/// with the light worked out per vertex; large ones the fine mesh lit per pixel; flat-faced parts
/// are lit per vertex, which on a flat face is the same. The floors come last (see <see cref="GroundRadius"/>).
/// </summary>
public sealed unsafe class SceneRenderer : IDrawPass
{
    public string PartName => "scene";

    public const uint ModelAttribute = 3;
    public const uint ColorAttribute = 7;
    public const uint EmissionAttribute = 8;
    public const uint BlobAttribute = 3;

    /// <summary>Blob shadows lie this far above y = 0 so the ground never fights them for depth.</summary>
    public const float ShadowLift = 0.015f;
    /// <summary>A shadow fades out as the object's underside rises to this height.</summary>
    public const float ShadowFadeHeight = 6f;
    public const float ShadowDarkness = 0.55f;

    /// <summary>
    /// Parts at least this big (bounding radius) are the arena's floors and slabs: they are drawn
    /// after everything else, so the depth test throws away what is hidden under the crowd before
    /// it is shaded.
    /// </summary>
    public const float GroundRadius = 6f;
    private const int MaxGroundParts = 64;
    /// <summary>Faded parts (a prop that would hide the hero) drawn see-through after the rest; more than this are drawn solid.</summary>
    private const int MaxSeeThroughParts = 256;

    /// <summary>A hit flash: the colour goes white and glows a little, so it reads even in shade.</summary>
    public static readonly Vector4 FlashEmission = new(0.65f, 0.65f, 0.65f, 0f);

    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    private const int ShapeCount = (int)PrimitiveShape.Count;
    private const int LevelCount = (int)MeshDetail.Fine + 1;
    /// <summary>
    /// Bucket level × ShapeCount + shape. The coarse and medium levels are lit per vertex (flat-faced
    /// shapes all sit in the coarse level with their one mesh); the fine level is lit per pixel.
    /// </summary>
    private const int BucketCount = LevelCount * ShapeCount;
    private const int FineBuckets = (int)MeshDetail.Fine * ShapeCount;
    private const byte GroundMark = byte.MaxValue;
    private const byte SeeThroughMark = byte.MaxValue - 1;

    private readonly GpuMesh[] fineMeshes = new GpuMesh[ShapeCount];
    /// <summary>Each bucket's mesh; the round shapes' coarser levels are made here once, the rest share the fine mesh.</summary>
    private readonly GpuMesh[] bucketMeshes = new GpuMesh[BucketCount];
    private readonly GpuMesh shadowQuad;
    private readonly LitProgram pixelLit = new(Shaders.LitVertex, Shaders.LitFragment, "lit");
    private readonly LitProgram vertexLit = new(Shaders.VertexLitVertex, Shaders.VertexLitFragment, "vertex-lit");
    private readonly ShaderProgram shadow = new(Shaders.ShadowVertex, Shaders.ShadowFragment, "blob shadow");
    private readonly int shadowViewProjection, shadowGround, shadowCamera, shadowFogRange;

    private readonly InstanceBuffer<MeshInstance> instances;
    private readonly InstanceBuffer<Vector4> shadows;
    private MeshInstance[] gathered;
    private byte[] gatheredBucket;
    private readonly int[] bucketCount = new int[BucketCount];
    private readonly int[] bucketStart = new int[BucketCount];
    private readonly int[] bucketFill = new int[BucketCount];
    private readonly int[] groundIndex = new int[MaxGroundParts];
    private readonly float[] groundTop = new float[MaxGroundParts];
    private readonly byte[] groundShape = new byte[MaxGroundParts];
    private int groundCount;
    private int groundStart;
    private readonly int[] seeThroughIndex = new int[MaxSeeThroughParts];
    private readonly byte[] seeThroughShape = new byte[MaxSeeThroughParts];
    private int seeThroughCount;
    private int shadowCount;

    /// <summary>High contrast: the ground's colour is multiplied by this, so the outlined figures stand out on it.</summary>
    public const float ContrastGround = 0.45f;
    /// <summary>High contrast: how far the outline stands out from a figure's part, in metres.</summary>
    public const float OutlineWidth = 0.05f;
    /// <summary>Light blue for the hero and the pet, amber for the enemies: apart for every kind of colour sight.</summary>
    public static readonly Vector4 FriendOutline = new(0.3f, 0.75f, 1f, 0f);
    public static readonly Vector4 FoeOutline = new(1f, 0.62f, 0f, 0f);
    private MeshInstance[] outlines;
    private byte[] outlineBucket;
    private int outlineCount;
    private readonly int[] outlineBucketCount = new int[BucketCount];
    private readonly int[] outlineBucketFill = new int[BucketCount];
    private int outlineStart;

    public SceneRenderer(int initialInstances = 4096)
    {
        for (int s = 0; s < ShapeCount; s++)
        {
            var shape = (PrimitiveShape)s;
            fineMeshes[s] = new GpuMesh(PrimitiveMeshes.Build(shape));
            for (int level = 0; level < LevelCount; level++)
            {
                bool own = PrimitiveMeshes.IsRound(shape) && level != (int)MeshDetail.Fine;
                bucketMeshes[level * ShapeCount + s] = own ? new GpuMesh(PrimitiveMeshes.Build(shape, (MeshDetail)level)) : fineMeshes[s];
            }
        }
        shadowQuad = new GpuMesh(PrimitiveMeshes.Plane());
        instances = new InstanceBuffer<MeshInstance>(initialInstances);
        shadows = new InstanceBuffer<Vector4>(initialInstances / 2);
        gathered = new MeshInstance[instances.Records.Length];
        gatheredBucket = new byte[instances.Records.Length];
        outlines = new MeshInstance[instances.Records.Length];
        outlineBucket = new byte[instances.Records.Length];

        shadowViewProjection = shadow.Location("viewProjection");
        shadowGround = shadow.Location("groundHeight");
        shadowCamera = shadow.Location("cameraPosition");
        shadowFogRange = shadow.Location("fogRange");
    }

    /// <summary>Outlines the hero, the pet and the enemies and darkens the ground (the player's high-contrast look).</summary>
    public bool HighContrast { get; set; }

    /// <summary>Draw each part with its own call instead of one per bucket (for comparing the two).</summary>
    public bool OneCallPerPart { get; set; }

    /// <summary>
    /// On a software renderer: the parts drawn between two hand-overs to the driver (see
    /// <see cref="GraphicsProbe.Flush"/>), so its worker threads fill the crowd's pixels while the
    /// rest is still being handed to it; 0 to hand over only at the swap.
    /// </summary>
    public int FlushEvery { get; set; }

    /// <summary>The hand-over's spacing on a software renderer, in parts.</summary>
    public const int SoftwareFlushParts = 2000;

    private int sinceFlush;

    /// <summary>Last frame's figures: draw calls made, parts drawn, parts culled, triangles handed to the driver, shadows drawn.</summary>
    public int DrawCalls { get; private set; }
    public int DrawnParts { get; private set; }
    public int CulledParts { get; private set; }
    public long DrawnTriangles { get; private set; }
    public int DrawnShadows => shadowCount;

    public void Draw(Scene scene, in RenderView view)
    {
        DrawCalls = 0;
        DrawnParts = 0;
        CulledParts = 0;
        DrawnTriangles = 0;
        shadowCount = 0;
        if (!view.HasCamera || Environment.GetEnvironmentVariable("PG_NOSCENE") != null) return;
        Gather(scene, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Opaque parts need no blending, and without it software GL skips reading the frame back.
        Rlgl.DisableColorBlend();
        DrawMeshes(scene, view);
        DrawOutlines(scene, view);
        Rlgl.EnableColorBlend();
        DrawSeeThrough(scene, view);
        DrawShadows(scene, view);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        if (FlushEvery > 0) GraphicsProbe.Flush();
        sinceFlush = 0;
    }

    /// <summary>Collects the visible parts sorted by bucket into the instance buffer, the floors after them, and the blob shadows.</summary>
    private void Gather(Scene scene, in RenderView view)
    {
        IReadOnlyList<MeshRenderer> renderers = scene.Rendering.Renderers;
        int total = renderers.Count;
        if (gathered.Length < total)
        {
            int size = gathered.Length;
            while (size < total) size *= 2;
            gathered = new MeshInstance[size];
            gatheredBucket = new byte[size];
            outlines = new MeshInstance[size];
            outlineBucket = new byte[size];
        }
        bool contrast = HighContrast;
        instances.EnsureCapacity(contrast ? 2 * total : total, 0);
        Array.Clear(bucketCount);
        Array.Clear(outlineBucketCount);
        outlineCount = 0;
        groundCount = 0;
        seeThroughCount = 0;
        float now = scene.Clock.UnscaledTime;
        Frustum frustum = view.Frustum;
        Vector3 eye = view.Position, forward = view.Forward;
        // Pixels a unit covers at depth 1 along the view.
        float pixelsAtUnitDepth = view.Projection.M22 * 0.5f * view.Height;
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
            float halfHeight = 0.5f * (MathF.Abs(ax.Y) + MathF.Abs(ay.Y) + MathF.Abs(az.Y));
            if (r.blobShadow) AddShadow(r, centre, halfHeight, frustum);
            if (!frustum.IntersectsSphere(centre, radius))
            {
                CulledParts++;
                continue;
            }
            bool flash = r.flashUntil > now;
            float fade = Math.Clamp(r.fade, 0f, 1f);
            Vector4 colour = flash ? Vector4.One : r.color.ToVector4();
            if (fade < 1f) colour.W *= fade;
            // A round part's level is chosen now, so its outline is cut as finely as the part it rims.
            int bucket = (int)r.shape;
            if (PrimitiveMeshes.IsRound(r.shape))
            {
                float depth = Vector3.Dot(centre - eye, forward);
                bucket += (int)PrimitiveMeshes.DetailFor(radius, depth, pixelsAtUnitDepth) * ShapeCount;
            }
            if (contrast && r.outline != OutlineGroup.None && fade >= 1f) AddOutline(m, ax, ay, az, r.outline, (byte)bucket);
            if (contrast && radius >= GroundRadius)
            {
                colour.X *= ContrastGround;
                colour.Y *= ContrastGround;
                colour.Z *= ContrastGround;
            }
            gathered[count] = new MeshInstance
            {
                Model = m,
                Color = colour,
                Emission = flash ? FlashEmission : r.emission.ToVector4(),
            };
            if (fade < 1f && seeThroughCount < MaxSeeThroughParts)
            {
                seeThroughIndex[seeThroughCount] = count;
                seeThroughShape[seeThroughCount++] = (byte)r.shape;
                gatheredBucket[count++] = SeeThroughMark;
                continue;
            }
            if (radius >= GroundRadius && groundCount < MaxGroundParts)
            {
                AddGround(count, (int)r.shape, centre.Y + halfHeight);
                gatheredBucket[count++] = GroundMark;
                continue;
            }
            gatheredBucket[count++] = (byte)bucket;
            bucketCount[bucket]++;
        }
        int start = 0;
        for (int b = 0; b < BucketCount; b++)
        {
            bucketStart[b] = start;
            bucketFill[b] = start;
            start += bucketCount[b];
        }
        MeshInstance[] records = instances.Records;
        for (int i = 0; i < count; i++)
        {
            if (gatheredBucket[i] < SeeThroughMark) records[bucketFill[gatheredBucket[i]]++] = gathered[i];
        }
        // The floors follow, highest top first: a lawn laid on the ground hides the ground under it.
        groundStart = start;
        for (int g = 0; g < groundCount; g++) records[start + g] = gathered[groundIndex[g]];
        // The see-through parts last of all: they blend over whatever stands behind them.
        for (int k = 0; k < seeThroughCount; k++) records[start + groundCount + k] = gathered[seeThroughIndex[k]];
        // The outlines after all, sorted by bucket, one draw a bucket.
        outlineStart = count;
        int fill = count;
        for (int b = 0; b < BucketCount; b++)
        {
            outlineBucketFill[b] = fill;
            fill += outlineBucketCount[b];
        }
        for (int k = 0; k < outlineCount; k++) records[outlineBucketFill[outlineBucket[k]]++] = outlines[k];
        instances.Upload(count + outlineCount);
        shadows.Upload(shadowCount);
        DrawnParts = count;
    }

    /// <summary>A flat-coloured copy of a part, a little larger on every side: drawn inside out behind it, it rims the figure.</summary>
    private void AddOutline(Matrix4x4 m, Vector3 ax, Vector3 ay, Vector3 az, OutlineGroup group, byte bucket)
    {
        Vector3 x = Grown(ax), y = Grown(ay), z = Grown(az);
        m.M11 = x.X; m.M12 = x.Y; m.M13 = x.Z;
        m.M21 = y.X; m.M22 = y.Y; m.M23 = y.Z;
        m.M31 = z.X; m.M32 = z.Y; m.M33 = z.Z;
        outlines[outlineCount] = new MeshInstance
        {
            Model = m,
            Color = new Vector4(0f, 0f, 0f, 1f),
            Emission = group == OutlineGroup.Foe ? FoeOutline : FriendOutline,
        };
        outlineBucket[outlineCount++] = bucket;
        outlineBucketCount[bucket]++;
    }

    private static Vector3 Grown(Vector3 axis)
    {
        float length = axis.Length();
        return length > 1e-4f ? axis * (1f + 2f * OutlineWidth / length) : axis;
    }

    /// <summary>The outlines: only their far sides are drawn, so each shows as a rim where the figure does not cover it.</summary>
    private void DrawOutlines(Scene scene, in RenderView view)
    {
        if (outlineCount == 0) return;
        RenderWorld world = scene.Rendering;
        vertexLit.Use(view, DefaultLightDirection, Vector3.Zero, Vector3.Zero, Rgb(world.Sky?.fog ?? SkyRenderer.DefaultHorizon), FogRange(world.Sky));
        Rlgl.SetCullFace(0);
        int stride = InstanceBuffer<MeshInstance>.Stride;
        int first = outlineStart;
        for (int b = 0; b < BucketCount; b++)
        {
            int n = outlineBucketCount[b];
            if (n == 0) continue;
            GpuMesh mesh = bucketMeshes[b];
            Rlgl.EnableVertexArray(mesh.Vao);
            Rlgl.EnableVertexBuffer(instances.Id);
            PointInstanceAttributes(first * stride, stride);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, n);
            DrawCalls++;
            DrawnTriangles += (long)mesh.IndexCount / 3 * n;
            first += n;
        }
        Rlgl.SetCullFace(1);
    }

    /// <summary>Keeps the floors sorted by their top, highest first (there are a handful).</summary>
    private void AddGround(int gatheredAt, int shape, float top)
    {
        int at = groundCount++;
        while (at > 0 && groundTop[at - 1] < top)
        {
            groundIndex[at] = groundIndex[at - 1];
            groundTop[at] = groundTop[at - 1];
            groundShape[at] = groundShape[at - 1];
            at--;
        }
        groundIndex[at] = gatheredAt;
        groundTop[at] = top;
        groundShape[at] = (byte)shape;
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
        Vector3 dir = sun != null ? MathUtil.Normalized(sun.Transform.Forward) : DefaultLightDirection;
        if (dir == Vector3.Zero) dir = DefaultLightDirection;
        EColor lightTint = sun?.color ?? new EColor(1f, 0.96f, 0.88f);
        Vector3 sunColor = Rgb(lightTint) * (sun?.intensity ?? 1f);
        Vector3 ambient = Rgb(sun?.ambient ?? new EColor(0.38f, 0.42f, 0.5f));
        Vector3 fog = Rgb(world.Sky?.fog ?? SkyRenderer.DefaultHorizon);
        Vector2 fogRange = FogRange(world.Sky);

        vertexLit.Use(view, dir, sunColor, ambient, fog, fogRange);
        for (int b = 0; b < FineBuckets; b++) DrawBucket(bucketMeshes[b], b);
        bool pixelLitInUse = false;
        for (int b = FineBuckets; b < BucketCount; b++)
        {
            if (bucketCount[b] == 0) continue;
            if (!pixelLitInUse) pixelLit.Use(view, dir, sunColor, ambient, fog, fogRange);
            pixelLitInUse = true;
            DrawBucket(bucketMeshes[b], b);
        }
        if (groundCount == 0) return;
        if (pixelLitInUse) vertexLit.Use(view, dir, sunColor, ambient, fog, fogRange);
        int stride = InstanceBuffer<MeshInstance>.Stride;
        for (int g = 0; g < groundCount; g++)
        {
            GpuMesh mesh = fineMeshes[groundShape[g]];
            Rlgl.EnableVertexArray(mesh.Vao);
            Rlgl.EnableVertexBuffer(instances.Id);
            PointInstanceAttributes((groundStart + g) * stride, stride);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, 1);
            DrawCalls++;
            DrawnTriangles += mesh.IndexCount / 3;
        }
    }

    /// <summary>
    /// The faded parts, one call each (there are a few): blended over what is already drawn and
    /// leaving the depth alone, so the hero behind a faded tree shows through it.
    /// </summary>
    private void DrawSeeThrough(Scene scene, in RenderView view)
    {
        if (seeThroughCount == 0) return;
        RenderWorld world = scene.Rendering;
        Light? sun = world.Sun;
        Vector3 dir = sun != null ? MathUtil.Normalized(sun.Transform.Forward) : DefaultLightDirection;
        if (dir == Vector3.Zero) dir = DefaultLightDirection;
        Vector3 sunColor = Rgb(sun?.color ?? new EColor(1f, 0.96f, 0.88f)) * (sun?.intensity ?? 1f);
        Vector3 ambient = Rgb(sun?.ambient ?? new EColor(0.38f, 0.42f, 0.5f));
        vertexLit.Use(view, dir, sunColor, ambient, Rgb(world.Sky?.fog ?? SkyRenderer.DefaultHorizon), FogRange(world.Sky));
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        int stride = InstanceBuffer<MeshInstance>.Stride;
        int first = groundStart + groundCount;
        for (int k = 0; k < seeThroughCount; k++)
        {
            GpuMesh mesh = fineMeshes[seeThroughShape[k]];
            Rlgl.EnableVertexArray(mesh.Vao);
            Rlgl.EnableVertexBuffer(instances.Id);
            PointInstanceAttributes((first + k) * stride, stride);
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, 1);
            DrawCalls++;
            DrawnTriangles += mesh.IndexCount / 3;
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawBucket(GpuMesh mesh, int bucket)
    {
        int n = bucketCount[bucket];
        if (n == 0) return;
        int stride = InstanceBuffer<MeshInstance>.Stride;
        Rlgl.EnableVertexArray(mesh.Vao);
        Rlgl.EnableVertexBuffer(instances.Id);
        if (OneCallPerPart)
        {
            for (int j = 0; j < n; j++)
            {
                PointInstanceAttributes((bucketStart[bucket] + j) * stride, stride);
                Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, 1);
            }
            DrawCalls += n;
            DrawnTriangles += (long)mesh.IndexCount / 3 * n;
        }
        else
        {
            for (int done = 0; done < n;)
            {
                int chunk = FlushEvery > 0 ? Math.Min(n - done, FlushEvery - sinceFlush) : n - done;
                PointInstanceAttributes((bucketStart[bucket] + done) * stride, stride);
                Rlgl.DrawVertexArrayElementsInstanced(0, mesh.IndexCount, null, chunk);
                DrawCalls++;
                DrawnTriangles += (long)mesh.IndexCount / 3 * chunk;
                done += chunk;
                sinceFlush += chunk;
                if (FlushEvery > 0 && sinceFlush >= FlushEvery)
                {
                    GraphicsProbe.Flush();
                    sinceFlush = 0;
                }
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
        DrawnTriangles += (long)shadowQuad.IndexCount / 3 * shadowCount;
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
        for (int b = 0; b < BucketCount; b++)
        {
            if (bucketMeshes[b] != fineMeshes[b % ShapeCount]) bucketMeshes[b].Dispose();
        }
        for (int s = 0; s < ShapeCount; s++) fineMeshes[s].Dispose();
        shadowQuad.Dispose();
        instances.Dispose();
        shadows.Dispose();
        pixelLit.Dispose();
        vertexLit.Dispose();
        shadow.Dispose();
    }
}
