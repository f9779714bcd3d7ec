using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Presentation;

/// <summary>
/// Connects the game to the advertising service: an interstitial video at the start of every
/// third game, and, when the pet dies, the offer of a rewarded video (once per game) that lets the
/// game go on. An ad-free player sees no videos and loses at once when the pet dies.
/// </summary>
public sealed class AdManager : Component, IAdvertisingListener
{
    /// <summary>The advertisement placements: <c>Video</c> is "video", <c>RewardedVideo</c> "rewardedVideo".</summary>
    public enum AdIDs
    {
        Video = 0,
        RewardedVideo = 1,
        /// <summary>The count of the placements.</summary>
        nIDs = 2,
    }

    /// <summary>The placements' identifiers at the service, in <see cref="AdIDs"/> order.</summary>
    public static readonly string[] PlacementIds = ["video", "rewardedVideo"];

    public bool initialized;
    public static AdManager? i;
    /// <summary>The game's identifier at the advertising service (a setting, see <see cref="AdSettings"/>).</summary>
    public string gameID = "";
    public Dictionary<AdIDs, string> adIds = [];
    public bool adFree;
    internal int roundsBetweenAds = 3;
    public bool alreadyRewarded;
    public int roundCounter;

    /// <summary>The service; the one on the manager's own scene object when not set.</summary>
    public IAdvertisingService? service;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        service ??= GetComponent<IAdvertisingService>();
        if (service != null)
        {
            service.Initialize(gameID);
            service.Register(this);
        }
        adIds[AdIDs.Video] = PlacementIds[(int)AdIDs.Video];
        adIds[AdIDs.RewardedVideo] = PlacementIds[(int)AdIDs.RewardedVideo];
        if (CustomEventManager.i is { } hub)
        {
            hub.OnStartUp += OnStartUp;
            hub.GameBegin += OnGameBegin;
            hub.PetDied += OnPetDied;
            hub.GameEnd += OnGameEnd;
        }
        initialized = true;
    }

    public void ShowAd(AdIDs id) => TryShowAd(id);

    public bool IsReady(AdIDs id) => service != null && service.IsReady(adIds[id]);

    /// <summary>The offer taken: the reward is granted at once, whether or not a video plays.</summary>
    public void Reward()
    {
        alreadyRewarded = true;
        bool shown = TryShowAd(AdIDs.RewardedVideo);
        CustomEventManager.i?.ObtainReward?.Invoke();
        // No video to wait for: the offer froze play and only a finished video would free it, so
        // the pet comes back and play resumes at once.
        if (!shown && GameManager.i is { } game) game.gameActive = true;
    }

    private bool TryShowAd(AdIDs id)
    {
        if (adFree) return false;
        if (service == null || !service.IsReady(adIds[id])) return false;
        service.Show(adIds[id]);
        // Play stands still while the video runs.
        if (GameManager.i is { } game) game.gameActive = false;
        return true;
    }

    private void OnStartUp()
    {
        adFree = SaveStateManager.currentSaveState?.adFree ?? adFree;
    }

    private void OnGameBegin()
    {
        alreadyRewarded = false;
        roundCounter++;
        if (roundCounter == roundsBetweenAds)
        {
            ShowAd(AdIDs.Video);
            roundCounter = 0;
        }
    }

    private void OnPetDied()
    {
        GameManager? game = GameManager.i;
        if (game == null) return;
        ReplayManager.i?.PetFell();
        // Without the offer's panel there is nothing to answer, so the game ends as if declined.
        if (alreadyRewarded || adFree || UIManager.i is not { } ui || !ui.elements.TryGetValue(UIElementIDs.RewardedAd, out SceneObject? offer))
        {
            game.LoseGame();
            return;
        }
        offer.SetActive(true);
        game.gameActive = false;
    }

    /// <summary>
    /// An offer left unanswered (the player went home or restarted from the pause) belongs to the
    /// game that ended: it must not greet the next one.
    /// </summary>
    private static void OnGameEnd()
    {
        if (UIManager.i is { } ui && ui.elements.TryGetValue(UIElementIDs.RewardedAd, out SceneObject? offer)) offer.SetActive(false);
    }

    public void OnAdReady(string placementId) { }

    // Errors from the service are ignored: a placement that is not ready is simply skipped.
    public void OnAdError(string message) { }

    public void OnAdStarted(string placementId) { }

    /// <summary>Whatever the result, play resumes, if the game the video interrupted is still on.</summary>
    public void OnAdFinished(string placementId, AdShowResult result)
    {
        if (GameManager.i is { } game && game.GameInProgress()) game.gameActive = true;
    }
}
