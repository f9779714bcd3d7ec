namespace Petguard.Presentation;

/// <summary>The notifications an advertising service sends to the game.</summary>
public interface IAdvertisingListener
{
    void OnAdReady(string placementId);

    void OnAdError(string message);

    void OnAdStarted(string placementId);

    void OnAdFinished(string placementId, AdShowResult result);
}
