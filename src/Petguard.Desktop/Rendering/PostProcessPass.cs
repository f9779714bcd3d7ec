using System.Numerics;
using Petguard.Engine.Platform;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// Lays the scene's active post-processing volumes over the 3D part of the frame, and draws that
/// part at a lower resolution when a render scale below 1 is set. Only then is the 3D part drawn
/// into a render texture, which reaches the screen through one small shader (filtered up to the
/// window's size); otherwise the frame goes straight to the screen and costs nothing extra. Where
/// the shader or the render texture cannot be made, the game is drawn without either.
/// </summary>
public sealed class PostProcessPass : IDisposable
{
    private ShaderProgram? program;
    private FullScreenTriangle? triangle;
    private int gradeLocation, tintLocation, lensLocation;
    private bool programFailed;
    private RenderTexture2D target;
    private int failedWidth = -1, failedHeight = -1;
    private bool capturing;
    private PostProcessLook look;

    /// <summary>
    /// Starts the frame: when a volume is active (and post-processing can work here) the 3D part
    /// that follows is drawn into the render texture. True when it is.
    /// </summary>
    public bool Begin(Scene scene, int width, int height, float renderScale = 1f)
    {
        capturing = false;
        if (width <= 0 || height <= 0) return false;
        bool scaled = renderScale < 1f;
        IReadOnlyList<PostProcessVolume> volumes = scene.Rendering.PostProcessVolumes;
        look = PostProcessLook.Combine(volumes);
        if (look.IsIdentity && !scaled) return false;
        if (scaled)
        {
            width = Math.Max(1, (int)MathF.Round(width * renderScale));
            height = Math.Max(1, (int)MathF.Round(height * renderScale));
        }
        if (!EnsureProgram() || !EnsureTarget(width, height)) return false;
        Raylib.BeginTextureMode(target);
        capturing = true;
        return true;
    }

    /// <summary>Ends a frame started by <see cref="Begin"/>: the captured 3D part goes to the screen through the volumes.</summary>
    public void End()
    {
        if (!capturing || program == null || triangle == null) return;
        capturing = false;
        Raylib.EndTextureMode();
        program.Use();
        ShaderProgram.Set(gradeLocation, new Vector4(look.ExposureFactor, look.Contrast, look.Saturation, target.Texture.Width / (float)target.Texture.Height));
        ShaderProgram.Set(tintLocation, look.Tint);
        ShaderProgram.Set(lensLocation, new Vector3(look.Vignette, look.VignetteSmoothness, look.Distortion));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(target.Texture.Id);
        triangle.Draw();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private bool EnsureProgram()
    {
        if (program != null) return true;
        if (programFailed) return false;
        try
        {
            program = new ShaderProgram(Shaders.PostVertex, Shaders.PostFragment, "post-processing");
        }
        catch (InvalidOperationException e)
        {
            programFailed = true;
            DebugLog.Write($"post-processing is off: {e.Message}");
            return false;
        }
        gradeLocation = program.Location("grade");
        tintLocation = program.Location("tint");
        lensLocation = program.Location("lens");
        triangle = new FullScreenTriangle();
        return true;
    }

    /// <summary>A render texture the size of the screen, remade when the window is resized; a size that failed is not retried.</summary>
    private bool EnsureTarget(int width, int height)
    {
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return true;
        if (width == failedWidth && height == failedHeight) return false;
        ReleaseTarget();
        target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0 || !Raylib.IsRenderTextureValid(target))
        {
            ReleaseTarget();
            (failedWidth, failedHeight) = (width, height);
            DebugLog.Write($"post-processing is off at {width}x{height}: no render texture could be made");
            return false;
        }
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return true;
    }

    private void ReleaseTarget()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    public void Dispose()
    {
        ReleaseTarget();
        triangle?.Dispose();
        program?.Dispose();
    }
}
