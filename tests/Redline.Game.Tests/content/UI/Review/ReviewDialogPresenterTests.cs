/*
 * Checks the local review dialog, both driven by ReviewController and on its own. The constructor
 * installs the presenter as the platform's review dialog and creates the controller, so each test
 * starts with the pair connected. An answer travels from a tapped button through the view to the
 * callback, and in the controller's case ends up as a line in the review file.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Content.UI.Review;
using Redline.Game.Services.Platform;
using Redline.Game.Services.Review;
using Redline.Game.Tests.Services.Analytics;
using Redline.Sdk;
using Redline.Sdk.Review;

namespace Redline.Game.Tests.Content.UI.Review;

public sealed class ReviewDialogPresenterTests : AnalyticsTestBase
{
    private readonly ReviewDialogPresenter presenter = new();
    private readonly ReviewController controller;

    public ReviewDialogPresenterTests()
    {
        // Comes before the controller is created, so the controller finds this presenter when it
        // needs a dialog.
        PlatformServices.Install(reviewDialog: presenter);
        Install();
        controller = new GameObject("services").AddComponent<ReviewController>();
        Frames(1);
    }

    [Theory]
    [InlineData("Star4", "4")]
    [InlineData("NotNow", "null")]
    public void The_prompt_opens_the_dialog_and_its_answer_ends_the_launch(string pressed, string recorded)
    {
        controller.ShowRateUs();
        // The dialog is not expected at once; these frames give the controller time to open it.
        Frames(90);
        Assert.True(presenter.View!.IsOpen);
        Assert.Equal(LocalReviewPrompt.Title, presenter.View.titleLabel.Text);
        Assert.NotNull(controller.PendingReviewInfo);

        Tap(pressed);

        Assert.False(presenter.View.IsOpen);
        Assert.Null(controller.PendingReviewInfo);
        // The newest answer is the last line of the file, so earlier records do not disturb the
        // check.
        string lastRecord = File.ReadAllLines(Path.Combine(DataFolder, SdkFiles.Review))[^1];
        Assert.Contains("\"stars\":" + recorded, lastRecord);
        Assert.DoesNotContain("action_rate_us_native_fail", CloudIds);
    }

    [Fact]
    public void A_second_dialog_answers_the_first_with_not_now()
    {
        var answers = new List<int?>();
        presenter.Show("first", answers.Add);
        presenter.Show("second", answers.Add);
        // Null is the answer for "not now", the same value the NotNow case above finds in the
        // record.
        Assert.Equal([null], answers);

        presenter.View!.Answer(5);
        // The dialog was closed by the 5, so this late answer must reach neither callback.
        presenter.View.Answer(3);
        Assert.Equal([null, 5], answers);
    }

    /// <summary>
    /// The name is that of the button's object, such as Star4. The three frames after the release
    /// let the answer be handled before the caller checks it.
    /// </summary>
    private void Tap(string name)
    {
        Frames(1);
        Assert.True(EventSystem.Current.TryGetScreenPoint(name, out Vector2 point));
        Redline.Engine.Input.State.SetPointer(point, true);
        Frames(1);
        Redline.Engine.Input.State.SetPointer(point, false);
        Frames(3);
    }
}
