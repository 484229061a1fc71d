using Redline.Engine;
using Redline.Sdk.Review;

namespace Redline.Game.Content.UI.Review;

/// <summary>Draws the local store's review dialog with the game's UI: five stars and "Not now". Made on first use; survives scene loads.</summary>
public sealed class ReviewDialogPresenter : IReviewDialog
{
    private ReviewDialogView? view;

    /// <summary>The dialog's view, or null before the first prompt.</summary>
    public ReviewDialogView? View => view != null && view ? view : null;

    /// <inheritdoc/>
    public void Show(string title, Action<int?> closed)
    {
        if (view == null || !view)
        {
            view = ReviewDialogLayout.Build();
            EngineObject.DontDestroyOnLoad(view.GameObject);
        }

        view.Open(title, closed);
    }
}
