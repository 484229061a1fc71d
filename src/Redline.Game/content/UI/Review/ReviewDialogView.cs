using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Content.UI.Review;

/// <summary>The review dialog on screen: a star button answers with its stars, "Not now" with none. Answers once.</summary>
public sealed class ReviewDialogView : MonoBehaviour
{
    public GameObject dialog = null!;
    public UIText titleLabel = null!;
    public Button[] starButtons = Array.Empty<Button>();
    public Button notNowButton = null!;

    private Action<int?>? closed;

    public bool IsOpen => dialog.ActiveSelf;

    /// <summary>Opens the dialog; one still open answers "not now" first.</summary>
    public void Open(string title, Action<int?> onClosed)
    {
        Answer(null);
        closed = onClosed;
        titleLabel.Text = title;
        dialog.SetActive(true);
    }

    /// <summary>Closes the dialog with <paramref name="stars"/> (1–5) or null for "not now".</summary>
    public void Answer(int? stars)
    {
        Action<int?>? done = closed;
        closed = null;
        dialog.SetActive(false);
        done?.Invoke(stars);
    }

    protected override void Awake()
    {
        for (int i = 0; i < starButtons.Length; i++)
        {
            int stars = i + 1;
            starButtons[i].OnClick.AddListener(() => Answer(stars));
        }

        notNowButton.OnClick.AddListener(() => Answer(null));
    }

    protected override void OnDestroy() => Answer(null);
}
