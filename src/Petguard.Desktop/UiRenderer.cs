using System.Numerics;
using System.Runtime.CompilerServices;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Raylib_cs;
using EColor = Petguard.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;
using UiImage = Petguard.Engine.Ui.Image;

namespace Petguard.Desktop;

/// <summary>
/// Draws the scene's user interface over the 3D picture: canvases in sort order, each tree in
/// hierarchy order (parents under their children). Text is drawn from glyph atlases rasterised at
/// a ladder of pixel sizes, loaded on first use, so glyphs are always drawn at or slightly below
/// their atlas size with bilinear filtering and stay crisp at any window size.
/// </summary>
public sealed unsafe class UiRenderer : IDrawPass
{
    public string PartName => "interface";

    private static readonly int AtlasCount = TextLayout.AtlasSizes.Length;

    private readonly byte[]? regularTtf;
    private readonly byte[]? boldTtf;
    private readonly Font[] regularFonts = new Font[AtlasCount];
    private readonly Font[] boldFonts = new Font[AtlasCount];
    // Outlined text is drawn from atlases with room around each glyph for its rim.
    private readonly Font[] regularOutlined = new Font[AtlasCount];
    private readonly Font[] boldOutlined = new Font[AtlasCount];
    private Shader outlineShader;
    private int outlineReachLocation = -1, outlineColorLocation = -1;
    private bool outlineShaderTried;
    private readonly int[] codepoints = TextLayout.AtlasCodepoints.ToArray();
    private readonly Dictionary<string, (Texture2D texture, int version)> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> missingTextures = new(StringComparer.Ordinal);
    private readonly List<PixelRect> clips = new(8);
    private readonly ConditionalWeakTable<Label, LaidOutText> laidOut = new();
    private readonly List<SceneObject> capsOverRing = new(16);
    private bool outlining;
    private Vector2 outlineReach;
    private Vector4 outlineRim;

    public UiRenderer()
    {
        string dir = Path.Combine(AppContext.BaseDirectory, "fonts");
        regularTtf = ReadFont(Path.Combine(dir, "Quicksand-Regular.ttf"));
        boldTtf = ReadFont(Path.Combine(dir, "Quicksand-Bold.ttf")) ?? regularTtf;
    }

