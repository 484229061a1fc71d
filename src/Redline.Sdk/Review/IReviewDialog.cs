namespace Redline.Sdk.Review;

/// <summary>Draws the local review dialog (stars and a "not now").</summary>
public interface IReviewDialog
{
    /// <summary>Opens the dialog; <paramref name="closed"/> gets the stars given (1–5), or null for "not now". Call it once.</summary>
    void Show(string title, Action<int?> closed);
}
