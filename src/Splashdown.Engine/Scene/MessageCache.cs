/*
 * Finds a method by name through FindMethod, then compiles a small expression that casts the
 * Behaviour to the declaring type and calls it. Each kind of call has its own cache, because the
 * delegate shapes differ. A failed search is cached as null, so callers must test for null, as
 * MessageDispatcher does with ResolveBoxed.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Splashdown.Engine;

/// <summary>
/// Resolves methods called by name (delayed calls, routines started by name, messages, tween callbacks)
/// once per type and name into compiled delegates, so repeated calls neither reflect nor box.
/// </summary>
internal static class MessageCache
{
    /// <summary>
    /// DeclaredOnly goes with the climb in FindMethod: each class is searched by itself, which also
    /// reaches private methods of base classes that a search on the derived type would leave out.
    /// </summary>
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Plain = new();
    private static readonly ConcurrentDictionary<(Type, string), Func<Behaviour, IEnumerator<Wait>>?> Routines = new();
    /// <summary>
    /// The argument type is part of the key because the same method needs a different delegate for
    /// an int caller than for a float caller.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type), Delegate?> Typed = new();
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour, object?>?> Boxed = new();

    /// <summary>A parameterless method named <paramref name="name"/> (any return type), or null.</summary>
    public static Action<Behaviour>? Resolve(Type type, string name) => Plain.GetOrAdd((type, name), static k =>
    {
        var m = FindMethod(k.Item1, k.Item2, p => p.Length == 0);
        if (m is null)
        {
            return null;
        }
        var b = Expression.Parameter(typeof(Behaviour), "b");
        // Casts to the declaring type, not the requested one, since the method may come from a
        // base class. Any return value is dropped by the Action.
        var call = Expression.Call(Expression.Convert(b, m.DeclaringType!), m);
        return Expression.Lambda<Action<Behaviour>>(call, b).Compile();
    });

    /// <summary>A parameterless method returning a routine, or null.</summary>
    public static Func<Behaviour, IEnumerator<Wait>>? ResolveRoutine(Type type, string name) => Routines.GetOrAdd((type, name), static k =>
    {
        var m = FindMethod(k.Item1, k.Item2, p => p.Length == 0);
        // Only the nearest parameterless match is considered; if its return type does not fit, the
        // result is null and base classes are not tried.
        if (m is null || !typeof(IEnumerator<Wait>).IsAssignableFrom(m.ReturnType))
        {
            return null;
        }
        var b = Expression.Parameter(typeof(Behaviour), "b");
        var call = Expression.Call(Expression.Convert(b, m.DeclaringType!), m);
        return Expression.Lambda<Func<Behaviour, IEnumerator<Wait>>>(Expression.Convert(call, typeof(IEnumerator<Wait>)), b).Compile();
    });

    /// <summary>A one-argument method taking <typeparamref name="TArg"/> (or a type it converts to), or null.</summary>
    public static Action<Behaviour, TArg>? Resolve<TArg>(Type type, string name) =>
        (Action<Behaviour, TArg>?)Typed.GetOrAdd((type, name, typeof(TArg)), static k =>
        {
            // Apart from the listed numeric widenings the parameter type must match exactly: a
            // string argument does not find a method taking object.
            var m = FindMethod(k.Item1, k.Item2, p => p.Length == 1 && (p[0].ParameterType == k.Item3 || IsNumericWidening(k.Item3, p[0].ParameterType)));
            if (m is null)
            {
                return null;
            }
            var b = Expression.Parameter(typeof(Behaviour), "b");
            var a = Expression.Parameter(k.Item3, "a");
            // With an int argument and a double parameter, 3 is converted to 3.0 inside the
            // delegate, without boxing.
            var arg = m.GetParameters()[0].ParameterType == k.Item3 ? (Expression)a : Expression.Convert(a, m.GetParameters()[0].ParameterType);
            var call = Expression.Call(Expression.Convert(b, m.DeclaringType!), m, arg);
            // The delegate type built here equals Action<Behaviour, TArg>, which the cast on the
            // cached value relies on.
            return Expression.Lambda(typeof(Action<,>).MakeGenericType(typeof(Behaviour), k.Item3), call, b, a).Compile();
        });

    /// <summary>A method with no argument or one argument of any type, called with a boxed argument; or null.</summary>
    public static Action<Behaviour, object?>? ResolveBoxed(Type type, string name) => Boxed.GetOrAdd((type, name), static k =>
    {
        // A one-argument method wins even when a more derived class has a parameterless one of
        // that name.
        var one = FindMethod(k.Item1, k.Item2, p => p.Length == 1);
        var b = Expression.Parameter(typeof(Behaviour), "b");
        var a = Expression.Parameter(typeof(object), "a");
        if (one is not null)
        {
            var pt = one.GetParameters()[0].ParameterType;
            // This unboxes without widening, so a boxed int sent to a float parameter throws. Null
            // suits a reference parameter but throws for a plain value type; MessageDispatcher
            // catches and logs such exceptions.
            var call = Expression.Call(Expression.Convert(b, one.DeclaringType!), one, Expression.Convert(a, pt));
            return Expression.Lambda<Action<Behaviour, object?>>(call, b, a).Compile();
        }
        var none = FindMethod(k.Item1, k.Item2, p => p.Length == 0);
        if (none is null)
        {
            return null;
        }
        var call0 = Expression.Call(Expression.Convert(b, none.DeclaringType!), none);
        // The argument stays in the signature but is ignored by the call.
        return Expression.Lambda<Action<Behaviour, object?>>(call0, b, a).Compile();
    });

    /// <summary>
    /// Large ints can lose precision as float: 16777217 arrives as 16777216.
    /// </summary>
    private static bool IsNumericWidening(Type from, Type to) =>
        (from == typeof(float) && to == typeof(double)) || (from == typeof(int) && (to == typeof(float) || to == typeof(double) || to == typeof(long)));

    /// <summary>
    /// The most derived match wins. The climb stops before object, so a method declared only there,
    /// such as GetType, is not found.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name, Func<ParameterInfo[], bool> accept)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags))
            {
                // Generic methods are passed over because a name alone supplies no type arguments.
                if (m.Name == name && !m.IsGenericMethodDefinition && accept(m.GetParameters()))
                {
                    return m;
                }
            }
        }
        return null;
    }
}
