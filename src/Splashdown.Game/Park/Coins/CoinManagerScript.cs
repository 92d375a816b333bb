using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Park;

/// <summary>The park's cash counter: every coin picked up and every coin reward goes through <see cref="AddCoins"/>.</summary>
public sealed class CoinManagerScript : Behaviour
{
    [ThreadStatic] public static CoinManagerScript? instance;

    public Text coinText = null!;

    /// <summary>The cash after the last addition.</summary>
    [ThreadStatic] public static int cointCount;

    public AudioSource audioSource = null!;
    public AudioClip coinSound = null!;

    protected override void Start()
    {
        instance = this;
        coinText.text = Settings.GetInt(StoredKeys.Cash).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Adds <paramref name="amount"/> to the stored cash (from the stored value, so purchases in between count), shows it and plays the coin sound.</summary>
    public void AddCoins(int amount)
    {
        // Saturates rather than wrapping, so a full purse never turns negative.
        cointCount = StoredCounter.Add(StoredKeys.Cash, amount);
        coinText.text = cointCount.ToString(CultureInfo.InvariantCulture);
        audioSource.PlayOneShot(coinSound, 1f);
    }
}
