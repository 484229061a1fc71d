/*
 * Switches the car's boost on and off from trigger volumes. Entering a collider that carries an
 * AITrigger makes it the active one, and leaving that same object clears it, both through
 * SetActiveTrigger.
 */
using Redline.Engine;
using Redline.Game.Ride.AI;

namespace Kavo;

public partial class BaseAIControl
{
    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        AITrigger? trigger = other.GetComponent<AITrigger>();
        if (trigger is not null && trigger != ActiveTrigger)
        {
            SetActiveTrigger(trigger);
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        // With overlapping triggers, leaving one that has already been replaced changes nothing.
        if (ActiveTrigger is not null && ActiveTrigger && other.GameObject == ActiveTrigger.GameObject)
        {
            SetActiveTrigger(null);
        }
    }

    /// <summary>Leaving a boosting trigger ends its boost; entering one boosts with its probability.</summary>
    public void SetActiveTrigger(AITrigger? trigger)
    {
        // Must run before ActiveTrigger is overwritten, since the old trigger's probability
        // decides whether the boost ends.
        if (ActiveTrigger is not null && ActiveTrigger && Boost && ActiveTrigger.BoostProbability > 0f)
        {
            Boost = false;
        }

        ActiveTrigger = trigger;
        if (trigger is not null && trigger.BoostProbability > 0f && (float)Random.NextDouble() < trigger.BoostProbability)
        {
            Boost = true;
        }
    }
}
