/*
 * Puts the tracking question and the review request on screen in a headless game and answers them
 * through their buttons. The prompts are registered before the game is set up, and a recording URL
 * opener takes the place of a browser. The tracking answer is kept in the data folder, so a second
 * host over that folder gets it without asking, while the review window can be requested again
 * after each answer.
 */
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game.Platform;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Platform;

public sealed class PromptTests : IDisposable
{
    private const string Consent = TrackingConsentPrompt.PromptName + "/Modal/Window/";
    private const string Review = StoreReviewPrompt.PromptName + "/Modal/Window/";

    /// <summary>
    /// Shared by the hosts a test starts, which is how an answer given in one run reaches the next.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("mirufon-prompt-").FullName;
    private readonly List<string> _opened = [];

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(RepoPaths.Assets, _dataDir, rt =>
        {
            rt.Services.Register<ITrackingConsent>(new TrackingConsentPrompt(rt));
            rt.Services.Register<IStoreReview>(new StoreReviewPrompt(rt, LinkTable.WebSite));
            rt.Services.Register<IUrlOpener>(new Opener(_opened));
            // Fixes the language to English whatever the machine uses, because the message text is
            // compared below.
            rt.Language.SystemLocale = "en_GB.UTF-8";
            GameSetup.Start(rt);
        });
        host.Frames(3);
        return host;
    }

    [Theory]
    [InlineData("YesButton", TrackingAuthorization.Authorized)]
    [InlineData("NoButton", TrackingAuthorization.Denied)]
    public void The_tracking_question_is_asked_once_in_the_games_window_and_its_answer_kept(string button, TrackingAuthorization answer)
    {
        var answers = new List<TrackingAuthorization>();
        using (var host = Start())
        {
            var consent = host.Runtime.Services.GetRequired<ITrackingConsent>();
            consent.RequestAuthorization(answers.Add);
            consent.RequestAuthorization(answers.Add); // asked twice before an answer: one window
            host.Frames();
            Assert.True(host.IsShown(Consent + "Message"));
            Assert.StartsWith("To make the game better", host.TextOf(Consent + "Message/Text"), StringComparison.Ordinal);
            // The callbacks must wait for the player; the single tap that follows then answers
            // both requests.
            Assert.Empty(answers);

            host.Tap(Consent + button);
            Assert.False(host.IsShown(Consent + "Message"));
            Assert.Equal([answer, answer], answers);
        }
        using (var host = Start())
        {
            // The kept answer reaches this new callback without a window, making it the third in
            // the list.
            host.Runtime.Services.GetRequired<ITrackingConsent>().RequestAuthorization(answers.Add);
            host.Frames();
            Assert.False(host.IsShown(Consent + "Message"));
            Assert.Equal([answer, answer, answer], answers);
        }
    }

    [Fact]
    public void The_review_request_shows_one_window_whose_answer_opens_the_games_page_or_just_closes()
    {
        using var host = Start();
        var review = host.Runtime.Services.GetRequired<IStoreReview>();
        review.RequestReview();
        review.RequestReview();
        host.Frames();
        Assert.Single(host.Runtime.Roots, r => r.Name == StoreReviewPrompt.PromptName);

        host.Tap(Review + "YesButton");
        Assert.Equal([LinkTable.WebSite], _opened);
        // The window's root must be gone and not merely hidden, or the next request could leave
        // two of them.
        Assert.DoesNotContain(host.Runtime.Roots, r => r.Name == StoreReviewPrompt.PromptName);

        review.RequestReview();
        host.Frames();
        host.Tap(Review + "NoButton");
        // Still the one address from the first answer, so declining opened nothing.
        Assert.Equal([LinkTable.WebSite], _opened);
        Assert.False(host.IsShown(Review + "Message"));
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    /// <summary>
    /// Notes each address and reports success, so a test can check what would be opened without
    /// leaving the game.
    /// </summary>
    private sealed class Opener(List<string> opened) : IUrlOpener
    {
        public bool OpenURL(string url)
        {
            opened.Add(url);
            return true;
        }
    }
}
