using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Presentation;

/// <summary>
/// The advertising service of this build: no network and no videos. Showing a placement puts up
/// a full-screen intermission panel with a countdown and reports the video finished when the
/// countdown has run out. It counts unscaled time, because a video may be shown while the game is
/// paused; headless, the same countdown runs on the host's clock with nothing drawn.
/// </summary>
public sealed class StandInAdService : Component, IAdvertisingService
{
    private static readonly string[] CountdownTexts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    /// <summary>How long an intermission stays up, in unscaled seconds.</summary>
    public float intermissionSeconds = 3f;
    /// <summary>The full-screen panel; absent headless in bare test scenes.</summary>
    public SceneObject? panel;
    public Label? countdown;

    private bool initialized;
    private IAdvertisingListener? listener;
    private readonly HashSet<string> unavailable = new(StringComparer.Ordinal);
    private string? showing;
    private float shownAt;
    private int shownSecond = -1;

    public string? GameID { get; private set; }

    /// <summary>The placement whose intermission is up, if any.</summary>
    public string? Showing => showing;

    public void Initialize(string gameID)
    {
        // Without an identifier the service never starts and nothing is ever ready.
        if (string.IsNullOrWhiteSpace(gameID)) return;
        GameID = gameID;
        initialized = true;
    }

    public void Register(IAdvertisingListener listener)
    {
        this.listener = listener;
        if (!initialized) return;
        foreach (string id in AdManager.PlacementIds) listener.OnAdReady(id);
    }

    public bool IsReady(string placementId) => initialized && showing == null && !unavailable.Contains(placementId);

    /// <summary>Marks a placement as having no video to give (a failed load, for tests and trials).</summary>
    public void SetAvailable(string placementId, bool available)
    {
        if (available) unavailable.Remove(placementId);
        else unavailable.Add(placementId);
    }

    public void Show(string placementId)
    {
        if (!IsReady(placementId))
        {
            listener?.OnAdError("Placement '" + placementId + "' is not ready.");
            return;
        }
        showing = placementId;
        shownAt = Clock.UnscaledTime;
        shownSecond = -1;
        panel?.SetActive(true);
        UpdateCountdown(intermissionSeconds);
        listener?.OnAdStarted(placementId);
    }

    protected override void OnFrame()
    {
        if (showing == null) return;
        float remaining = intermissionSeconds - (Clock.UnscaledTime - shownAt);
        if (remaining > 0f)
        {
            UpdateCountdown(remaining);
            return;
        }
        string finished = showing;
        showing = null;
        panel?.SetActive(false);
        listener?.OnAdFinished(finished, AdShowResult.Finished);
    }

    private void UpdateCountdown(float remaining)
    {
        int second = Math.Clamp((int)MathF.Ceiling(remaining), 0, CountdownTexts.Length - 1);
        if (second == shownSecond) return;
        shownSecond = second;
        countdown?.SetText(CountdownTexts[second]);
    }
}
