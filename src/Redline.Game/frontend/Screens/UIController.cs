using Redline.Engine;
using Redline.Game.Core.Singletons;

namespace Redline.Game.Frontend.Screens;

/// <summary>
/// The screen manager: one live instance per screen name, reused by reactivation and forgotten after every scene
/// load except the loading screen; it also remembers the active and the previous overlay page.
/// </summary>
public class UIController : SingletonBehaviour<UIController>
{
    public const string PreloaderName = "CanvasPreloader";

    public string activePanelName = string.Empty;
    public string previousPanelName = string.Empty;
    public GameObject? preloader;
    private readonly Dictionary<string, GameObject> _pool = new(StringComparer.Ordinal);
    private Action<Scene, LoadSceneMode>? sceneLoadedHandler;

    /// <summary>The single instance, created on first use.</summary>
    public static UIController Controller => Instance!;

    public string ActivePanelName => activePanelName;

    public string PreviousPanelName => previousPanelName;

    /// <summary>Number of pooled screens (tests).</summary>
    public int PoolCount => _pool.Count;

    public void SetActivePanel(string panelName)
    {
        if (!string.IsNullOrEmpty(activePanelName))
        {
            previousPanelName = activePanelName;
        }

        activePanelName = panelName;
    }

    public void SetPreviousPanelActive()
    {
        if (string.IsNullOrEmpty(previousPanelName))
        {
            Debug.Log("Previous panel is null");
            return;
        }

        (activePanelName, previousPanelName) = (previousPanelName, activePanelName);
    }

    /// <summary>The pooled instance of a screen, activated; the loading screen is returned as it is.</summary>
    public GameObject? TryGetUIPanel(string panelName)
    {
        if (panelName == PreloaderName && preloader)
        {
            return preloader;
        }

        if (_pool.TryGetValue(panelName, out GameObject? panel) && panel)
        {
            panel.SetActive(true);
            return panel;
        }

        return null;
    }

    /// <summary>The pooled instance of a screen when it is showing, else null; nothing is activated.</summary>
    public GameObject? ShownPanel(string panelName) =>
        _pool.TryGetValue(panelName, out GameObject? panel) && panel && panel.ActiveSelf ? panel : null;

    public void AddToPool(string panelName, GameObject panel)
    {
        if (panelName == PreloaderName)
        {
            preloader = panel;
        }

        _pool[panelName] = panel;
    }

    public override void Initialize()
    {
        sceneLoadedHandler = OnSceneLoaded;
        SceneManager.SceneLoaded += sceneLoadedHandler;
    }

    public override void OnDestroyHandler()
    {
        if (sceneLoadedHandler is not null)
        {
            SceneManager.SceneLoaded -= sceneLoadedHandler;
        }
    }

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode) => _pool.Clear();
}
