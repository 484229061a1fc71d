namespace Redline.Engine;

/// <summary>One parameter of an <see cref="Animator"/>: its type and value (and the damping speed of a float).</summary>
internal struct AnimatorParameter
{
    public AnimatorControllerParameterType Type;
    public float Float;
    public int Int;
    public bool Bool;
    public float DampVelocity;
}
