/*
 * Finds by reflection which of Behaviour's hooks a type overrides and keeps the answers as flags.
 * For returns the cached table of a type, or has Build make one by asking Overrides about each
 * hook name. The flags are init-only, so one table can serve every instance of its type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Splashdown.Engine;

/// <summary>Which lifecycle hooks a behaviour type overrides; found once per type.</summary>
internal sealed class HookTable
{
    /// <summary>
    /// Two threads missing at once may both run Build; that is harmless, since both tables are
    /// equal and only one is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, HookTable> Cache = new();

    public bool Awake { get; private init; }
    public bool OnEnable { get; private init; }
    public bool Start { get; private init; }
    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool OnAnimatorIK { get; private init; }
    public bool OnDisable { get; private init; }
    public bool OnDestroy { get; private init; }
    /// <summary>
    /// One flag covers enter, stay and exit: a type overriding only OnTriggerExit sets it too.
    /// </summary>
    public bool TriggerHooks { get; private init; }
    public bool CollisionHooks { get; private init; }

    public static HookTable For(Type type) => Cache.GetOrAdd(type, Build);

    private static HookTable Build(Type type) => new()
    {
        Awake = Overrides(type, nameof(Behaviour.Awake)),
        OnEnable = Overrides(type, nameof(Behaviour.OnEnable)),
        Start = Overrides(type, nameof(Behaviour.Start)),
        Update = Overrides(type, nameof(Behaviour.Update)),
        LateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
        FixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
        OnAnimatorIK = Overrides(type, nameof(Behaviour.OnAnimatorIK)),
        OnDisable = Overrides(type, nameof(Behaviour.OnDisable)),
        OnDestroy = Overrides(type, nameof(Behaviour.OnDestroy)),
        TriggerHooks = Overrides(type, nameof(Behaviour.OnTriggerEnter)) || Overrides(type, nameof(Behaviour.OnTriggerStay))
            || Overrides(type, nameof(Behaviour.OnTriggerExit)),
        CollisionHooks = Overrides(type, nameof(Behaviour.OnCollisionEnter)) || Overrides(type, nameof(Behaviour.OnCollisionStay))
            || Overrides(type, nameof(Behaviour.OnCollisionExit)),
    };

    /// <summary>
    /// Climbs from the type to just below Behaviour, so inherited overrides count: if A overrides
    /// Update and B derives from A without overriding it, B's flag is true.
    /// </summary>
    private static bool Overrides(Type type, string hook)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // The base definition must lead back to Behaviour, which rules out a same-named
                // overload or a method declared with new.
                if (m.Name == hook && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
