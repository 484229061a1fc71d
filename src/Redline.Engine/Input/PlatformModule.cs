using System.Runtime.CompilerServices;
using Redline.Engine.Localization;
using Redline.Engine.Text;
using Redline.Engine.UI;

namespace Redline.Engine;

/// <summary>
/// Attaches input, UI and string tables to every new runtime and resets their state, so each runtime (each test)
/// starts with no keys held, no canvases and no tables.
/// </summary>
internal static class PlatformModule
{
    // The engine's own built-in parts hook the runtime's creation before any runtime exists.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Initialize() => EngineRuntime.Created += Attach;

    private static void Attach(EngineRuntime runtime)
    {
        Input.Reset();
        Screen.Reset();
        Cursor.Reset();
        QualitySettings.Reset();
        LocalizationSettings.Reset();
        UIRegistry.Reset();
        EventSystem.Reset();
        runtime.AddSystem(new InputSystem(runtime));
        runtime.AddSystem(new UISystem());
        Input.PointResolver = EventSystem.Current;
    }
}
