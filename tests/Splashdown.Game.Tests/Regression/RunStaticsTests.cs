using System.Reflection;
using System.Runtime.CompilerServices;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Regression;

// Fixed: statics that a run set outlived it (the store host, the developer switch, screens' instances),
// so the game's tests had to run one at a time. They run side by side now: a plain static of the game's
// scripts would be shared by two runs at once, and one the run's reset forgets would carry one test's
// state into the next test on that thread.
public sealed class RunStaticsTests
{
    [Fact]
    public void EveryStaticTheGameScriptsWrite_IsThreadStatic_AndResetWithTheRun()
    {
        var fields = WritableStatics();
        Assert.NotEmpty(fields);
        Assert.Empty(fields.Where(f => f.GetCustomAttribute<ThreadStaticAttribute>() is null).Select(Name));

        foreach (var f in fields)
        {
            f.SetValue(null, Sentinel(f.FieldType));
        }
        RunStatics.Reset();
        Assert.Empty(fields.Where(f => Equals(f.GetValue(null), Sentinel(f.FieldType))).Select(Name));
    }

    private static List<FieldInfo> WritableStatics()
    {
        var list = new List<FieldInfo>();
        foreach (var type in typeof(RunStatics).Assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                continue;
            }
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!f.IsInitOnly && !f.IsLiteral && !f.Name.Contains('<'))
                {
                    list.Add(f);
                }
            }
        }
        return list;
    }

    private static readonly Dictionary<Type, object> Sentinels = new();

    // A value no run starts with; the same object each time, so a reference left in place compares equal.
    private static object Sentinel(Type t)
    {
        if (Sentinels.TryGetValue(t, out var known))
        {
            return known;
        }
        var underlying = Nullable.GetUnderlyingType(t) ?? t;
        object value = underlying == typeof(string) ? "left over"
            : underlying == typeof(bool) ? true
            : underlying == typeof(int) ? 12345
            : underlying.IsEnum ? Enum.ToObject(underlying, 77)
            : underlying.IsValueType ? Activator.CreateInstance(underlying)!
            : underlying.IsInterface ? Stand(underlying)
            : RuntimeHelpers.GetUninitializedObject(underlying);
        Sentinels[t] = value;
        return value;
    }

    private static object Stand(Type contract) =>
        typeof(DispatchProxy).GetMethods().Single(m => m.Name == "Create" && m.IsGenericMethodDefinition && m.GetGenericArguments().Length == 2)
            .MakeGenericMethod(contract, typeof(StandIn)).Invoke(null, null)!;

    private static string Name(FieldInfo f) => f.DeclaringType!.Name + "." + f.Name;

    public class StandIn : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }
}
