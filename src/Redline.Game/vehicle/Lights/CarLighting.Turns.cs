/*
 * Runs the blinking of a vehicle's turn signals as a coroutine. TurnsEnable first clears the
 * running blink through TurnsDisable, then either ends the signal or starts DoTurnsEnable for the
 * new one. The two sides share ActiveTurns: the coroutine sets it to the group it blinks, and
 * TurnsDisable reads it to know which lamps to darken.
 */
using System.Collections;
using Redline.Engine;

namespace Kavo;

public partial class CarLighting
{
    private readonly List<LightObject> noLights = new();
    private WaitForSeconds? halfBlink;

    /// <summary>Starts a signal; asking for the active one again ends it, asking for another replaces it.</summary>
    public void TurnsEnable(TurnsStates state)
    {
        // Must come before a new routine starts, while ActiveTurns still holds the old group;
        // otherwise those lamps could stay lit. It leaves CurrentTurnsState alone, so the
        // comparison below still sees the previous signal.
        TurnsDisable();
        if (CurrentTurnsState == state)
        {
            switch (state)
            {
                case TurnsStates.Left:
                    OnSetActiveLight?.Invoke(CarLightType.TurnLeft, false);
                    break;
                case TurnsStates.Right:
                // Hazard lights are reported as TurnRight, matching what DoTurnsEnable raises when
                // they start.
                case TurnsStates.Alarm:
                    OnSetActiveLight?.Invoke(CarLightType.TurnRight, false);
                    break;
            }

            CurrentTurnsState = TurnsStates.Off;
        }
        else
        {
            CurrentTurnsState = state;
            TurnsRoutine = IsActiveAndEnabled ? StartCoroutine(DoTurnsEnable(state)) : null;
        }

        // Passes on the request, not the outcome: the other set toggles against its own
        // CurrentTurnsState.
        AdditionalLighting?.TurnsEnable(state);
    }

    /// <summary>Stops the blink and switches the blinking lamps off.</summary>
    public void TurnsDisable()
    {
        if (TurnsRoutine is not null)
        {
            StopCoroutine(TurnsRoutine);
            TurnsRoutine = null;
        }

        for (int i = 0; i < ActiveTurns.Count; i++)
        {
            ActiveTurns[i].Switch(false, false);
        }
    }

    /// <summary>Blinks the lamps of <paramref name="state"/> without end: lit at once, then every half period.</summary>
    public IEnumerator DoTurnsEnable(TurnsStates state)
    {
        switch (state)
        {
            case TurnsStates.Left:
                ActiveTurns = LeftTurnLights;
                OnSetActiveLight?.Invoke(CarLightType.TurnLeft, true);
                break;
            case TurnsStates.Right:
                ActiveTurns = RightTurnLights;
                OnSetActiveLight?.Invoke(CarLightType.TurnRight, true);
                break;
            case TurnsStates.Alarm:
                // Refilled on each start so lamps don't pile up, and kept separate so the left and
                // right lists stay unchanged.
                alarmLights.Clear();
                alarmLights.AddRange(LeftTurnLights);
                alarmLights.AddRange(RightTurnLights);
                ActiveTurns = alarmLights;
                OnSetActiveLight?.Invoke(CarLightType.TurnRight, true);
                break;
            default:
                ActiveTurns = noLights;
                break;
        }

        // The wait is reused until the time changes; a new value takes effect at the next start,
        // not during a running blink. At 0.5 a full cycle lasts one second.
        if (halfBlink is null || !Mathf.Approximately(halfBlink.Seconds, TurnsSwitchHalfRepeatTime))
        {
            halfBlink = new WaitForSeconds(TurnsSwitchHalfRepeatTime);
        }

        while (true)
        {
            for (int i = 0; i < ActiveTurns.Count; i++)
            {
                ActiveTurns[i].Switch(true, false);
            }

            yield return halfBlink;
            for (int i = 0; i < ActiveTurns.Count; i++)
            {
                ActiveTurns[i].Switch(false, false);
            }

            yield return halfBlink;
        }
    }
}
