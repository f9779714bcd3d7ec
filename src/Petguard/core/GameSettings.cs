using System.Text.Json.Serialization;
using Petguard.Engine.Input;
using Petguard.Input;

namespace Petguard.Core;

/// <summary>
/// The player's settings that the save file has no place for: sound levels, the window, the
/// controls and the gentler looks. Kept in "settings.json" beside the save (<see cref="SettingsFile"/>);
/// <see cref="Current"/> is what the game reads. A change bumps <see cref="Revision"/>, so readers
/// that apply a setting to a device (the window, the audio) see it without polling every field.
/// </summary>
public sealed class GameSettings
{
    public const float DefaultMusicVolume = 1f;
    public const float DefaultEffectsVolume = 1f;
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;
    /// <summary>The slowest the game clock may run, as a share of real time.</summary>
    public const float MinGameSpeed = 0.5f;
    public const float MaxGameSpeed = 1f;

    /// <summary>The window sizes offered in the settings, smallest first.</summary>
    public static readonly (int width, int height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    private static readonly Key[] DefaultKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.R, Key.Space, Key.Tab, Key.F,
        Key.T, Key.B, Key.G, Key.N, Key.E, Key.Q, Key.Escape,
        Key.Up, Key.Down, Key.Left, Key.Right, Key.Space,
    ];

    /// <summary>The settings in force; the defaults until <see cref="SettingsFile.LoadCurrent"/>.</summary>
    public static GameSettings Current { get; set; } = new();

    /// <summary>Music, 0 to 1, times the music's own level.</summary>
    public float musicVolume = DefaultMusicVolume;
    /// <summary>Sound effects, 0 to 1.</summary>
    public float effectsVolume = DefaultEffectsVolume;
    public bool fullscreen;
    /// <summary>The window's size when not fullscreen, in pixels.</summary>
    public int windowWidth = 1280;
    public int windowHeight = 720;
    public bool vsync = true;
    /// <summary>
    /// Four-sample anti-aliasing where the renderer carries it well (the window chooses as it
    /// opens), or none; a change counts from the next start.
    /// </summary>
    public bool antiAliasing = true;

    /// <summary>Whether the open window multisamples, as it chose when it opened; absent without a window.</summary>
    public static bool? AntiAliasingInUse { get; set; }
    /// <summary>Frames per second in a corner of the window.</summary>
    public bool showFps;
    public DesktopControlScheme controlScheme = DesktopControlScheme.KeyboardMouse;
    /// <summary>Action name → key name; an action missing here (or naming no key) has its default key.</summary>
    [System.Text.Json.Serialization.JsonConverter(typeof(KeyNamesJsonConverter))]
    public Dictionary<string, string> keys = new(StringComparer.Ordinal);
    /// <summary>The camera shakes on blasts and hits; off holds it still.</summary>
    public bool screenShake = true;
    /// <summary>Bright flashes (hits, blasts, the low-health pulse); off leaves them out.</summary>
    public bool flashes = true;
    /// <summary>Numbers rise from what is hit.</summary>
    public bool damageNumbers = true;
    /// <summary>How hard the enemies press in survival and the campaign.</summary>
    public GameChallenge challenge = GameChallenge.Normal;
    /// <summary>Game seconds per real second while a game runs, from half speed to full.</summary>
    public float gameSpeed = MaxGameSpeed;

    public const float MinStickSensitivity = 0.5f;
    public const float MaxStickSensitivity = 2f;
    public const float DefaultPadDeadZone = 0.2f;
    public const float MinPadDeadZone = 0.05f;
    public const float MaxPadDeadZone = 0.5f;
    public const float MinTouchStickSize = 0.75f;
    public const float MaxTouchStickSize = 1.5f;
    public const float MinInterfaceScale = 0.75f;
    public const float MaxInterfaceScale = 1.5f;

