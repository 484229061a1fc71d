/*
 * Gives callbacks of different argument counts one common signature, so SimpleTimer can store any
 * of them beside an untyped argument array. The casts restore the types when the timer fires, and
 * rely on Check having accepted the array at creation.
 */
namespace Redline.Game.Core.Executors;

/// <summary>Calls a timer's callback with its stored arguments, typed, without reflection.</summary>
internal static class TimerInvokers
{
    public static void Plain(Delegate action, object?[]? args) => ((Action)action)();

    public static void One<T1>(Delegate action, object?[]? args) => ((Action<T1>)action)((T1)args![0]!);

    public static void Two<T1, T2>(Delegate action, object?[]? args) => ((Action<T1, T2>)action)((T1)args![0]!, (T2)args[1]!);

    public static void Three<T1, T2, T3>(Delegate action, object?[]? args)
        => ((Action<T1, T2, T3>)action)((T1)args![0]!, (T2)args[1]!, (T3)args[2]!);

    /// <summary>Refuses arguments that would only fail when the timer fires, frames later.</summary>
    public static void Check(object?[]? args, params Type[] types)
    {
        ArgumentNullException.ThrowIfNull(args, "callParams");
        if (args.Length != types.Length)
        {
            throw new ArgumentException($"The callback takes {types.Length} argument(s) but {args.Length} were given.", "callParams");
        }

        for (var i = 0; i < types.Length; i++)
        {
            var arg = args[i];
            // Null fits reference types and nullable value types only. Other values need a
            // matching runtime type, without numeric conversion: a boxed int 1 is refused for a
            // float parameter, because unboxing it as float would throw.
            var fits = arg == null ? !types[i].IsValueType || Nullable.GetUnderlyingType(types[i]) != null : types[i].IsInstanceOfType(arg);
            if (!fits)
            {
                throw new ArgumentException($"Argument {i} is not a {types[i].Name}.", "callParams");
            }
        }
    }
}
