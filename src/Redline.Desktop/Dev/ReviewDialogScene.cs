using Redline.Desktop.Hosting;
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Content.UI;
using Redline.Game.Services.Review;

namespace Redline.Desktop.Dev;

/// <summary>
/// Developer scene "review-dialog": asks the game's review prompt as a game over would, so the local store's dialog
/// opens a second later (<c>--scene review-dialog --frames 120 --screenshot shot.png</c>).
/// </summary>
public sealed class ReviewDialogScene : IDesktopService
{
    public const string SceneName = "review-dialog";

    public void Start(DesktopHost host) => SceneManager.Register(SceneName, -1, static _ => Build());

    public void Update(DesktopHost host, float deltaTime)
    {
    }

    public void Stop(DesktopHost host)
    {
    }

    private static void Build()
    {
        _ = new GameObject("Camera", typeof(Camera));
        GameObject canvas = UiKit.Canvas("CanvasBackdrop");
        UiKit.Image(UiKit.Stretch((RectTransform)canvas.Transform, "Background"), UiKit.Ink);
        new GameObject("ReviewDriver").AddComponent<ReviewDriver>();
    }

    private sealed class ReviewDriver : MonoBehaviour
    {
        private bool asked;

        protected override void Update()
        {
            if (!asked && ReviewController.Instance is { } review)
            {
                asked = true;
                review.ShowRateUs();
            }
        }
    }
}
