using System.Numerics;

namespace Petguard.Desktop.Rendering;

/// <summary>A sun-lit, fogged program for the instanced parts, with the uniforms both lightings share.</summary>
public sealed class LitProgram : IDisposable
{
    private readonly ShaderProgram program;
    private readonly int viewProjection, lightDirection, lightColor, ambientColor, camera, fogColor, fogRange;

    public LitProgram(string vertex, string fragment, string name)
    {
        program = new ShaderProgram(vertex, fragment, name);
        viewProjection = program.Location("viewProjection");
        lightDirection = program.Location("lightDirection");
        lightColor = program.Location("lightColor");
        ambientColor = program.Location("ambientColor");
        camera = program.Location("cameraPosition");
        fogColor = program.Location("fogColor");
        fogRange = program.Location("fogRange");
    }

    /// <summary>Makes the program current and gives it the frame's camera, sun and fog.</summary>
    public void Use(in RenderView view, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 fog, Vector2 fogDistances)
    {
        program.Use();
        ShaderProgram.Set(viewProjection, view.ViewProjection);
        ShaderProgram.Set(lightDirection, sunDirection);
        ShaderProgram.Set(lightColor, sunColor);
        ShaderProgram.Set(ambientColor, ambient);
        ShaderProgram.Set(camera, view.Position);
        ShaderProgram.Set(fogColor, fog);
        ShaderProgram.Set(fogRange, fogDistances);
    }

    public void Dispose() => program.Dispose();
}
