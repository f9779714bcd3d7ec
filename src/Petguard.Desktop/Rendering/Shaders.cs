namespace Petguard.Desktop.Rendering;

/// <summary>The renderer's GLSL 330 programs. Kept short: each fragment runs on the CPU under software GL.</summary>
public static class Shaders
{
    /// <summary>What both lit vertex programs read: the mesh, and per instance a model matrix (attributes 3–6), colour (7) and emission (8).</summary>
    private const string InstancedParts = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec3 vertexNormal;
        layout(location = 3) in mat4 instanceModel;
        layout(location = 7) in vec4 instanceColor;
        layout(location = 8) in vec4 instanceEmission;
        uniform mat4 viewProjection;
        // The model is rotation times scale, so dividing by the squared axis scales gives the
        // inverse transpose without inverting a matrix per vertex.
        vec3 worldNormalOf(vec3 normal)
        {
            mat3 m = mat3(instanceModel);
            vec3 scale2 = max(vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2])), vec3(1e-8));
            return m * (normal / scale2);
        }
        """;

    /// <summary>The sun's light on a colour, per pixel or per vertex alike.</summary>
    private const string SunLight = """
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        vec3 sunLit(vec3 n, vec3 base, vec3 glow)
        {
            float diffuse = max(dot(n, -lightDirection), 0.0);
            // A little sky from above and bounce from below keeps faces turned from the sun readable.
            vec3 ambient = ambientColor * (0.85 + 0.15 * n.y);
            vec3 lit = base * (ambient + lightColor * diffuse) + glow;
            // Sun plus ambient tops 1 on sunlit faces; a soft shoulder above 0.8 keeps them from clipping flat.
            vec3 over = max(lit - vec3(0.8), vec3(0.0));
            return min(lit, vec3(0.8)) + 0.2 * (vec3(1.0) - exp(-5.0 * over));
        }
        """;

    /// <summary>The fog by the distance to the eye, always per pixel: that distance is not linear across a triangle (a floor is two).</summary>
    private const string DistanceFog = """
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        vec3 fogged(vec3 color, vec3 fromEye)
        {
            float fog = clamp((length(fromEye) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            return mix(color, fogColor, fog);
        }
        """;

    /// <summary>
    /// Instanced, sun-lit primitives with the light worked out per pixel: for round parts large on
    /// the screen, where a light worked out per vertex would show the facets.
    /// </summary>
    public const string LitVertex = InstancedParts + "\n" + """
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 baseColor;
        out vec3 emission;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            worldNormal = worldNormalOf(vertexNormal);
            worldPosition = world.xyz;
            baseColor = instanceColor;
            emission = instanceEmission.rgb;
            gl_Position = viewProjection * world;
        }
        """;

    public const string LitFragment = "#version 330\n" + SunLight + "\n" + DistanceFog + "\n" + """
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 baseColor;
        in vec3 emission;
        uniform vec3 cameraPosition;
        out vec4 finalColor;
        void main()
        {
            vec3 lit = sunLit(normalize(worldNormal), baseColor.rgb, emission);
            finalColor = vec4(fogged(lit, worldPosition - cameraPosition), baseColor.a);
        }
        """;

    /// <summary>
    /// The same light worked out per vertex, for flat-faced parts (where it equals the per-pixel
    /// light) and round parts small on the screen. Under software GL every value handed on to the
    /// fragments costs set-up work on each triangle, which is where a crowd's frame goes.
    /// </summary>
    public const string VertexLitVertex = InstancedParts + "\n" + SunLight + "\n" + """
        uniform vec3 cameraPosition;
        out vec4 litColor;
        out vec3 fromEye;
        void main()
        {
            vec4 world = instanceModel * vec4(vertexPosition, 1.0);
            litColor = vec4(sunLit(normalize(worldNormalOf(vertexNormal)), instanceColor.rgb, instanceEmission.rgb), instanceColor.a);
            fromEye = world.xyz - cameraPosition;
            gl_Position = viewProjection * world;
        }
        """;

    public const string VertexLitFragment = "#version 330\n" + DistanceFog + "\n" + """
        in vec4 litColor;
        in vec3 fromEye;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fogged(litColor.rgb, fromEye), litColor.a);
        }
        """;

    /// <summary>One triangle over the whole screen; each corner carries its view ray.</summary>
    public const string SkyVertex = """
        #version 330
        layout(location = 0) in vec2 corner;
        uniform vec3 rayForward;
        uniform vec3 rayRight;
        uniform vec3 rayUp;
        out vec3 ray;
        void main()
        {
            ray = rayForward + corner.x * rayRight + corner.y * rayUp;
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    public const string SkyFragment = """
        #version 330
        in vec3 ray;
        uniform vec3 topColor;
        uniform vec3 horizonColor;
        out vec4 finalColor;
        void main()
        {
            float up = normalize(ray).y;
            float t = sqrt(clamp(up, 0.0, 1.0));
            finalColor = vec4(mix(horizonColor, topColor, t), 1.0);
        }
        """;

    /// <summary>Blob shadows: a unit quad (attribute 0) placed per instance at (x, z), radius and darkness (attribute 3).</summary>
    public const string ShadowVertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 blob;
        uniform mat4 viewProjection;
        uniform float groundHeight;
        out vec2 local;
        out float darkness;
        out vec3 worldPosition;
        void main()
        {
            local = vertexPosition.xz * 2.0;
            darkness = blob.w;
            worldPosition = vec3(blob.x + vertexPosition.x * 2.0 * blob.z, groundHeight, blob.y + vertexPosition.z * 2.0 * blob.z);
            gl_Position = viewProjection * vec4(worldPosition, 1.0);
        }
        """;

    public const string ShadowFragment = """
        #version 330
        in vec2 local;
        in float darkness;
        in vec3 worldPosition;
        uniform vec3 cameraPosition;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            float r = length(local);
            float soft = 1.0 - smoothstep(0.35, 1.0, r);
            float fog = clamp((length(worldPosition - cameraPosition) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(0.05, 0.06, 0.12, darkness * soft * (1.0 - fog));
        }
        """;

    /// <summary>The post-processing triangle: texture coordinates straight from the corners (a render texture is stored bottom-up, as GL reads it).</summary>
    public const string PostVertex = """
        #version 330
        layout(location = 0) in vec2 corner;
        out vec2 uv;
        void main()
        {
            uv = corner * 0.5 + 0.5;
            gl_Position = vec4(corner, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// The active volumes in one go: lens distortion on the lookup, then exposure and tint,
    /// contrast around mid-grey, saturation around the luma, and the vignette last.
    /// grade = (exposure factor, contrast, saturation, aspect); lens = (vignette, smoothness, distortion).
    /// </summary>
    public const string PostFragment = """
        #version 330
        in vec2 uv;
        uniform sampler2D frame;
        uniform vec4 grade;
        uniform vec3 tint;
        uniform vec3 lens;
        out vec4 finalColor;
        void main()
        {
            vec2 d = uv - 0.5;
            // Barrel for positive strength: reach farther out towards the corners, scaled so the corners stay put.
            float k = lens.z;
            vec2 source = 0.5 + d * (1.0 + k * 2.0 * dot(d, d)) / (1.0 + k);
            vec3 c = texture(frame, source).rgb * grade.x * tint;
            c = (c - 0.5) * (1.0 + grade.y) + 0.5;
            float luma = dot(c, vec3(0.2126, 0.7152, 0.0722));
            c = mix(vec3(luma), c, 1.0 + grade.z);
            vec2 shape = vec2(grade.w, 1.0);
            float toCorner = length(d * shape) / length(0.5 * shape);
            c *= 1.0 - lens.x * smoothstep(1.0 - lens.y, 1.0, toCorner);
            finalColor = vec4(clamp(c, 0.0, 1.0), 1.0);
        }
        """;

    /// <summary>The immediate-mode batch's vertices (raylib's attribute names), for the interface's own shaders.</summary>
    public const string TextVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Text with its outline in one pass: the rim is the coverage at eight points a reach away,
    /// combined as eight blended copies would combine, and the glyph (in the vertex colour) lies over it.
    /// </summary>
    public const string OutlinedTextFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 reach;
        uniform vec4 outlineColor;
        out vec4 finalColor;
        void main()
        {
            // The eight points around the circle (every eighth of a turn), written out.
            const float d = 0.7071068;
            vec2 s = reach * d;
            // The rim fades with the text: its opacity is given per unit of the text's own.
            float rimAlpha = min(outlineColor.a * fragColor.a, 1.0);
            float clear = (1.0 - texture(texture0, fragTexCoord + vec2(reach.x, 0.0)).a * rimAlpha)
                * (1.0 - texture(texture0, fragTexCoord + s).a * rimAlpha)
                * (1.0 - texture(texture0, fragTexCoord + vec2(0.0, reach.y)).a * rimAlpha)
                * (1.0 - texture(texture0, fragTexCoord + vec2(-s.x, s.y)).a * rimAlpha)
                * (1.0 - texture(texture0, fragTexCoord - vec2(reach.x, 0.0)).a * rimAlpha)
                * (1.0 - texture(texture0, fragTexCoord - s).a * rimAlpha)
                * (1.0 - texture(texture0, fragTexCoord - vec2(0.0, reach.y)).a * rimAlpha)
                * (1.0 - texture(texture0, fragTexCoord + vec2(s.x, -s.y)).a * rimAlpha);
            float rim = 1.0 - clear;
            float glyph = texture(texture0, fragTexCoord).a * fragColor.a;
            float alpha = glyph + rim * (1.0 - glyph);
            vec3 rgb = alpha > 0.0 ? (fragColor.rgb * glyph + outlineColor.rgb * rim * (1.0 - glyph)) / alpha : fragColor.rgb;
            finalColor = vec4(rgb, alpha);
        }
        """;
}
