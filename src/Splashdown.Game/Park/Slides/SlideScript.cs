using Splashdown.Engine;
using Splashdown.Game.Rides;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>
/// A tube ride down a park water slide, from the tube's creation at the top: seats the rider, waits two
/// seconds, follows the slide's path with sideways steering, takes coins, and at the slide's end throws
/// the rider into the pool in slow motion and hands the player back to the park manager.
/// </summary>
public sealed class SlideScript : Behaviour
{
    public const string BananaTube = "BananaTubeNew2(Clone)";
    public const string FishTube = "fishnew(Clone)";

    /// <summary>How far the steering part slides either way, in its parent's units.</summary>
    public const float SteerLimit = 0.1f;

    public Transform PlayerPos = null!;
    public Rigidbody? rb;
    public GameObject TubeController = null!;
    public RaycastHit hit;
    public SmoothFollow? sm;

    /// <summary>True once the slide's end has been reached.</summary>
    public bool Exit;

    public GameObject? character;

    /// <summary>The tube's own chase camera, shown on the slides without a follow camera of their own (all but slide 2).</summary>
    public GameObject? tubeCamera;

    private static readonly WaitForSeconds CoinAway = new(5f);

    protected override void OnEnable()
    {
        var park = GameManagerScript.instance;
        if (park is null)
        {
            return;
        }
        park.PlayerContols.SetActive(false);
        Invoke(nameof(ActiveContolsAgain), 2f);
        var sounds = SoundManager.instance;
        if (sounds is not null)
        {
            sounds.StopAllSounds();
            sounds.SlidSound.Play();
            sounds.yahooosound.Play();
        }
        rb = GetComponent<Rigidbody>();
        character = park.FakeCharacter;
        character.SetActive(true);
        character.transform.SetParent(PlayerPos, false);
        character.transform.localPosition = Vector3.zero;
        character.transform.localRotation = Quaternion.identity;
        transform.localRotation = park.TubeTransform.localRotation;
        Log.Info("Tube Name : " + name);
        float scale;
        switch (name)
        {
            case BananaTube:
                Log.Info("Banana Tube Selected");
                park.DrivingAnimFun();
                scale = 3f;
                break;
            case FishTube:
                park.DrivingAnimFun();
                scale = 3.5f;
                break;
            default:
                scale = 4f;
                break;
        }
        character.transform.localScale = new Vector3(scale, scale, scale);
        character.GetComponent<Animator>()?.SetBool(GameManagerScript.TubeSitBool, true);
        if (park._SlideNo == 2)
        {
            sm = FindObjectOfType<SmoothFollow>();
            if (sm is not null)
            {
                sm.enabled = true;
                sm.target = transform.GetChild(0);
            }
            park.GenerateBechBalls();
        }
        else
        {
            tubeCamera?.SetActive(true);
        }
        Invoke(nameof(StartSliding), 2f);
    }

    public void ActiveContolsAgain() => GameManagerScript.instance?.PlayerContols.SetActive(true);

    /// <summary>Starts the tube down its path (the manager has just given the mover its path and speed).</summary>
    public void StartSliding() => GetComponent<WaypointMover>()?.StartMove();

    protected override void Update()
    {
        var park = GameManagerScript.instance;
        if (park is null)
        {
            return;
        }
        var axis = Input.GetAxis("Horizontal");
        var steer = TubeController.transform;
        var local = steer.localPosition;
        local.x = Mathf.Clamp(local.x + (axis * Time.deltaTime), -SteerLimit, SteerLimit);
        steer.localPosition = local;
        if (park._SlideNo == 2)
        {
            // A roof overhead, not a coin or a zone the tube passes through.
            var covered = Physics.Raycast(transform.position, transform.up, out hit, 1f, Physics.AllLayers, QueryTriggerInteraction.Ignore);
            if (sm is not null)
            {
                sm.height = covered ? 0.3f : 0.45f;
            }
            park.Slide2Cube.SetActive(false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var park = GameManagerScript.instance;
        if (park is null)
        {
            return;
        }
        if (other.CompareTag(Tags.Coin))
        {
            Log.Info("COIN");
            var coin = other.gameObject;
            if (coin.transform.childCount > 0)
            {
                coin.transform.GetChild(0).gameObject.SetActive(true);
            }
            CoinManagerScript.instance?.AddCoins(1);
            // Run on the coin counter, which outlives the tube: a tube destroys itself at the slide's end,
            // and a coin it took just before must still come back.
            var keeper = (Behaviour?)CoinManagerScript.instance ?? this;
            keeper.StartCoroutine(ActiveCointAgain(coin));
        }
        if (other.CompareTag(Tags.SlideEnd) && !Exit)
        {
            EndSlide(park);
        }
    }

    /// <summary>Shows the coin's effect and keeps the coin away for five seconds of game time.</summary>
    public IEnumerator<Wait> ActiveCointAgain(GameObject obj)
    {
        var effect = obj.transform.childCount > 0 ? obj.transform.GetChild(0).gameObject : null;
        var renderer = obj.GetComponent<MeshRenderer>();
        var box = obj.GetComponent<BoxCollider>();
        effect?.SetActive(true);
        SetCoinShown(renderer, box, false);
        yield return CoinAway;
        SetCoinShown(renderer, box, true);
        effect?.SetActive(false);
    }

    private void EndSlide(GameManagerScript park)
    {
        Log.Info("Exit");
        Exit = true;
        if (rb is not null)
        {
            rb.velocity = Vector3.zero;
        }
        var rider = character ?? park.FakeCharacter;
        var posing = rider.GetComponent<IKScript>();
        if (posing is not null)
        {
            posing.enabled = false;
        }
        if (park._SlideNo == 2)
        {
            park.ActiveSlide2Cube();
            Log.Info("Active Cube Again");
        }
        rider.GetComponent<Animator>()?.SetBool(GameManagerScript.SwimBool, true);
        park.SelectedTube?.GetComponent<WaypointMover>()?.ClearPath();
        rider.transform.SetParent(null, true);
        var body = park.FakeCharacter.AddComponent<Rigidbody>();
        var exit = park.TubeExitPoint;
        body.AddForce(exit.forward * park.TubeForwardForce);
        body.AddForce(exit.up * park.TubeDownForce);
        park.TubeCameraOnExit?.SetActive(true);
        park.ActivePlayerAfterSlide();
        Time.timeScale = 0.5f;
        Destroy(gameObject);
    }

    private static void SetCoinShown(MeshRenderer? renderer, BoxCollider? box, bool shown)
    {
        if (renderer is not null)
        {
            renderer.enabled = shown;
        }
        if (box is not null)
        {
            box.enabled = shown;
        }
    }
}
