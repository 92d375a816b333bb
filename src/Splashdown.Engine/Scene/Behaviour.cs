namespace Splashdown.Engine;

/// <summary>
/// Base of script components. Override the hooks you need; each is found once per type, and a
/// behaviour is put on a per-frame list only for the hooks its type overrides.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledFlag = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;

    /// <summary>True between the enable hook and the disable hook.</summary>
    internal bool LiveEnabled;

    internal HookTable Hooks => hooks ??= HookTable.For(GetType());

    private HookTable? hooks;

    /// <summary>Whether this behaviour takes part in the frame. Changing it runs the enable or disable hook.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }
            enabledFlag = value;
            gameObject.Registry.OnBehaviourEnabledChanged(this);
        }
    }

    internal void SetEnabledSilently(bool value) => enabledFlag = value;

    /// <summary>Enabled, on an object active in the hierarchy, and awake.</summary>
    public bool isActiveAndEnabled => LiveEnabled;

    /// <summary>Runs once, when the behaviour is created on an active object (or when its object is first activated).</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Runs each time the behaviour becomes enabled and active, right after <see cref="Awake"/> the first time.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the behaviour's first update; after every object created in the same frame has been created.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs once per frame, after the frame's physics steps.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs once per frame after every update, delayed call and routine of the frame.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Runs once per physics step (0.02 s of game time), before the step is simulated.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Runs during the animator's IK pass, after the clips are sampled, once per frame per animator layer.</summary>
    protected internal virtual void OnAnimatorIK(int layerIndex)
    {
    }

    /// <summary>Runs each time the behaviour stops taking part (disabled, object hidden or destroyed).</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once, when the behaviour or its object is destroyed (only if it was awake).</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>After a physics step: a collider started touching one of this object's triggers, or this object's collider entered a trigger.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>After each physics step while the trigger contact lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>After the physics step in which the trigger contact ended (or the other collider was disabled or destroyed).</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>After the physics step in which a solid contact with a dynamic body began.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>After each physics step while the solid contact lasts.</summary>
    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>After the physics step in which the solid contact ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="seconds"/> of game time.</summary>
    public void Invoke(string methodName, float seconds) =>
        gameObject.Registry.Host.Scheduler.Invoke(this, methodName, seconds, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="seconds"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate) =>
        gameObject.Registry.Host.Scheduler.Invoke(this, methodName, seconds, repeatRate > 0f ? repeatRate : 0.0001f);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => gameObject.Registry.Host.Scheduler.CancelInvoke(this, null);

    /// <summary>Cancels the pending delayed calls of <paramref name="methodName"/>.</summary>
    public void CancelInvoke(string methodName) => gameObject.Registry.Host.Scheduler.CancelInvoke(this, methodName);

    /// <summary>True while a delayed call of <paramref name="methodName"/> is pending.</summary>
    public bool IsInvoking(string methodName) => gameObject.Registry.Host.Scheduler.IsInvoking(this, methodName);

    /// <summary>Starts a timed routine; it runs to its first wait before this returns.</summary>
    public Routine StartCoroutine(IEnumerator<Wait> routine) => gameObject.Registry.Host.Scheduler.Start(this, routine, null);

    /// <summary>Starts the routine method named <paramref name="methodName"/> (no arguments, returning IEnumerator&lt;Wait&gt;).</summary>
    public Routine? StartCoroutine(string methodName)
    {
        var method = MessageCache.ResolveRoutine(GetType(), methodName);
        if (method is null)
        {
            Log.Error($"StartCoroutine: {GetType().Name} has no routine named \"{methodName}\" (on {name})");
            return null;
        }
        return gameObject.Registry.Host.Scheduler.StartByName(this, methodName, method);
    }

    /// <summary>Stops a routine started by this behaviour.</summary>
    public void StopCoroutine(Routine? routine)
    {
        // A kept handle may name a later run that another behaviour started: that one is not ours to stop.
        if (routine is not null && routine.Owner == this)
        {
            gameObject.Registry.Host.Scheduler.Stop(routine);
        }
    }

    /// <summary>Stops the routines of this behaviour started by the name <paramref name="methodName"/>.</summary>
    public void StopCoroutine(string methodName) => gameObject.Registry.Host.Scheduler.StopByName(this, methodName);

    /// <summary>Stops every routine of this behaviour.</summary>
    public void StopAllCoroutines() => gameObject.Registry.Host.Scheduler.StopAll(this);
}
