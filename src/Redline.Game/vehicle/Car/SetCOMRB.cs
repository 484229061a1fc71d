using Redline.Engine;

namespace Kavo;

/// <summary>Sets the centre of mass of the body on the same object at the first frame.</summary>
public sealed class SetCOMRB : MonoBehaviour
{
    /// <summary>Centre of mass in the body's local space.</summary>
    public Vector3 ComPos;

    /// <inheritdoc/>
    protected override void Start()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body is null)
        {
            Debug.LogError(string.Format("[{0}.SetCOMRB] Without Rigidbody", GameObject.Name));
            Destroy(this);
            return;
        }

        body.CenterOfMass = ComPos;
    }
}
