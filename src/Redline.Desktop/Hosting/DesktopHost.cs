using Redline.Engine;

namespace Redline.Desktop.Hosting;

/// <summary>
/// Owns the window (unless headless), the engine runtime and the frame loop, and the plugged-in parts: render
/// layers drawn after the 3D scene, input sources polled at frame start, services started around the run.
/// </summary>
public sealed partial class DesktopHost
{
    /// <summary>Window title.</summary>
    public const string Title = "Redline";

    /// <summary>Frame rate the window aims for when the game sets none.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>Name of the built-in demo scene (a few lit boxes), used until the game registers its start scene.</summary>
    public const string DemoSceneName = "Demo";

    /// <summary>Name of the built-in window benchmark scene (300 lit boxes, frame cap lifted).</summary>
    public const string BoxesSceneName = "Boxes";

    private readonly List<IRenderLayer> renderLayers = new();
    private readonly List<IDeviceInput> inputSources = new();
    private readonly List<IDesktopService> services = new();

    public DesktopHost(DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Options = options;
    }

    public DesktopOptions Options { get; }

    public bool IsHeadless => Options.Headless;

    /// <summary>The engine runtime of this run; null before <see cref="Run"/> creates it.</summary>
    public EngineRuntime? Runtime { get; private set; }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; private set; }

    public IReadOnlyList<IRenderLayer> RenderLayers => renderLayers;

    public IReadOnlyList<IDeviceInput> InputSources => inputSources;

    public IReadOnlyList<IDesktopService> Services => services;

    /// <summary>Adds a part to every list whose interface it implements, keeping each list sorted by order.</summary>
    public void Add(IDesktopPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part is IRenderLayer layer)
        {
            Insert(renderLayers, layer);
        }

        if (part is IDeviceInput input)
        {
            Insert(inputSources, input);
        }

        if (part is IDesktopService service)
        {
            Insert(services, service);
        }
    }

    /// <summary>
    /// Makes one of every public, non-abstract <see cref="IDesktopPart"/> class of <paramref name="assembly"/>
    /// that has a public parameterless constructor and is not marked <see cref="ManualDesktopPartAttribute"/>.
    /// </summary>
    public void AddPartsFrom(System.Reflection.Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        Type[] types = assembly.GetExportedTypes();
        Array.Sort(types, static (a, b) => string.CompareOrdinal(a.FullName, b.FullName));
        foreach (Type type in types)
        {
            if (type.IsAbstract || type.IsInterface || !typeof(IDesktopPart).IsAssignableFrom(type)
                || type.GetConstructor(Type.EmptyTypes) is null
                || type.IsDefined(typeof(ManualDesktopPartAttribute), inherit: false))
            {
                continue;
            }

            Add((IDesktopPart)Activator.CreateInstance(type)!);
        }
    }

    private static void Insert<T>(List<T> list, T part)
        where T : IDesktopPart
    {
        if (list.Contains(part))
        {
            return;
        }

        int at = list.Count;
        while (at > 0 && list[at - 1].Order > part.Order)
        {
            at--;
        }

        list.Insert(at, part);
    }
}