    public AttackMode attackMode = AttackMode.Hold;
    public AimAssistLevel aimAssist = AimAssistLevel.Off;
    /// <summary>How far a pad stick must be pushed for full speed: 2 reaches it at half way.</summary>
    public float stickSensitivity = 1f;
    /// <summary>How far a pad stick is pushed before it counts at all, 0 to 1 of its travel.</summary>
    public float padDeadZone = DefaultPadDeadZone;
    /// <summary>The touch sticks' reach and drawing, times their usual size.</summary>
    public float touchStickSize = 1f;
    /// <summary>Every card, text and button of the interface, times its authored size (each held to what fits its window).</summary>
    public float interfaceScale = 1f;
    /// <summary>The throw's ring and the hurt numbers in colours that stay apart for every kind of colour sight.</summary>
    public bool colourBlindPalette;
    /// <summary>Hero, pet and enemies outlined over a darkened ground.</summary>
    public bool highContrast;
    /// <summary>The camera neither leads the aim nor zooms, and heavy blows do not stop time.</summary>
    public bool reduceMotion;

    private Key[]? resolved;

    /// <summary>Goes up with every change made through this class.</summary>
    [JsonIgnore]
    public int Revision { get; private set; }

    /// <summary>The key an action is bound to.</summary>
    public Key KeyFor(GameAction action)
    {
        resolved ??= Resolve();
        return (uint)action < (uint)resolved.Length ? resolved[(int)action] : Key.None;
    }

    public static Key DefaultKeyFor(GameAction action) => (uint)action < (uint)DefaultKeys.Length ? DefaultKeys[(int)action] : Key.None;

    /// <summary>
    /// Binds <paramref name="action"/> to <paramref name="key"/>; the action that had the key takes
    /// this action's old one, so no key does two things where both could act (in play, or on the
    /// menus). False for a key the menus or the window keep.
    /// </summary>
    public bool Rebind(GameAction action, Key key)
    {
        if (!CanBind(action, key)) return false;
        resolved ??= Resolve();
        Key old = resolved[(int)action];
        for (int a = 0; a < resolved.Length; a++)
        {
            if (a != (int)action && resolved[a] == key && ActTogether((GameAction)a, action))
            {
                if (!CanBind((GameAction)a, old)) return false;
                resolved[a] = old;
            }
        }
        resolved[(int)action] = key;
        StoreKeys();
        Changed();
        return true;
    }

    public void ResetKeys()
    {
        keys.Clear();
        resolved = null;
        Changed();
    }

    /// <summary>Enter presses the focused button and the F keys belong to the window; Escape is the menus' back and only pauses.</summary>
    public static bool CanBind(GameAction action, Key key) =>
        key is not (Key.None or Key.Enter or Key.F3 or Key.F11 or Key.F12 or Key.Count)
        && (key != Key.Escape || action == GameAction.Pause);

    /// <summary>The menus' choices (map and pet), which act only outside play.</summary>
    public static bool OnTheMenus(GameAction action) => action >= GameAction.PreviousChoice && action < GameAction.Count;

    /// <summary>Whether two actions can both be asked for by one key press: both in play, or both on the menus.</summary>
    public static bool ActTogether(GameAction a, GameAction b) => OnTheMenus(a) == OnTheMenus(b);

    /// <summary>A copy with every setting, the keys among them, for a replay to play on and give back.</summary>
    public GameSettings Copy()
        => System.Text.Json.JsonSerializer.Deserialize(System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(this, SettingsJsonContext.Default.GameSettings),
            SettingsJsonContext.Default.GameSettings) ?? new GameSettings();

    /// <summary>
    /// Takes the window's and the sound's settings from <paramref name="other"/>: what decides no
    /// play, so a replay plays on its own game's settings in the player's window and at their volumes.
    /// </summary>
    public void KeepLooksOf(GameSettings other)
    {
        fullscreen = other.fullscreen;
        windowWidth = other.windowWidth;
        windowHeight = other.windowHeight;
        vsync = other.vsync;
        antiAliasing = other.antiAliasing;
        musicVolume = other.musicVolume;
        effectsVolume = other.effectsVolume;
        showFps = other.showFps;
        Changed();
    }

    /// <summary>Call after setting a field directly, so readers apply it.</summary>
    public void Changed() => Revision++;

