namespace Redline.Engine;

/// <summary>An animator's controller asset: the clips its states play. Shared between animators like any asset.</summary>
public sealed class RuntimeAnimatorController : EngineObject
{
    private AnimationClip[] clips;

    public RuntimeAnimatorController(string name, params AnimationClip[] clips)
    {
        Name = name;
        this.clips = clips ?? Array.Empty<AnimationClip>();
    }

    /// <summary>The clips, in the order they were given (a copy of the array).</summary>
    public AnimationClip[] AnimationClips
    {
        get => (AnimationClip[])clips.Clone();
        set => clips = value ?? Array.Empty<AnimationClip>();
    }

    internal AnimationClip[] ClipArray => clips;
}
