using Splashdown.Engine;
using Splashdown.Game.Effects;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Store;

/// <summary>
/// Cheers on the selection stage: a purchase rains coins and makes the character cheer, cash
/// coming in from the store chimes, and unlocking Santa throws confetti with a fanfare.
/// </summary>
public sealed class StageCelebration : Behaviour
{
    private int lastCash;
    private bool santaWasLocked;
    private float cheerLeft;
    private Animator? cheering;

    /// <summary>The character roots on the stage: boy, girl, Santa.</summary>
    public GameObject[] characters = [];

    /// <summary>Santa's lock, shown while he waits for a video.</summary>
    public GameObject santaLock = null!;

    public MenuFeedback feedback = null!;

    /// <summary>Coins thrown on a purchase.</summary>
    public ParticleSystem[] coins = [];

    /// <summary>Confetti and stars for the unlock.</summary>
    public ParticleSystem[] confetti = [];

    protected override void Start() => lastCash = Settings.GetInt(StoredKeys.Cash);

    protected override void Update()
    {
        var cash = Settings.GetInt(StoredKeys.Cash);
        if (cash < lastCash)
        {
            ReplayableParticles.Replay(coins);
            feedback.Play(SynthClips.Coin);
            Cheer();
        }
        else if (cash > lastCash)
        {
            feedback.Play(SynthClips.Coin);
        }
        lastCash = cash;

        var locked = santaLock.activeSelf;
        if (santaWasLocked && !locked && characters[2].activeSelf)
        {
            ReplayableParticles.Replay(confetti);
            feedback.Play(SynthClips.Fanfare, 0.8f);
            Cheer();
        }
        santaWasLocked = locked;

        if (cheerLeft > 0f)
        {
            cheerLeft -= Time.deltaTime;
            if (cheerLeft <= 0f && EngineObject.IsAlive(cheering) && cheering!.isActiveAndEnabled)
            {
                cheering.CrossFade("idle", 0.3f);
            }
        }
    }

    private void Cheer()
    {
        foreach (var character in characters)
        {
            if (character.activeSelf && character.GetComponent<Animator>() is { } animator)
            {
                animator.CrossFade("cheer", 0.2f);
                cheering = animator;
                cheerLeft = 2f;
            }
        }
    }
}
