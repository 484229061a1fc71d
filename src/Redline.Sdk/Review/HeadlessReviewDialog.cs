namespace Redline.Sdk.Review;

/// <summary>A review dialog without a window: it closes at once with the scripted answer.</summary>
public sealed class HeadlessReviewDialog : IReviewDialog
{
    /// <summary>Stars to answer with; null for "not now".</summary>
    public int? Answer { get; set; }

    public int Shown { get; private set; }

    /// <inheritdoc/>
    public void Show(string title, Action<int?> closed)
    {
        Shown++;
        closed(Answer);
    }
}
