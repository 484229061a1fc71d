/*
 * Runs the demo menu from setup to input. Awake sets the menu's first visibility and cursor, wires
 * the scene buttons and applies the sound setting. Start fills and subscribes the gamepad
 * drop-downs, but only when InputHelper and SoundHelper both report split-screen support. The two
 * change handlers store the choice, pass it to CarControllerInput and keep one gamepad from
 * serving both players, while Update handles Escape.
 */
using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>
/// The demo menu: one button per demo scene, the split-screen gamepad choice (shown only where input and sound both
/// support split screen), a help text for the desktop and, when it may hide, Escape to show or hide it with the
/// cursor freed while it shows.
/// </summary>
public class Menu : MonoBehaviour
{
    public const string GamePadP1Key = "GamePadP1";
    public const string GamePadP2Key = "GamePadP2";

    /// <summary>The first entry of both gamepad drop-downs.</summary>
    public const string NoGamepad = "None";

    public List<SceneButton> ButtonScenes = new();
    public bool CanHideMainMenu;
    public GameObject? MainParent;
    public GameObject? SplitScreenParent;
    public Dropdown? GamepadPlayer1;
    public Dropdown? GamepadPlayer2;
    public GameObject? HelpTextGO;
    public CursorLockMode CursorMode = CursorLockMode.Locked;

    /// <summary>
    /// Stores the position in the drop-down, not the gamepad's name: 0 is NoGamepad and 1 is the
    /// first listed name, so the meaning of a stored number follows the order of the list.
    /// </summary>
    public static int LastSelectedGamepadP1
    {
        get => PlayerPrefs.GetInt(GamePadP1Key, 0);
        set => PlayerPrefs.SetInt(GamePadP1Key, value);
    }

    public static int LastSelectedGamepadP2
    {
        get => PlayerPrefs.GetInt(GamePadP2Key, 0);
        set => PlayerPrefs.SetInt(GamePadP2Key, value);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        MainParent?.SetActive(!CanHideMainMenu);
        bool mobile = B.GameSettings.IsMobilePlatform;
        if (!mobile)
        {
            // A menu that can hide starts hidden, so the cursor takes its play mode at once; a
            // permanent menu leaves it free.
            Cursor.LockState = CanHideMainMenu ? CursorMode : CursorLockMode.None;
        }

        for (int i = 0; i < ButtonScenes.Count; i++)
        {
            SceneButton entry = ButtonScenes[i];
            if (entry.Btn is not null && entry.Btn)
            {
                // The name is read once here, so the listener keeps it even if the entry's scene
                // is changed later.
                string scene = entry.Scene.SceneName;
                entry.Btn.OnClick.AddListener(() => LoadScene(scene));
            }
        }

        if (mobile)
        {
            HelpTextGO?.SetActive(false);
        }

        SoundHelper.ApplySoundSetting();
    }

    private static void LoadScene(string scene)
    {
        if (SceneManager.IsRegistered(scene))
        {
            SceneManager.LoadScene(scene);
        }
        else
        {
            Debug.LogError("Menu: scene '" + scene + "' is not registered");
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        bool split = InputHelper.InputSupportSplitScreen && SoundHelper.SoundSupportSplitScreen;
        SplitScreenParent?.SetActive(split);
        if (!split)
        {
            return;
        }

        InputHelper.GetGamepadNames(out List<string> names);
        // Filling comes before subscribing, so restoring the stored choices does not run the
        // change handlers.
        Fill(GamepadPlayer1, names, LastSelectedGamepadP1);
        Fill(GamepadPlayer2, names, LastSelectedGamepadP2);
        GamepadPlayer1?.OnValueChanged.AddListener(OnGamepadP1Changed);
        GamepadPlayer2?.OnValueChanged.AddListener(OnGamepadP2Changed);
    }

    private static void Fill(Dropdown? dropdown, List<string> names, int stored)
    {
        if (dropdown is null || !dropdown)
        {
            return;
        }

        dropdown.ClearOptions();
        // NoGamepad must go in first, since the handlers treat index 0 as no gamepad.
        dropdown.AddOptions([NoGamepad]);
        dropdown.AddOptions(names);

        // A stored choice of a gamepad that is gone is clamped by the drop-down.
        dropdown.SetValueWithoutNotify(stored);
    }

    public void OnGamepadP1Changed(int index)
    {
        LastSelectedGamepadP1 = index;
        CarControllerInput.GamepadP1no = index;
        // If player 1 picks 2 while player 2 shows 2, player 2 drops to 0. That change reaches the
        // other handler, which stores the 0, and the test for a non-zero index stops it from
        // bouncing back. Both players may therefore stay on 0.
        if (index != 0 && GamepadPlayer2 is not null && GamepadPlayer2 && GamepadPlayer2.Value == index)
        {
            GamepadPlayer2.Value = 0;
        }
    }

    public void OnGamepadP2Changed(int index)
    {
        LastSelectedGamepadP2 = index;
        CarControllerInput.GamepadP2no = index;
        if (index != 0 && GamepadPlayer1 is not null && GamepadPlayer1 && GamepadPlayer1.Value == index)
        {
            GamepadPlayer1.Value = 0;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!CanHideMainMenu || !InputHelper.EscapeWasPresed)
        {
            return;
        }

        bool shown = false;
        if (MainParent is not null)
        {
            // Escape toggles the menu, but with fewer than two scenes in the build it can only
            // hide it. Without a MainParent, shown stays false and the cursor gets CursorMode.
            shown = SceneManager.SceneCountInBuildSettings >= 2 && !MainParent.ActiveSelf;
            MainParent.SetActive(shown);
        }

        if (!B.GameSettings.IsMobilePlatform)
        {
            Cursor.LockState = shown ? CursorLockMode.None : CursorMode;
        }
    }
}
