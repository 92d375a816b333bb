namespace Splashdown.Game.Ads;

/// <summary>What the park pays for its rewarded videos; the park manager registers itself while its scene runs.</summary>
public interface IParkVideoRewards
{
    void AddCoins(int coins);

    void RewardUserOnVideoComplete();

    void BuyTicketSucessfully();
}
