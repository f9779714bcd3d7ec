using System.Numerics;
using Petguard.Presentation;
using static Petguard.Presentation.CameraManager;

namespace Petguard.Content.Camera;

/// <summary>
/// The authored camera framings. The arena is 60 × 60 m around the origin; the camera looks from
/// the +z side towards −z, so "up" on screen (a stick pushed up, y negative) walks towards −z.
/// </summary>
internal static class CameraPresetContent
{
    /// <summary>Play: about 50° down, about 18 m from the player, a little ahead of where it faces.</summary>
    private static readonly Vector3 InGameOffset = Orbit(pitchDegrees: 50f, distance: 18f);

    public static CameraPreset[] Build() =>
    [
        Preset(CameraPresetIDs.BasicInGame, InGameOffset, new Vector3(0, 1f, 0), headStart: 2.5f, smooth: true),
        // The title and the home screen: low and close, the player at the right third, the arena behind.
        Preset(CameraPresetIDs.HomeScreen, new Vector3(-2.6f, 2.3f, 6.2f), new Vector3(-1.2f, 1.3f, 0), headStart: 0f, smooth: true),
        // A win: a low hero shot from the front.
        Preset(CameraPresetIDs.WinningScreen, new Vector3(0.8f, 1.5f, 4.4f), new Vector3(0, 1.2f, 0), headStart: 0f, smooth: true),
        // A loss: looking down on the player from above.
        Preset(CameraPresetIDs.LosingScreen, new Vector3(0, 10f, 3.5f), new Vector3(0, 0, 0), headStart: 0f, smooth: true),
        // The weapon shop: the player on the right, room for the list on the left.
        Preset(CameraPresetIDs.CharacterCustomizing, new Vector3(-1.8f, 1.7f, 4.2f), new Vector3(-1.1f, 1.1f, 0), headStart: 0f, smooth: true),
        // The campaign's level icons over a wide view of the arena.
        Preset(CameraPresetIDs.LevelSelection, Orbit(pitchDegrees: 55f, distance: 48f), new Vector3(0, 0, -4f), headStart: 0f, smooth: true),
        // The survival screen's map choice: the whole arena from a high corner.
        Preset(CameraPresetIDs.MapSelection, new Vector3(24f, 34f, 30f), new Vector3(0, 0, 0), headStart: 0f, smooth: true),
        // The pet shop: low and near, looking at the pet beside the player.
        Preset(CameraPresetIDs.PetCustomizing, new Vector3(1.4f, 1.3f, 3.6f), new Vector3(0.6f, 0.5f, 0), headStart: 0f, smooth: true),
    ];

    /// <summary>An offset on the +z side, <paramref name="pitchDegrees"/> below the horizon, at a distance.</summary>
    internal static Vector3 Orbit(float pitchDegrees, float distance)
    {
        float pitch = pitchDegrees * (MathF.PI / 180f);
        return new Vector3(0, MathF.Sin(pitch) * distance, MathF.Cos(pitch) * distance);
    }

    private static CameraPreset Preset(CameraPresetIDs id, Vector3 position, Vector3 aim, float headStart, bool smooth) => new()
    {
        id = id,
        settings = new CameraSettings { posOffset = position, aimOffset = aim, headStart = headStart, smoothCam = smooth },
    };
}
