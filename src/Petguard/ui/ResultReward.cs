using Petguard.Core;
using Petguard.Economy;

namespace Petguard.Ui;

/// <summary>
/// The cookies a result screen pays: once per finished game, however often the screen is shown
/// for it. A later showing counts up again from the total the game ended with.
/// </summary>
internal sealed class ResultReward
{
    private int paidForGame = -1;
    private int cookiesBefore;

    /// <summary>Pays <paramref name="amount"/> and saves, the first time for this game; the total to count up from.</summary>
    public int Pay(int amount)
    {
        if (ShopManager.i is not { } shop) return 0;
        // A replay's end pays nothing, and a game already paid for is not paid again after one.
        if (ReplayManager.Playing) return shop.currentCookies;
        int game = GameManager.i?.gamesBegun ?? 0;
        if (paidForGame != game)
        {
            paidForGame = game;
            cookiesBefore = shop.currentCookies;
            shop.GetCookies(amount);
            GameManager.i?.SaveGame();
        }
        return cookiesBefore;
    }
}
