/*
 * Turns a screen name into an active, sorted canvas for the commands derived from it. Both show
 * paths load the template, let InstanceScreen reuse the pooled copy or make one, then set up its
 * canvas; the camera path must find a camera before it instances anything. UIController holds the
 * pool, keyed by object name, and only the overlay path records the screen as the active page.
 * Failures are logged and give null, except a missing canvas, which is logged while the instance
 * is still returned.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Framework.Injection;
using Redline.Game.Core.Bases;
using Redline.Game.Core.Models;

namespace Redline.Game.Frontend.Screens;

/// <summary>Base of the commands that show a screen: load its template, reuse or copy its instance, sort its canvas.</summary>
public abstract class UIScreenShowCommand : BaseCommand
{
    public const string ERROR_SCREEN_NAME = "Screen name is null or empty";
    public const string ERROR_TEMPLAATE = "Screen template is null";
    public const string ERROR_CAMERA = "Camera not found";
    public const string ERROR_INSTANCE = "Screen instance is null";
    public const string ERROR_CANVAS = "Canvas is null";

    private const string TemplatesFolder = "Templates/UI/";

    [Inject]
    public GameModel GameModel { get; set; } = null!;

    /// <summary>The screen manager; made on first use, which is the loading screen's first show.</summary>
    public UIController UIController => UIController.Controller;

    /// <summary>Canvas sorting order of this command's screen.</summary>
    public virtual int CanvasOrderLayer => GameModel.CounterSortingOrder + 1;

    /// <summary>Plane distance of camera screens.</summary>
    public virtual int CanvasDistance => 100;

    /// <summary>
    /// Null also when the screen was shown but carries no T, so a null result does not prove that
    /// nothing appeared.
    /// </summary>
    public virtual T? ShowScreenOverlay<T>(string screenName) where T : class =>
        ShowScreenOverlay(screenName)?.GetComponent<T>();

    public virtual GameObject? ShowScreenOverlay(string screenName)
    {
        GameObject? template = TemplateFor(screenName);
        GameObject? instance = template is null ? null : CheckedInstance(template);
        if (instance is null)
        {
            return null;
        }

        if (UpdateCanvasOverlay(instance) is null)
        {
            LogError(ERROR_CANVAS);
        }

        // Reached only with an instance, so a failed show leaves the active and previous page
        // names as they were.
        UIController.Controller.SetActivePanel(screenName);
        return instance;
    }

    public virtual T? ShowScreenWithCamera<T>(string screenName) where T : class =>
        ShowScreenWithCamera(screenName)?.GetComponent<T>();

    public virtual GameObject? ShowScreenWithCamera(string screenName)
    {
        GameObject? template = TemplateFor(screenName);
        if (template is null)
        {
            return null;
        }

        // Without a camera nothing is instanced.
        Camera? camera = FindCamera();
        if (camera is null)
        {
            LogError(ERROR_CAMERA);
            return null;
        }

        GameObject? instance = CheckedInstance(template);
        if (instance is null)
        {
            return null;
        }

        if (UpdateCanvasCameraSettings(instance, camera) is null)
        {
            LogError(ERROR_CANVAS);
        }

        return instance;
    }

    /// <summary>The template of a screen name, or none with the matching error logged.</summary>
    private GameObject? TemplateFor(string screenName)
    {
        if (string.IsNullOrEmpty(screenName))
        {
            LogError(ERROR_SCREEN_NAME);
            return null;
        }

        GameObject? template = LoadScreen(screenName);
        if (template is null)
        {
            LogError(ERROR_TEMPLAATE);
        }

        return template;
    }

    private GameObject? CheckedInstance(GameObject template)
    {
        GameObject? instance = InstanceScreen(template);
        if (instance is null)
        {
            LogError(ERROR_INSTANCE);
        }

        return instance;
    }

    /// <summary>
    /// Names are relative to the templates folder: "CanvasGarage" loads
    /// "Templates/UI/CanvasGarage".
    /// </summary>
    public GameObject? LoadScreen(string screenName) => Resources.Load<GameObject>(TemplatesFolder + screenName);

    public GameObject? InstanceScreen(GameObject template)
    {
        // The lookup itself activates a pooled screen, except the loading screen, which comes back
        // as it is and is left for its caller to show.
        GameObject? pooled = UIController.Controller.TryGetUIPanel(template.Name);
        if (pooled is not null)
        {
            return pooled;
        }

        GameObject copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        // The pool key has to equal the template's name, or the next lookup misses and a second
        // copy is made: "CanvasGarage(Clone)" is stored as "CanvasGarage".
        copy.Name = copy.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
        UIController.Controller.AddToPool(copy.Name, copy);
        return copy;
    }

    public Canvas? UpdateCanvasOverlay(GameObject instance)
    {
        Canvas? canvas = instance.GetComponent<Canvas>();
        if (canvas is null)
        {
            return null;
        }

        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        // Set on reused instances too, because the default layer is computed from
        // GameModel.CounterSortingOrder at each show: a counter of 7 gives 8.
        canvas.SortingOrder = CanvasOrderLayer;
        return canvas;
    }

    /// <summary>
    /// Prefers the camera on the object tagged MainCamera; when there is no such object, or it has
    /// no Camera, the object named "Main Camera" is tried. Null if that fails as well.
    /// </summary>
    public Camera? FindCamera()
    {
        GameObject? tagged = GameObject.FindWithTag("MainCamera");
        Camera? camera = tagged?.GetComponent<Camera>();
        if (camera is not null)
        {
            return camera;
        }

        return GameObject.Find("Main Camera")?.GetComponent<Camera>();
    }

    /// <summary>
    /// Leaves RenderMode as the instance has it, unlike the overlay variant; without a canvas it
    /// returns null and changes nothing.
    /// </summary>
    public Canvas? UpdateCanvasCameraSettings(GameObject instance, Camera camera)
    {
        Canvas? canvas = instance.GetComponent<Canvas>();
        if (canvas is null)
        {
            return null;
        }

        canvas.WorldCamera = camera;
        canvas.SortingOrder = CanvasOrderLayer;
        canvas.PlaneDistance = CanvasDistance;
        return canvas;
    }
}
