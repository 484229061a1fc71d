using System.Collections;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Redline.Engine;

namespace Redline.Game.Ride.Flow;

/// <summary>
/// Compiles, during a run's first countdown, the code a ride first reaches later on (the road trigger's sequence,
/// traffic placement and release, contacts between vehicles, damage, effects and sounds), a few milliseconds per
/// frame, so no frame of the ride pays for compiling it.
/// </summary>
public static class RideWarmUp
{
    /// <summary>Compile time spent per frame, ms.</summary>
    public const double FrameBudgetMs = 4.0;

    private static readonly string[] Namespaces =
    [
        "Redline.Game.Ride", "Kavo", "Redline.Framework", "Redline.Game.Core", "Redline.Engine", "Jitter2",
    ];

    /// <summary>Height of the warm-up contact, far below anything of a ride.</summary>
    private const float ContactDepth = -5000f;

    private static MonoBehaviour? host;
    private static IEnumerator<MethodBase>? pending;
    private static bool contactMade;

    // A new runtime (a test's) has none of the old one's objects: its first ride goes on with the warm-up.
    static RideWarmUp() => EngineRuntime.Created += static _ =>
    {
        host = null;
        contactMade = contactMade && Done;
    };

    /// <summary>Methods compiled so far.</summary>
    public static int Prepared { get; private set; }

    /// <summary>True once every method is compiled.</summary>
    public static bool Done { get; private set; }

    /// <summary>Compile time spent so far, ms, and the frames it was spread over.</summary>
    public static double SpentMs { get; private set; }

    public static int Frames { get; private set; }

    /// <summary>
    /// Starts the warm-up on <paramref name="scene"/> (a ride scene's object), unless it is done or already running:
    /// a warm-up cut short by leaving its scene goes on from where it stopped at the next ride.
    /// </summary>
    public static void Start(MonoBehaviour scene)
    {
        if (Done || (host is not null && host && host.GameObject.ActiveInHierarchy))
        {
            return;
        }

        host = scene;
        scene.StartCoroutine(Run());
    }

    private static IEnumerator Run()
    {
        if (!contactMade)
        {
            yield return Contact();
            contactMade = true;
        }

        pending ??= Methods().GetEnumerator();
        var stopwatch = Stopwatch.StartNew();
        while (pending.MoveNext())
        {
            try
            {
                RuntimeHelpers.PrepareMethod(pending.Current.MethodHandle);
                Prepared++;
            }
            catch (Exception)
            {
                // Whatever cannot be compiled ahead is compiled on first use; the warm-up never stops a ride.
            }

            if (stopwatch.Elapsed.TotalMilliseconds > FrameBudgetMs)
            {
                SpentMs += stopwatch.Elapsed.TotalMilliseconds;
                Frames++;
                yield return null;
                stopwatch.Restart();
            }
        }

        SpentMs += stopwatch.Elapsed.TotalMilliseconds;
        Done = true;
        host = null;
    }

    private static IEnumerator Contact()
    {
        // A first contact between two bodies grows the physics engine's contact store and compiles its contact path:
        // two boxes touch once far below the world, where nothing else is.
        var boxes = new GameObject[2];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = new GameObject("WarmUpContact" + i);
            boxes[i].Transform.Position = new Vector3(0f, ContactDepth + i * 0.9f, 0f);
            boxes[i].AddComponent<Rigidbody>();
            boxes[i].AddComponent<BoxCollider>();
        }

        yield return null;
        yield return null;
        yield return null;
        for (int i = 0; i < boxes.Length; i++)
        {
            EngineObject.Destroy(boxes[i]);
        }
    }

    private static IEnumerable<MethodBase> Methods()
    {
        Assembly[] assemblies =
        [
            typeof(RideWarmUp).Assembly, typeof(Redline.Framework.Injection.InjectAttribute).Assembly,
            typeof(EngineRuntime).Assembly, typeof(Jitter2.World).Assembly,
        ];
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (Assembly assembly in assemblies)
        {
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types.OfType<Type>().ToArray();
            }

            foreach (Type type in types)
            {
                if (type.ContainsGenericParameters || !Wanted(type.Namespace))
                {
                    continue;
                }

                foreach (MethodInfo method in type.GetMethods(all))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    {
                        yield return method;
                    }
                }

                foreach (ConstructorInfo constructor in type.GetConstructors(all))
                {
                    if (!constructor.IsStatic && constructor.GetMethodBody() is not null)
                    {
                        yield return constructor;
                    }
                }
            }
        }
    }

    private static bool Wanted(string? ns)
    {
        if (ns is null)
        {
            return false;
        }

        for (int i = 0; i < Namespaces.Length; i++)
        {
            if (ns.StartsWith(Namespaces[i], StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }
}
