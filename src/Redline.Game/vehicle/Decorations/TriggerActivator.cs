using Redline.Engine;

namespace Kavo;

/// <summary>Switches a list of scene objects to the opposite of their state when <see cref="Activator"/> enters
/// the trigger on this object (doors, gates, scenery switched by a vehicle); with <see cref="Once"/> only the first
/// time.</summary>
public class TriggerActivator : MonoBehaviour
{
    public Collider? Activator;

    public List<GameObject> TargetGO = new();

    public bool Once;

    public bool done;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        Debug.Log(other + " y luego " + Activator);
        if (!ReferenceEquals(other.GameObject.GetComponent<Collider>(), Activator) || done)
        {
            return;
        }

        for (int i = 0; i < TargetGO.Count; i++)
        {
            if (TargetGO[i] is { } target && target)
            {
                target.SetActive(!target.ActiveInHierarchy);
            }
        }

        if (Once)
        {
            done = true;
        }
    }
}
