using Redline.Engine;

namespace Kavo;

public sealed partial class CarControllerInput
{
    /// <inheritdoc/>
    protected override void Update()
    {
        if (BlockInput)
        {
            Horizontal = 0f;
            return;
        }

        Horizontal = Mathf.MoveTowards(Horizontal, TargetHorizontal, HorizontalChangeSpeed * Time.DeltaTime);
        UpdateCameraDrag();
        UpdateKeys();
    }

    private void UpdateCameraDrag()
    {
        ManualCameraRotation = RotateCameraWithMousePressed ? Input.GetMouseButton(0) : ViewDelta.SqrMagnitude > 0.05f;
        ViewDelta = new Vector2(Input.GetAxis(MouseX), Input.GetAxis(MouseY));
    }

    private void UpdateKeys()
    {
        if (Input.TouchCount > 0 || Input.GetMouseButton(0))
        {
            return;
        }

        if (UseBindingsFromInputManager)
        {
            UpdateFromBindings();
            return;
        }

        TargetHorizontal = Input.GetAxis(HorizontalAxis);
        float v = Input.GetAxis(VerticalAxis);
        Acceleration = v >= 0f ? v : 0f;
        BrakeReverse = Mathf.Clamp01(-v);
        Boost = Input.GetKey(BoostKey);
        HandBrake = Input.GetKey(HandBrakeKey);
        Pitch = Input.GetKey(PichUpKey) ? 1f : Input.GetKey(PichDownKey) ? -1f : 0f;

        if (Input.GetKeyDown(NextGearKey))
        {
            NextGear();
        }

        if (Input.GetKeyDown(PrevGearKey))
        {
            PrevGear();
        }

        if (Input.GetKeyDown(ResetCarKey))
        {
            ResetCar();
        }

        if (Input.GetKeyDown(RestoreCarKey))
        {
            RestoreCar();
        }

        if (Input.GetKeyDown(ChangeViewKey))
        {
            ChangeView();
        }

        if (Input.GetKeyDown(EnterExitKey))
        {
            TryExitFromCar();
        }
    }

    private void UpdateFromBindings()
    {
        UpdateDpad();
        TargetHorizontal = Input.GetAxis(SteerAxis);
        Acceleration = Input.GetAxis(AccelerationAxis);
        BrakeReverse = Input.GetAxis(BrakeReverseAxis);
        Boost = Input.GetButton(BoostButton);
        HandBrake = Input.GetButton(HandBrakeButton);
        Pitch = Input.GetAxis(PitchAxis);

        if (Input.GetButtonDown(NextGearButton))
        {
            NextGear();
        }

        if (Input.GetButtonDown(PrevGearButton))
        {
            PrevGear();
        }

        if (Input.GetButtonDown(ResetCarButton))
        {
            ResetCar();
        }

        if (Input.GetButtonDown(RestoreCarButton))
        {
            RestoreCar();
        }

        if (Input.GetButtonDown(ChangeViewButton))
        {
            ChangeView();
        }

        if (Input.GetButtonDown(EnterExitButton))
        {
            TryExitFromCar();
        }
    }

    private void UpdateDpad()
    {
        int x = (int)Input.GetAxis(DpadX);
        int y = (int)Input.GetAxis(DpadY);
        DpadUpDown = y >= 1 && PrevDpadValue.Y == 0;
        DpadDownDown = y <= -1 && PrevDpadValue.Y == 0;
        DpadRightDown = x >= 1 && PrevDpadValue.X == 0;
        DpadLeftDown = x < 0 && PrevDpadValue.X == 0;
        PrevDpadValue = (x, y);
    }
}
