using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Splashdown.Engine;

/// <summary>
/// Rewinds the body of a finished routine method so a later start by the same name, on any behaviour of
/// the same type, runs it again without a new iterator. Only the compiler's own iterators of parameterless
/// instance methods qualify: their whole state is the step counter, the current wait, the behaviour and
/// the method's locals, and every local is assigned before it is read, so setting the counter back to its
/// start and the behaviour to the new one is a fresh run.
/// </summary>
internal static class RoutineRestart
{
    // The compiler names its step counter this; an iterator type without it is not rewound.
    private const string StateField = "<>1__state";
    private const string CurrentField = "<>2__current";
    private const string ThisField = "<>4__this";

    private static readonly ConcurrentDictionary<Type, Action<IEnumerator<Wait>, Behaviour?>?> Rewinders = new();

    /// <summary>
    /// The rewinder for bodies of <paramref name="type"/>: sets a body back to its start, bound to the
    /// behaviour given (null lets go of the last one); null when that kind of body cannot be rewound.
    /// </summary>
    public static Action<IEnumerator<Wait>, Behaviour?>? For(Type type) => Rewinders.GetOrAdd(type, static t =>
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var state = t.GetField(StateField, Flags);
        var current = t.GetField(CurrentField, Flags);
        var self = t.GetField(ThisField, Flags);
        if (!t.IsDefined(typeof(CompilerGeneratedAttribute), false) || state?.FieldType != typeof(int) || current is null
            || self is null || !typeof(Behaviour).IsAssignableFrom(self.FieldType) || typeof(System.Collections.IEnumerable).IsAssignableFrom(t))
        {
            return null;
        }
        var body = Expression.Parameter(typeof(IEnumerator<Wait>), "body");
        var owner = Expression.Parameter(typeof(Behaviour), "owner");
        var typed = Expression.Variable(t, "typed");
        var rewind = Expression.Block(
            [typed],
            Expression.Assign(typed, Expression.Convert(body, t)),
            Expression.Assign(Expression.Field(typed, state), Expression.Constant(0)),
            Expression.Assign(Expression.Field(typed, current), Expression.Default(current.FieldType)),
            Expression.Assign(Expression.Field(typed, self), Expression.Convert(owner, self.FieldType)));
        return Expression.Lambda<Action<IEnumerator<Wait>, Behaviour?>>(rewind, body, owner).Compile();
    });
}
