namespace Petguard.Presentation;

/// <summary>
/// What the game asks of an advertising service: start it with the game's identifier, name who
/// hears its notifications, ask whether a placement is ready, and show one.
/// </summary>
public interface IAdvertisingService
{
    void Initialize(string gameID);

    void Register(IAdvertisingListener listener);

    bool IsReady(string placementId);

    void Show(string placementId);
}
