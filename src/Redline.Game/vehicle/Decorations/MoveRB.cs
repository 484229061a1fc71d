using Redline.Engine;

namespace Kavo;

/// <summary>Moves a rigid body back and forth between two points at a steady speed (a moving platform or obstacle).
/// The points are in the parent's space when the object has a parent.</summary>
public class MoveRB : MonoBehaviour
{
    public Vector3 StartPosition;

    public Vector3 EndPosition;

    /// <summary>Units per second.</summary>
    public float Speed = 10f;

    /// <summary>Move through the physics engine's interpolated move instead of setting the position.</summary>
    public bool UseRBMovePosition;

    public Vector3 GlobalStartPosition;

    public Vector3 GlobalEndPosition;

    public Vector3 TargetPosition;

    public Rigidbody? RB;

    /// <inheritdoc/>
    protected override void Start()
    {
        Transform? parent = Transform.Parent;
        GlobalStartPosition = parent is not null ? parent.TransformPoint(StartPosition) : StartPosition;
        GlobalEndPosition = parent is not null ? parent.TransformPoint(EndPosition) : EndPosition;
        RB = GetComponent<Rigidbody>();
        if (RB is null)
        {
            Debug.LogError(string.Format("[{0}] MoveRB without Rigidbody", GameObject.Name));
            Enabled = false;
            return;
        }

        RB.Position = GlobalStartPosition;
        TargetPosition = GlobalEndPosition;
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (RB is null)
        {
            return;
        }

        if ((RB.Position - TargetPosition).SqrMagnitude < 1e-10f)
        {
            TargetPosition = TargetPosition == GlobalStartPosition ? GlobalEndPosition : GlobalStartPosition;
        }

        Vector3 next = Vector3.MoveTowards(RB.Position, TargetPosition, Speed * Time.FixedDeltaTime);
        if (UseRBMovePosition)
        {
            RB.MovePosition(next);
        }
        else
        {
            RB.Position = next;
        }
    }
}
