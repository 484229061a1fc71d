namespace Redline.Engine;

/// <summary>A named animation of a known length; the pose itself is made by game code from the animator's values.</summary>
public sealed class AnimationClip : EngineObject
{
    public AnimationClip(string name, float length)
    {
        Name = name;
        Length = length;
    }

    /// <summary>Length in seconds (never negative).</summary>
    public float Length
    {
        get;
        set => field = Math.Max(0f, value);
    }
}
