namespace Splashdown.Content.Scenes;

/// <summary>
/// What the store charges and pays, balanced against the race rewards of 300, 250, 200, 100 and 75:
/// the first skin is one good race away, the last about four wins; videos pay more the longer the deal.
/// </summary>
internal static class StoreEconomy
{
    /// <summary>Cash for each of the ten skins of the boy and of the girl; skin 0 is free.</summary>
    public static readonly int[] SkinPrices = [0, 150, 200, 300, 400, 500, 650, 800, 1000, 1200];

    /// <summary>Videos to watch for each of the four video deals.</summary>
    public static readonly int[] DealVideos = [1, 3, 5, 10];

    /// <summary>Cash each deal pays once its videos are watched.</summary>
    public static readonly int[] DealRewards = [100, 400, 750, 1600];

    /// <summary>Character prices: the boy and the girl are free; Santa is only ever unlocked by a video.</summary>
    public static readonly int[] CharacterPrices = [0, 0, 3000];

    /// <summary>Taps the lucky-tap counter counts before it starts again.</summary>
    public const int LuckyTapTarget = 3;
}
