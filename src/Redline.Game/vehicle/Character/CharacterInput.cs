using Redline.Engine;

namespace Kavo;

/// <summary>The walking character's input: move and view axes (or the mobile sticks while held) and the enter/exit
/// key or button.</summary>
public class CharacterInput : MonoBehaviour
{
    public string HorizontalMoveAxis = "Horizontal";
    public string VerticalMoveAxis = "Vertical";
    public string HorizontalViewAxis = "Mouse X";
    public string VerticalViewAxis = "Mouse Y";
    public KeyCode EnterExitKeyboardKey = KeyCode.F;

    /// <summary>Gamepad button number (no gamepad is read on the desktop).</summary>
    public int EnterExitGamepadKey = 3;

    /// <summary>Holds the mobile sticks; shown only on a phone.</summary>
    public GameObject? PfrentForUI;
    public MobileStickUI? MoveStick;
    public MobileStickUI? ViewStick;
    public float MobileViewMultiplier = 10f;
    public ButtonCustom? EntrerInCarBtn;

    /// <summary>Raised when the player asks to get in (or out of) a car.</summary>
    public event Action? OnEntrerInCar;

    public Vector2 MoveInput { get; private set; }

    public Vector2 ViewInput { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        EntrerInCarBtn?.OnClick.AddListener(RaiseEnter);
        PfrentForUI?.SetActive(B.GameSettings.IsMobilePlatform);
    }

    private void RaiseEnter() => OnEntrerInCar?.Invoke();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input.GetKeyDown(EnterExitKeyboardKey))
        {
            RaiseEnter();
        }

        MoveInput = MoveStick is not null && MoveStick && MoveStick.IsPressed
            ? MoveStick.InputValue
            : new Vector2(Input.GetAxis(HorizontalMoveAxis), Input.GetAxis(VerticalMoveAxis));
        bool stick = ViewStick is not null && ViewStick && (ViewStick.IsPressed || (B.GameSettings.IsMobilePlatform && Input.TouchCount > 0));
        ViewInput = stick
            ? ViewStick!.InputValue * MobileViewMultiplier
            : new Vector2(Input.GetAxis(HorizontalViewAxis), Input.GetAxis(VerticalViewAxis));
    }
}
