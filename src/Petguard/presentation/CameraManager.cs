using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>
/// Holds the camera presets and applies the one a window asks for to the camera
/// (<see cref="mainCam"/>); the camera then glides or jumps to the new framing by itself.
/// </summary>
public sealed partial class CameraManager : Component
{
    /// <summary>The camera presets; windows name the preset they show. The numbering is fixed.</summary>
    public enum CameraPresetIDs
    {
        BasicInGame = 0,
        HomeScreen = 1,
        WinningScreen = 2,
        LosingScreen = 3,
        CharacterCustomizing = 4,
        LevelSelection = 5,
        MapSelection = 6,
        PetCustomizing = 7,
        /// <summary>The count of the presets.</summary>
        nIDs = 8,
        /// <summary>No preset: the window leaves the camera alone.</summary>
        None = 9,
    }

    public bool initialized;
    public static CameraManager? i;
    public CameraController? mainCam;
    internal CameraPreset[] presetEntries = [];
    public readonly Dictionary<CameraPresetIDs, CameraSettings> presets = new();

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        // A camera assigned in the scene keeps its own framing: no table, no preset.
        if (mainCam == null)
        {
            for (int k = 0; k < presetEntries.Length; k++)
            {
                CameraPreset entry = presetEntries[k];
                if (entry?.settings == null) continue;
                presets.TryAdd(entry.id, entry.settings);
            }
            mainCam = Scene.FindComponent<CameraController>();
            SetCamera(CameraPresetIDs.BasicInGame);
        }
        initialized = true;
    }

    public void SetCamera(CameraPresetIDs preset)
    {
        if (preset == CameraPresetIDs.None) return;
        if (mainCam == null || !presets.TryGetValue(preset, out CameraSettings? settings)) return;
        mainCam.settings = settings;
    }
}