    /// <summary>
    /// Values out of range (a hand-edited file) are brought back into range; true when a key
    /// binding names no single key (that action keeps its default).
    /// </summary>
    internal bool Sanitize()
    {
        musicVolume = float.IsFinite(musicVolume) ? Math.Clamp(musicVolume, 0f, 1f) : DefaultMusicVolume;
        effectsVolume = float.IsFinite(effectsVolume) ? Math.Clamp(effectsVolume, 0f, 1f) : DefaultEffectsVolume;
        if (windowWidth < MinWindowWidth || windowHeight < MinWindowHeight || windowWidth > 16384 || windowHeight > 16384)
        {
            windowWidth = WindowSizes[0].width;
            windowHeight = WindowSizes[0].height;
        }
        if (!Enum.IsDefined(controlScheme)) controlScheme = DesktopControlScheme.KeyboardMouse;
        if (!Enum.IsDefined(challenge)) challenge = GameChallenge.Normal;
        // In whole percents, as the settings show it: the game runs at the figure the player reads.
        gameSpeed = float.IsFinite(gameSpeed) ? MathF.Round(Math.Clamp(gameSpeed, MinGameSpeed, MaxGameSpeed) * 100f) / 100f : MaxGameSpeed;
        if (!Enum.IsDefined(attackMode)) attackMode = AttackMode.Hold;
        if (!Enum.IsDefined(aimAssist)) aimAssist = AimAssistLevel.Off;
        stickSensitivity = InRange(stickSensitivity, MinStickSensitivity, MaxStickSensitivity, 1f);
        padDeadZone = InRange(padDeadZone, MinPadDeadZone, MaxPadDeadZone, DefaultPadDeadZone);
        touchStickSize = InRange(touchStickSize, MinTouchStickSize, MaxTouchStickSize, 1f);
        interfaceScale = InRange(interfaceScale, MinInterfaceScale, MaxInterfaceScale, 1f);
        keys ??= new Dictionary<string, string>(StringComparer.Ordinal);
        resolved = null;
        foreach (string name in keys.Values)
        {
            if (!TryKeyName(name, out _)) return true;
        }
        return false;
    }

    private static float InRange(float value, float min, float max, float fallback) => float.IsFinite(value) ? Math.Clamp(value, min, max) : fallback;

    /// <summary>
    /// Exactly one key by its name: the parser would also take a number ("1" is the left arrow)
    /// or a list ("A, B" is the two keys' values added), and neither is a key the player named.
    /// </summary>
    public static bool TryKeyName(string? name, out Key key)
    {
        key = Key.None;
        if (string.IsNullOrEmpty(name) || !char.IsAsciiLetter(name[0])) return false;
        foreach (char c in name)
        {
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        }
        return Enum.TryParse(name, ignoreCase: false, out key) && Enum.IsDefined(key);
    }

    private Key[] Resolve()
    {
        var result = new Key[(int)GameAction.Count];
        for (int a = 0; a < result.Length; a++)
        {
            var action = (GameAction)a;
            Key key = DefaultKeys[a];
            if (keys.TryGetValue(action.ToString(), out string? name) && TryKeyName(name, out Key named) && CanBind(action, named)) key = named;
            result[a] = key;
        }
        // A file that gives one key to two actions keeps the first; the second gets its default back if that is free.
        for (int a = 0; a < result.Length; a++)
        {
            for (int b = 0; b < a; b++)
            {
                if (result[a] == result[b] && ActTogether((GameAction)a, (GameAction)b)) result[a] = Taken(result, DefaultKeys[a], (GameAction)a) ? Key.None : DefaultKeys[a];
            }
        }
        return result;
    }

    /// <summary>Whether another action that acts together with <paramref name="action"/> has <paramref name="key"/>.</summary>
    private static bool Taken(Key[] keys, Key key, GameAction action)
    {
        for (int a = 0; a < keys.Length; a++)
        {
            if (a != (int)action && keys[a] == key && ActTogether((GameAction)a, action)) return true;
        }
        return false;
    }

    private void StoreKeys()
    {
        keys.Clear();
        for (int a = 0; a < resolved!.Length; a++)
        {
            if (resolved[a] != DefaultKeys[a]) keys[((GameAction)a).ToString()] = resolved[a].ToString();
        }
    }
}
