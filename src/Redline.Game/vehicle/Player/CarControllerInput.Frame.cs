/*
 * Per-frame half of the player's input holder: it polls touch, mouse, keyboard and bound axes and
 * stores the results in the shared control properties. Update first moves the steering towards its
 * wish, then handles the camera drag, then reads the keys, so a steering wish read in this frame
 * takes effect in the next one. Held controls are stored as values, while one-shot actions such as
 * gears and lights are called directly. Keys come either from the key codes or from the named
 * bindings, not both.
 */
using Redline.Engine;

namespace Kavo;

public sealed partial class CarControllerInput
{
    /// <inheritdoc/>
    protected override void Update()
    {
        if (BlockInput)
        {
            // TargetHorizontal is left alone, so once the block ends steering ramps from 0 towards
            // the last wish.
            Horizontal = 0f;
            return;
        }

        // At the default rate of 10 per second, going from straight to full lock takes 0.1 s.
        Horizontal = Mathf.MoveTowards(Horizontal, TargetHorizontal, HorizontalChangeSpeed * Time.DeltaTime);
        UpdateCameraDrag();
        UpdateKeys();
    }

    private void UpdateCameraDrag()
    {
        if (B.GameSettings.IsMobilePlatform)
        {
            UpdateTouchDrag();
            return;
        }

        // Without the mouse-button option, the test uses the delta stored before this frame's axes
        // are read. The limit is on the squared length, so it corresponds to a movement of about
        // 0.22.
        ManualCameraRotation = RotateCameraWithMousePressed ? Input.GetMouseButton(0) : ViewDelta.SqrMagnitude > 0.05f;
        ViewDelta = new Vector2(Input.GetAxis(MouseX), Input.GetAxis(MouseY));
    }

    /// <summary>A finger that lands off the on-screen controls drags the camera until it lifts; another finger
    /// that is off the controls takes over when it does.</summary>
    private void UpdateTouchDrag()
    {
        int count = Input.TouchCount;
        // Fingers are examined only when their number changes; a steady count keeps the current
        // drag finger.
        if (count != TouchCount)
        {
            // A new finger is considered only while no drag is running, so a second touch cannot
            // steal the camera.
            if (count > TouchCount && RotateTouchId < 0)
            {
                for (int i = 0; i < count; i++)
                {
                    Touch touch = Input.GetTouch(i);
                    if (touch.Phase != TouchPhase.Began)
                    {
                        continue;
                    }

                    Touch = touch;
                    if (!IsOverUI(touch.Position))
                    {
                        RotateTouchId = touch.FingerId;
                        ManualCameraRotation = true;
                    }

                    // Only the first finger that began in this frame is judged; if it is on a
                    // control, no drag starts.
                    break;
                }
            }
            else if (count < TouchCount && RotateTouchId >= 0)
            {
                // Which finger lifted is not checked: the drag is dropped and the first remaining
                // finger off the controls takes it, which may be the same one.
                RotateTouchId = -1;
                for (int i = 0; i < count; i++)
                {
                    Touch touch = Input.GetTouch(i);
                    if (!IsOverUI(touch.Position))
                    {
                        Touch = touch;
                        RotateTouchId = touch.FingerId;
                        break;
                    }
                }
            }
        }

        TouchCount = count;
        if (RotateTouchId >= 0 && RotateTouchId < count)
        {
            ViewDelta = Input.GetTouch(RotateTouchId).DeltaPosition;
        }
        else
        {
            RotateTouchId = -1;
        }
    }

    /// <summary>
    /// Reused by each raycast to avoid allocating a list per touch, so its contents are valid only
    /// until the next IsOverUI call.
    /// </summary>
    private readonly List<Redline.Engine.UI.RaycastResult> uiHits = new();

    private bool IsOverUI(Vector2 position)
    {
        uiHits.Clear();
        Redline.Engine.UI.EventSystem.Current.RaycastAll(position, uiHits);
        // One UI hit of any kind is enough to keep the finger from dragging the camera.
        return uiHits.Count > 0;
    }

    /// <summary>
    /// Starts at -1, which no frame count equals, so the first call is not skipped.
    /// </summary>
    private int demoKeysFrame = -1;

