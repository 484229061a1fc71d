/*
 * Checks the two-step review flow: a request yields an Info, which a launch then uses up to show
 * the dialog. A headless dialog supplies the answer and counts its showings, while the data folder
 * holds the switch file and the recorded lines.
 */
using Redline.Sdk.Review;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests.Review;

public sealed class LocalReviewPromptTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_request_and_its_launch_show_the_dialog_once_and_are_recorded()
    {
        var dialog = new HeadlessReviewDialog { Answer = 5 };
        var review = new LocalReviewPrompt(folder.Environment(), dialog);
        ReviewRequestResult request = await review.RequestReviewFlowAsync();
        Assert.Equal(ReviewErrorCode.NoError, request.Error);

        Assert.Equal(ReviewErrorCode.NoError, await review.LaunchReviewFlowAsync(request.Info!));
        // An Info is good for one launch, so using it again gives InvalidRequest and leaves the
        // Shown count at 1.
        Assert.Equal(ReviewErrorCode.InvalidRequest, await review.LaunchReviewFlowAsync(request.Info!));
        Assert.Equal(1, dialog.Shown);
        string[] lines = folder.Lines(SdkFiles.Review);
        Assert.Equal(4, lines.Length);
        // The one request and two launches leave four lines, and the star answer is in the third.
        Assert.Contains("\"stars\":5", lines[2]);
    }

    [Theory]
    [InlineData("""{"reviewRequestFails": true}""", ReviewErrorCode.RequestFailed, ReviewErrorCode.NoError)]
    [InlineData("""{"reviewLaunchFails": true}""", ReviewErrorCode.NoError, ReviewErrorCode.LaunchFailed)]
    public async Task The_switch_file_fails_either_step(string switches, ReviewErrorCode requestError, ReviewErrorCode launchError)
    {
        // Written before the environment and the prompt are built, so it is in place whenever the
        // switches are read.
        folder.Write(SdkSwitches.FileName, switches);
        var dialog = new HeadlessReviewDialog();
        var review = new LocalReviewPrompt(folder.Environment(), dialog);
        ReviewRequestResult request = await review.RequestReviewFlowAsync();
        Assert.Equal(requestError, request.Error);
        // Without an Info there is nothing to launch, so a failed request ends the test before
        // launchError is compared.
        if (request.Info is null)
            return;
        Assert.Equal(launchError, await review.LaunchReviewFlowAsync(request.Info));
        Assert.Equal(0, dialog.Shown);
    }
}