    public void Draw(Scene scene, in RenderView view)
    {
        UiSystem ui = scene.Ui;
        // The game may have moved things since the frame's input step.
        ui.UpdateLayout();
        IReadOnlyList<UiCanvas> canvases = ui.Canvases;
        fit = CanvasFit.Of(scene.ScreenSize, new Vector2(view.Width, view.Height));
        if (!fit.IsNone)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.Translatef(fit.Offset.X, fit.Offset.Y, 0f);
            Rlgl.Scalef(fit.Scale, fit.Scale, 1f);
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            clips.Clear();
            DrawNode(canvases[i].SceneObject, ui.Textures, PixelRect.Everything, 1f);
        }
        EndOutlining();
        Raylib.EndScissorMode();
        if (ui.Focus.Visible && ui.Focus.Focused?.GetComponent<UiRect>() is { } focused)
        {
            DrawFocusRing(focused);
            FocusRingShape.CapsDrawnOver(ui, focused, capsOverRing);
            for (int i = 0; i < capsOverRing.Count; i++)
            {
                SceneObject cap = capsOverRing[i];
                DrawNode(cap, ui.Textures, PixelRect.Everything, cap.GetComponentInParent<Button>()?.ContentAlpha ?? 1f);
            }
            EndOutlining();
        }
        if (!fit.IsNone)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
            fit = CanvasFit.None;
        }
    }

    /// <summary>Where this frame's interface sits in the window: as laid out, but in a replay shown in a window of another size.</summary>
    private static CanvasFit fit = CanvasFit.None;

    /// <summary>A gold ring with a dark rim around the keyboard's focus, hugging the widget's own corners.</summary>
    private static void DrawFocusRing(UiRect rect)
    {
        PixelRect r = rect.ScreenRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        float unit = FocusRingShape.Unit(rect);
        float gap = FocusRingShape.Gap(unit);
        var rec = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap);
        float radius = ((rect.GetComponent<UiImage>()?.cornerRadius ?? 0f) * unit) + gap;
        float roundness = radius > 0 ? MathF.Min(1f, 2f * radius / MathF.Min(rec.Width, rec.Height)) : 0f;
        int segments = Math.Clamp((int)(radius / 2.5f), 4, 24);
        float width = FocusRingShape.Width(unit);
        Raylib.DrawRectangleRoundedLinesEx(rec, roundness, segments, FocusRingShape.RimWidth(unit), new RColor(20, 12, 30, 230));
        Raylib.DrawRectangleRoundedLinesEx(rec, roundness, segments, width, new RColor(255, 214, 64, 255));
    }

    private void DrawNode(SceneObject node, UiTextureRegistry registry, PixelRect clip, float alpha)
    {
        if (!node.ActiveInHierarchy) return;
        UiRect? rect = node.GetComponent<UiRect>();
        if (rect == null) return;
        PixelRect r = rect.ScreenRect;
        bool visible = r.Intersect(clip).Width > 0 || r.Width == 0 || r.Height == 0;
        float childAlpha = alpha;
        bool masks = false;
        IReadOnlyList<Component> cs = node.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            Component c = cs[i];
            if (!c.IsActive) continue;
            switch (c)
            {
                case UiImage image when visible: DrawImage(image, rect, registry, alpha); break;
                case Label label when visible: DrawLabel(label, rect, alpha); break;
                case Button button: childAlpha *= button.ContentAlpha; break;
                case RectMask: masks = true; break;
            }
        }
        PixelRect childClip = clip;
        if (masks)
        {
            childClip = clip.Intersect(r);
            clips.Add(childClip);
            Scissor(childClip);
        }
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<UiCanvas>() != null) continue;
            DrawNode(children[i], registry, childClip, childAlpha);
        }
        if (masks)
        {
            clips.RemoveAt(clips.Count - 1);
            if (clips.Count > 0) Scissor(clips[^1]);
            else Raylib.EndScissorMode();
        }
    }

    private static void Scissor(PixelRect r)
    {
        r = fit.ToWindow(r);
        int x = (int)MathF.Floor(r.X);
        int y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    private void DrawImage(UiImage image, UiRect rect, UiTextureRegistry registry, float alpha)
    {
        PixelRect r = rect.ScreenRect;
        float fill = Math.Clamp(image.fillAmount, 0f, 1f);
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (image.fill == ImageFill.Horizontal)
        {
            r = r with { Width = r.Width * fill };
            u1 = fill;
        }
        else if (image.fill == ImageFill.Vertical)
        {
            r = new PixelRect(r.X, r.Y + r.Height * (1 - fill), r.Width, r.Height * fill);
            v0 = 1 - fill;
        }
        if (r.Width <= 0 || r.Height <= 0) return;
        EndOutlining();
        RColor color = ToRaylib(image.DrawColor, alpha);
        float unit = MathF.Min(MathF.Abs(rect.PixelScale.X), MathF.Abs(rect.PixelScale.Y));
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        float radius = image.cornerRadius * unit;
        float roundness = radius > 0 ? MathF.Min(1f, 2f * radius / MathF.Min(r.Width, r.Height)) : 0f;
        int segments = Math.Clamp((int)(radius / 2.5f), 4, 24);

        if (image.texture is { } name && Texture(registry, name) is { } tex)
        {
            if (image.preserveAspect)
            {
                float aspect = tex.Width * (u1 - u0) / Math.Max(1f, tex.Height * (v1 - v0));
                float w = MathF.Min(r.Width, r.Height * aspect);
                float h = w / aspect;
                rec = new Rectangle(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
            }
            var src = new Rectangle(u0 * tex.Width, v0 * tex.Height, (u1 - u0) * tex.Width, (v1 - v0) * tex.Height);
            Raylib.DrawTexturePro(tex, src, rec, Vector2.Zero, 0f, color);
        }
        else if (color.A > 0)
        {
            if (roundness > 0) Raylib.DrawRectangleRounded(rec, roundness, segments, color);
            else Raylib.DrawRectangleRec(rec, color);
        }

        float outline = image.outlineWidth * unit;
        if (outline > 0)
        {
            RColor oc = ToRaylib(image.outlineColor, alpha);
            if (roundness > 0) Raylib.DrawRectangleRoundedLinesEx(rec, roundness, segments, outline, oc);
            else Raylib.DrawRectangleLinesEx(rec, outline, oc);
        }
    }

    private Texture2D? Texture(UiTextureRegistry registry, string name)
    {
        if (!registry.TryGet(name, out UiTexture? source))
        {
            if (missingTextures.Add(name)) DebugLog.Write($"ui: no texture named '{name}'; drawing its colour only");
            return null;
        }
        if (textures.TryGetValue(name, out var loaded))
        {
            if (loaded.version == source.Version) return loaded.texture;
            Raylib.UnloadTexture(loaded.texture);
        }
        Texture2D tex;
        // The smaller levels are made here rather than by the driver (see MipChain).
        byte[] chain = MipChain.Build(source.Pixels, source.Width, source.Height);
        fixed (byte* pixels = chain)
        {
            var img = new RImage { Data = pixels, Width = source.Width, Height = source.Height, Mipmaps = MipChain.Levels(source.Width, source.Height), Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(img);
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        textures[name] = (tex, source.Version);
        return tex;
    }

    private void DrawLabel(Label label, UiRect rect, float alpha)
    {
        string text = label.text;
        if (string.IsNullOrEmpty(text)) return;
        float scale = MathF.Abs(rect.PixelScale.Y);
        float px = label.fontSize * scale;
        if (px < 2f) return;
        float outline = label.outlineWidth * scale;
        bool outlined = outline > 0 && EnsureOutlineShader();
        Font font = FontFor(px, label.bold, outlined);
        PixelRect r = rect.ScreenRect;
        List<TextLine> lines = LinesOf(label, text, font, px, label.wrap ? r.Width : float.MaxValue);
        float lineHeight = px * TextLayout.LineSpacing;
        float total = TextLayout.Height(lines.Count, px);
        float y = label.verticalAlign switch
        {
            VerticalAlign.Top => r.Y,
            VerticalAlign.Bottom => r.Y + r.Height - total,
            _ => r.Y + (r.Height - total) * 0.5f,
        };
        RColor main = ToRaylib(label.DrawColor, alpha);
        Vector2 shadow = label.shadowOffset * scale;
        for (int i = 0; i < lines.Count; i++)
        {
            (int start, int length, float width) = lines[i];
            float x = label.horizontalAlign switch
            {
                HorizontalAlign.Left => r.X,
                HorizontalAlign.Right => r.X + r.Width - width,
                _ => r.X + (r.Width - width) * 0.5f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow != Vector2.Zero)
            {
                EndOutlining();
                DrawRun(text, start, length, font, px, at + shadow, ToRaylib(label.shadowColor, alpha));
            }
            if (outlined) DrawOutlinedRun(text, start, length, font, px, at, main, label.outlineColor, alpha, outline);
            else
            {
                EndOutlining();
                if (outline > 0)
                {
                    // Without the outline shader: eight offset copies make the rim.
                    RColor oc = ToRaylib(label.outlineColor, alpha);
                    for (int k = 0; k < 8; k++)
                    {
                        float a = k * MathF.PI / 4;
                        DrawRun(text, start, length, font, px, at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * outline, oc);
                    }
                }
                DrawRun(text, start, length, font, px, at, main);
            }
            y += lineHeight;
        }
    }

    /// <summary>
    /// The label's lines, set again only when what they depend on changed: its text, its pixel
    /// size (which follows the canvas's scale and the window's size), its width when it wraps, its
    /// weight or its atlas. A label seen for the first time takes a small record, once.
    /// </summary>
    private List<TextLine> LinesOf(Label label, string text, Font font, float px, float width)
    {
        if (!laidOut.TryGetValue(label, out LaidOutText? cached))
        {
            cached = new LaidOutText();
            laidOut.Add(label, cached);
        }
        if (!ReferenceEquals(cached.Text, text) || cached.Px != px || cached.Width != width || cached.Bold != label.bold || cached.Atlas != font.Texture.Id)
        {
            TextLayout.BreakLines(text, new FontAdvances(font), px, label.bold, width, cached.Lines);
            (cached.Text, cached.Px, cached.Width, cached.Bold, cached.Atlas) = (text, px, width, label.bold, font.Texture.Id);
        }
        return cached.Lines;
    }

    internal static float Advance(Font font, char ch, float px)
    {
        int index = GlyphTable.Index(font, ch);
        float adv = font.Glyphs[index].AdvanceX;
        if (adv == 0) adv = font.Recs[index].Width;
        return adv * px / font.BaseSize;
    }

    private static void DrawRun(string text, int start, int length, Font font, float px, Vector2 at, RColor color)
    {
        float x = at.X;
        for (int i = start; i < start + length; i++)
        {
            char ch = text[i];
            if (ch != ' ') DrawCodepoint(font, ch, new Vector2(x, at.Y), px, color);
            x += Advance(font, ch, px);
        }
    }

    /// <summary>A glyph placed and sized as raylib's own DrawTextCodepoint places it, its atlas room included, found by the table.</summary>
    private static void DrawCodepoint(Font font, char ch, Vector2 at, float px, RColor color)
    {
        int index = GlyphTable.Index(font, ch);
        float scale = px / font.BaseSize;
        float pad = font.GlyphPadding;
        GlyphInfo glyph = font.Glyphs[index];
        Rectangle rec = font.Recs[index];
        var target = new Rectangle(at.X + glyph.OffsetX * scale - pad * scale, at.Y + glyph.OffsetY * scale - pad * scale,
            (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale);
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    /// <summary>
    /// The glyphs and their rim in one draw: the shader reads the glyph's coverage at eight points
    /// around each pixel, which is what eight offset copies of the text blended over each other
    /// gave, and lays the glyph itself on top.
    /// </summary>
    /// <remarks>
    /// The shader stays on for the runs that follow with the same rim (a crowd's damage numbers),
    /// and goes off only when something else is drawn: each switch hands the batch to the driver
    /// as a draw of its own, and a crowd's worth of them weighs on a software one.
    /// </remarks>
    private void DrawOutlinedRun(string text, int start, int length, Font font, float px, Vector2 at, RColor main, EColor outlineColor, float alpha, float outline)
    {
        // The rim in atlas texels, kept inside the room the atlas leaves around each glyph.
        float texels = MathF.Min(outline * font.BaseSize / px, font.GlyphPadding - 1f);
        var reach = new Vector2(texels / font.Texture.Width, texels / font.Texture.Height);
        // The shader scales the rim's opacity by the text's (a vertex colour), so fading labels share
        // one rim and one batch; a text faded out entirely keeps the least opacity for the rim to scale.
        if (main.A == 0) main.A = 1;
        var rim = new Vector4(outlineColor.R, outlineColor.G, outlineColor.B, outlineColor.A * alpha * 255f / main.A);
        if (!outlining || reach != outlineReach || rim != outlineRim)
        {
            // The uniforms hold for the whole batch, so what is batched with the old ones goes first.
            if (outlining) Rlgl.DrawRenderBatchActive();
            else Raylib.BeginShaderMode(outlineShader);
            Raylib.SetShaderValue(outlineShader, outlineReachLocation, reach, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(outlineShader, outlineColorLocation, rim, ShaderUniformDataType.Vec4);
            (outlining, outlineReach, outlineRim) = (true, reach, rim);
        }
        // Each glyph's quad reaches only as far past the glyph as its rim (and a texel for the filtering),
        // not the whole room the atlas leaves: the rest would be shaded to nothing, nine samples a pixel.
        float pad = MathF.Min(font.GlyphPadding, MathF.Ceiling(texels) + 1f);
        float x = at.X;
        for (int i = start; i < start + length; i++)
        {
            char ch = text[i];
            if (ch != ' ') DrawGlyph(font, ch, new Vector2(x, at.Y), px, pad, main);
            x += Advance(font, ch, px);
        }
    }

    /// <summary>A glyph as raylib places it, with <paramref name="pad"/> atlas texels of its surroundings around it.</summary>
    private static void DrawGlyph(Font font, char ch, Vector2 at, float px, float pad, RColor color)
    {
        int index = GlyphTable.Index(font, ch);
        float scale = px / font.BaseSize;
        GlyphInfo glyph = font.Glyphs[index];
        Rectangle rec = font.Recs[index];
        var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
        var target = new Rectangle(at.X + (glyph.OffsetX - pad) * scale, at.Y + (glyph.OffsetY - pad) * scale, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(font.Texture, source, target, Vector2.Zero, 0f, color);
    }

    /// <summary>Back to raylib's own shader, before anything but outlined text is drawn.</summary>
    private void EndOutlining()
    {
        if (!outlining) return;
        Raylib.EndShaderMode();
        outlining = false;
    }

    private bool EnsureOutlineShader()
    {
        if (outlineShaderTried) return outlineShader.Id != 0;
        outlineShaderTried = true;
        Shader shader = Raylib.LoadShaderFromMemory(Shaders.TextVertex, Shaders.OutlinedTextFragment);
        if (shader.Id == 0 || !Raylib.IsShaderValid(shader))
        {
            DebugLog.Write("ui: the outlined-text shader did not build; text is drawn without outlines");
            return false;
        }
        outlineShader = shader;
        outlineReachLocation = Raylib.GetShaderLocation(shader, "reach");
        outlineColorLocation = Raylib.GetShaderLocation(shader, "outlineColor");
        return true;
    }

    /// <summary>
    /// Loads the outline shader and the atlases the title screen draws with, ahead of the first
    /// frame: the start-up calls it while the scene is still being built on the worker, time this
    /// thread would otherwise spend waiting. Any other atlas is loaded on first use as before.
    /// </summary>
    public void WarmUp()
    {
        EnsureOutlineShader();
        foreach (int px in (ReadOnlySpan<int>)[152, 46, 32, 18]) FontFor(px, bold: true, outlined: true);
        FontFor(18, bold: true);
        FontFor(18, bold: false);
    }

    /// <summary>The smallest atlas at least as large as the drawn size, loaded on first use.</summary>
    private Font FontFor(float px, bool bold, bool outlined = false)
    {
        byte[]? ttf = bold ? boldTtf : regularTtf;
        if (ttf == null) return Raylib.GetFontDefault();
        int index = TextLayout.AtlasFor(px);
        Font[] set = outlined ? (bold ? boldOutlined : regularOutlined) : bold ? boldFonts : regularFonts;
        if (set[index].GlyphCount == 0)
        {
            Font font = outlined ? LoadPadded(ttf, TextLayout.AtlasSizes[index]) : Raylib.LoadFontFromMemory(".ttf", ttf, TextLayout.AtlasSizes[index], codepoints, codepoints.Length);
            if (font.GlyphCount == 0) return Raylib.GetFontDefault();
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            set[index] = font;
        }
        return set[index];
    }

    /// <summary>An atlas whose glyphs stand a fifth of the size apart, room for any rim the interface draws.</summary>
    private Font LoadPadded(byte[] ttf, int size)
    {
        int padding = Math.Max(4, size / 5 + 2);
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, ttf.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) return default;
            Rectangle* recs = null;
            RImage atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, 0);
            var font = new Font
            {
                BaseSize = size,
                GlyphCount = codepoints.Length,
                GlyphPadding = padding,
                Glyphs = glyphs,
                Recs = recs,
                Texture = Raylib.LoadTextureFromImage(atlas),
            };
            Raylib.UnloadImage(atlas);
            return font;
        }
    }

    private static byte[]? ReadFont(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            DebugLog.Write($"ui: could not read the font {path} ({e.Message}); using the built-in font");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            DebugLog.Write($"ui: could not read the font {path} ({e.Message}); using the built-in font");
            return null;
        }
    }

    private static RColor ToRaylib(EColor c, float alpha) => new(
        (byte)Math.Clamp(c.R * 255f, 0, 255), (byte)Math.Clamp(c.G * 255f, 0, 255),
        (byte)Math.Clamp(c.B * 255f, 0, 255), (byte)Math.Clamp(c.A * alpha * 255f, 0, 255));

    public void Dispose()
    {
        for (int i = 0; i < AtlasCount; i++)
        {
            if (regularFonts[i].GlyphCount > 0) Raylib.UnloadFont(regularFonts[i]);
            if (boldFonts[i].GlyphCount > 0) Raylib.UnloadFont(boldFonts[i]);
            if (regularOutlined[i].GlyphCount > 0) Raylib.UnloadFont(regularOutlined[i]);
            if (boldOutlined[i].GlyphCount > 0) Raylib.UnloadFont(boldOutlined[i]);
        }
        foreach ((Texture2D texture, _) in textures.Values) Raylib.UnloadTexture(texture);
        if (outlineShader.Id != 0) Raylib.UnloadShader(outlineShader);
        textures.Clear();
    }
}