    /// <summary>The demo controller's keys: F3 restarts the scene, N the next car, = and - the time scale.</summary>
    private void UpdateDemoKeys()
    {
        GameController? demo = GameController.Instance;

        // Once per frame: the next car re-binds this holder, which runs its update again in the same frame while
        // the key still reads pressed.
        if (demo is null || !demo || demoKeysFrame == Time.FrameCount)
        {
            return;
        }

        // Must be set before the keys are handled, because SetNextCar can lead back into this
        // method.
        demoKeysFrame = Time.FrameCount;
        if (Input.GetKeyDown(KeyCode.F3))
        {
            demo.RestartScene();
        }

        if (Input.GetKeyDown(KeyCode.N) && !GameController.SplitScreen)
        {
            demo.SetNextCar();
        }

        if (Input.GetKeyDown(KeyCode.Equals))
        {
            demo.ChangeTimeScale(0.1f);
        }

        if (Input.GetKeyDown(KeyCode.Minus))
        {
            demo.ChangeTimeScale(-0.1f);
        }
    }

    private void UpdateKeys()
    {
        // Runs ahead of the touch and mouse check, so the demo keys still work while a finger or
        // the left button is down.
        UpdateDemoKeys();
        // On-screen controls write the same properties. Polling now would overwrite them with idle
        // key values, so whatever was last stored is kept until the press ends.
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
        // One axis is split into two pedals: v = -0.6 gives Acceleration 0 and BrakeReverse 0.6,
        // while v = 0.4 gives 0.4 and 0.
        Acceleration = v >= 0f ? v : 0f;
        BrakeReverse = Mathf.Clamp01(-v);
        Boost = Input.GetKey(BoostKey);
        HandBrake = Input.GetKey(HandBrakeKey);
        // The up key wins when both are held.
        Pitch = Input.GetKey(PichUpKey) ? 1f : Input.GetKey(PichDownKey) ? -1f : 0f;

        // From here on, actions fire once on the frame the key goes down. The checks are
        // independent, so several can fire in the same frame.
        if (Input.GetKeyDown(NextGearKey))
        {
            NextGear();
        }

        if (Input.GetKeyDown(PrevGearKey))
        {
            PrevGear();
        }

        if (Input.GetKeyDown(SwitchLightsKey))
        {
            SwitchLights();
        }

        if (Input.GetKeyDown(SwitchLeftTurnLightsKey))
        {
            SwitchLeftTurnSignal();
        }

        if (Input.GetKeyDown(SwitchRightTurnLightsKey))
        {
            SwitchRightTurnSignal();
        }

        if (Input.GetKeyDown(SwitchAlarmKey))
        {
            SwitchAlarm();
        }

        if (Input.GetKeyDown(ConnectTrailerKey))
        {
            ConnectTrailer();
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
        // Has to come first, since the light and trailer checks below use the D-pad flags it sets.
        UpdateDpad();
        TargetHorizontal = Input.GetAxis(SteerAxis);
        // Throttle and brake have separate axes here, so unlike the keyboard path both can be
        // non-zero at once.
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

        if (Input.GetButtonDown(SwitchLightsButton))
        {
            SwitchLights();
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

        if (Input.GetButtonDown(SwitchLeftTurnLightsButton) || DpadLeftDown)
        {
            SwitchLeftTurnSignal();
        }

        if (Input.GetButtonDown(SwitchRightTurnLightsButton) || DpadRightDown)
        {
            SwitchRightTurnSignal();
        }

        if (Input.GetButtonDown(SwitchAlarmButton) || DpadDownDown)
        {
            SwitchAlarm();
        }

        if (Input.GetButtonDown(ConnectTrailerButton) || DpadUpDown)
        {
            ConnectTrailer();
        }

        if (Input.GetButtonDown(EnterExitButton))
        {
            TryExitFromCar();
        }
    }

    /// <summary>
    /// Turns the D-pad axes into one-frame presses by comparing them with the previous reading.
    /// Held right, x reads 0, 1, 1 and DpadRightDown is true only on the second reading. An axis
    /// must return to 0 before it can press again, so a jump straight from -1 to 1 does not count.
    /// </summary>
    private void UpdateDpad()
    {
        // The cast drops the fraction, so 0.9 reads as 0 and only full deflection registers.
        int x = (int)Input.GetAxis(DpadX);
        int y = (int)Input.GetAxis(DpadY);
        DpadUpDown = y >= 1 && PrevDpadValue.Y == 0;
        DpadDownDown = y <= -1 && PrevDpadValue.Y == 0;
        DpadRightDown = x >= 1 && PrevDpadValue.X == 0;
        DpadLeftDown = x < 0 && PrevDpadValue.X == 0;
        // Stored last, because the four tests above need the earlier reading.
        PrevDpadValue = (x, y);
    }
}
