namespace Redline.Engine.Tweening;

/// <summary>
/// Anything with an opacity that <see cref="TweenExtensions.DoFade"/> can fade: images, texts, canvas groups.
/// Implementers that are scene objects get their fades stopped quietly when they are destroyed.
/// </summary>
public interface IAlphaTarget
{
    /// <summary>Opacity, 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
