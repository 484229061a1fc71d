/*
 * Handles a wheel's damage, loss and repair, mainly on its visible parts. SetDamage turns the
 * children of WheelView a little with each hit, DoDeath switches the wheel and its collider off
 * and sets WheelView loose as a body of its own, and RestoreObject puts the parts back in service.
 * The repair relies on ViewChilds, InitialChildRotations and InitialParent, which SetupObject
 * records, so setup must come first.
 */
using Redline.Engine;

namespace Kavo;

public partial class Wheel
{
    /// <inheritdoc/>
    public override void SetDamage(float damage)
    {
        if (IsDead)
        {
            return;
        }

        // Clamped before the base call, so nothing that call changes can affect the amount used
        // for the buckle.
        float d = GetClampedDamage(damage);
        base.SetDamage(damage);
        if (InitHealth <= 0f)
        {
            return;
        }

        // With 5 degrees at full loss, a hit worth a quarter of InitHealth adds 1.25 degrees; hits
        // add up because each turn is multiplied onto the last.
        Quaternion buckle = Quaternion.AngleAxis(MaxVisualDamageAngle * d / InitHealth, Vector3.Up);
        for (int i = 0; i < ViewChilds.Length; i++)
        {
            ViewChilds[i].LocalRotation = ViewChilds[i].LocalRotation * buckle;
        }
    }

    /// <summary>The wheel falls off: collider off, the visual wheel becomes a loose body.</summary>
    public override void DoDeath()
    {
        // A disabled wheel takes no more physics steps, so readings left here would stay frozen.
        ClearSlips();
        Hit = default;
        hasHit = false;
        Enabled = false;
        if (WheelCollider is not null)
        {
            WheelCollider.Enabled = false;
        }

        if (WheelView is null)
        {
            return;
        }

        WheelView.SetParent(null, true);
        Collider? looseCollider = WheelView.GameObject.GetComponentInChildren<Collider>(true);
        if (looseCollider is not null)
        {
            looseCollider.Enabled = true;
        }

        Rigidbody loose = WheelView.GameObject.GetComponent<Rigidbody>() ?? WheelView.GameObject.AddComponent<Rigidbody>();
        loose.Mass = WheelCollider?.Mass ?? 20f;
    }

    /// <inheritdoc/>
    public override void RestoreObject()
    {
        base.RestoreObject();
        for (int i = 0; i < ViewChilds.Length; i++)
        {
            // The saved rotation replaces the accumulated buckle outright, however many hits made
            // it.
            if (InitialChildRotations.TryGetValue(ViewChilds[i], out Quaternion rotation))
            {
                ViewChilds[i].LocalRotation = rotation;
            }
        }

        Enabled = true;
        if (WheelCollider is not null)
        {
            WheelCollider.Enabled = true;
            WheelCollider.ConfigureVehicleSubsteps(SubstepSpeedThreshold, SubstepsBelowThreshold, SubstepsAboveThreshold);
        }

        if (WheelView is null)
        {
            return;
        }

        WheelView.SetParent(InitialParent, false);
        Collider? looseCollider = WheelView.GameObject.GetComponentInChildren<Collider>(true);
        if (looseCollider is not null)
        {
            looseCollider.Enabled = false;
        }

        Rigidbody? loose = WheelView.GameObject.GetComponent<Rigidbody>();
        if (loose is not null)
        {
            Destroy(loose);
        }
    }
}
