using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

public partial class MobileUI
{
    /// <inheritdoc/>
    protected override void Start()
    {
        PlayerController ??= GetComponentInParent<PlayerController>();
        SelectNextControl?.OnClick.AddListener(OnSelectNextControl);
        SelectedIndex = StoredIndex(PlayerPrefs.GetInt(MobileControlsIndexKey, 0), AllControls.Count);
        SelectControl(SelectedIndex);
        WireButtons();
    }

    /// <summary>The extra vehicle buttons that have an operation on the input holder.</summary>
    private void WireButtons()
    {
        CarControllerInput? input = UserInput;
        if (input is not null)
        {
            Wire(NextGearBtn, input.NextGear);
            Wire(PrevGearBtn, input.PrevGear);
            Wire(SwitchLightsBtn, input.SwitchLights);
            Wire(SwitchLeftTurnSignalBtn, input.SwitchLeftTurnSignal);
            Wire(SwitchRightTurnSignalBtn, input.SwitchRightTurnSignal);
            Wire(SwitchAlarmBtn, input.SwitchAlarm);
            Wire(ConnectTrailerBtn, input.ConnectTrailer);
            Wire(ResetCarBtn, input.ResetCar);
            Wire(ChangeViewBtn, input.ChangeView);
            Wire(RestoreCarBtn, input.RestoreCar);
        }

        // The demo controller is looked up at the click, so a restarted scene's controller answers.
        Wire(RestartSceneBtn, RestartScene);
        Wire(SetNextCarBtn, SetNextCar);
        bool canExit = PlayerController is not null && PlayerController && PlayerController.CanExitFromCar;
        if (ExitFromCar is not null && ExitFromCar)
        {
            ExitFromCar.GameObject.SetActive(canExit);
            if (canExit)
            {
                ExitFromCar.OnClick.AddListener(PlayerController!.ExitFromCar);
            }
        }
    }

    /// <summary>A stored scheme index from a longer list (or a damaged file) wraps into today's list, so a scheme
    /// always shows.</summary>
    public static int StoredIndex(int stored, int count) => count > 0 ? ((stored % count) + count) % count : 0;

    private static void RestartScene() => GameController.Instance?.RestartScene();

    private static void SetNextCar() => GameController.Instance?.SetNextCar();

    private static void Wire(Button? button, Action action)
    {
        if (button is not null && button)
        {
            button.OnClick.AddListener(action);
        }
    }
}
