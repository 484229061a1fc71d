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
        SelectedIndex = PlayerPrefs.GetInt(MobileControlsIndexKey, 0);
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
            Wire(ResetCarBtn, input.ResetCar);
            Wire(ChangeViewBtn, input.ChangeView);
            Wire(RestoreCarBtn, input.RestoreCar);
        }

        // Lights, turn signals, alarm, trailer, scene restart and next car belong to the package's demo scenes,
        // which this game does not carry; their buttons stay unwired.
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

    private static void Wire(Button? button, Action action)
    {
        if (button is not null && button)
        {
            button.OnClick.AddListener(action);
        }
    }
}
