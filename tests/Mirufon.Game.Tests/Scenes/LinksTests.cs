/*
 * Checks which addresses the title's buttons open, how the share post is escaped, and that the
 * texts fit in each language. The button tests put a recording opener in place before the game
 * starts, tap through the panels and compare the addresses in tap order. The fit test shows five
 * windows and both prompts together, then measures their labels.
 */
using Mirufon.Engine;
using Mirufon.Game.Platform;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Scenes;

public class LinksTests
{
    private const string Settings = "Canvas/SettingPanel/Window/";
    private const string Links = "Canvas/LinksPanel/Window/";

    // Worked out by hand from the parts of the post, not by the game's own escape.
    private const string ExpectedShare =
        "https://twitter.com/intent/tweet?text=" +
        "%e3%80%90%e3%82%b9%e3%83%9e%e3%83%9b%e3%82%a2%e3%83%97%e3%83%aa%e3%80%91%e3%83%9f%e3%83%ab%e3%83%95%e3%82%a9%e3%83%b3%0a" +
        "%e5%85%a8%e3%81%a6%e3%81%ae%e3%83%9d%e3%83%ab%e3%82%ab%e3%82%92%e7%ab%8b%e6%b4%be%e3%81%ab%e8%82%b2%e3%81%a6%e3%81%be%e3%81%97%e3%81%9f%ef%bc%81" +
        "iOS%0ahttps%3a%2f%2fapps.apple.com%2fapp%2fid6740000000%0a" +
        "Android%0ahttps%3a%2f%2fplay.google.com%2fstore%2fapps%2fdetails%3fid%3djp.mirufon.kestel" +
        "&hashtags=%23%e8%ac%8e%e8%a7%a3%e3%81%8d";

    [Fact]
    public void The_share_address_is_exact_to_the_byte_and_holds_nothing_a_browser_would_misread()
    {
        var share = LinkTable.ShareAddress;

        Assert.Equal(ExpectedShare, share);
        Assert.StartsWith("%e3%80%90%e3%82%b9%e3%83%9e%e3%83%9b%e3%82%a2%e3%83%97%e3%83%aa%e3%80%91", UrlEscape.Escape(LinkTable.ShareMessage), StringComparison.Ordinal);
        // A second match would mean the message had brought query marks of its own into the
        // address unescaped.
        Assert.Single(Occurrences(share, "?text="));
        Assert.Single(Occurrences(share, "&hashtags="));
        // A raw # would start the fragment and cut the hashtags off the query.
        Assert.DoesNotContain(share, c => c is ' ' or '\n' or '#' || c > 0x7F);
    }

    /// <summary>
    /// A space becomes a plus, so a real plus has to turn into %2b to stay distinct. Control
    /// characters keep two digits, as in %01, and a character beyond ASCII is escaped byte by byte
    /// from its UTF-8 form, so the bracket gives three escapes.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a b", "a+b")]
    [InlineData("AZaz09()*-._~", "AZaz09()*-._~")]
    [InlineData("/?#&=+%\"", "%2f%3f%23%26%3d%2b%25%22")]
    [InlineData("iOS\n", "iOS%0a")]
    [InlineData("\u007f\u0001", "%7f%01")]
    [InlineData("【", "%e3%80%90")]
    public void The_escape_keeps_only_the_safe_characters(string text, string escaped) =>
        Assert.Equal(escaped, UrlEscape.Escape(text));

    [Fact]
    public void Every_button_of_the_settings_opens_its_own_address_and_the_panels_open_and_close_once()
    {
        var opened = new RecordingOpener();
        var dir = Directory.CreateTempSubdirectory("mirufon-links-");
        // Declared before the host so that it is disposed after it: using variables are released
        // in reverse order, and the folder must outlast the host.
        using var cleanup = new FolderRemoval(dir);
        var sceneHost = new Engine.Hosting.HeadlessHost(RepoPaths.Assets, dir.FullName, rt =>
        {
            rt.Services.Register<IUrlOpener>(opened);
            GameSetup.Start(rt);
        });
        using var host = sceneHost;
        host.Frames(3);
        GameHost.CloseBonus(host);
        var url = host.Find("Canvas").GetRequiredComponent<URL>();

        host.Tap("Canvas/SettingButton");
        url.openSettingPanel(); // showing a shown panel changes nothing
        Assert.True(host.IsShown("Canvas/SettingPanel"));
        host.Tap(Settings + "LinksButton");
        foreach (var button in new[] { "WebSiteButton", "TwitterButton", "LineButton", "DovraButton", "KestelButton", "RulButton" })
            host.Tap(Links + button);
        // The missing address is checked by the exact list below.
        host.Tap(Links + "ShareButton"); // a game not yet finished has nothing to share
        host.Tap(Links + "CloseButton");
        Assert.False(host.IsShown("Canvas/LinksPanel"));
        host.Tap(Settings + "CreditButton");
        host.Tap("Canvas/CreditsPanel/Window/MakerButton");
        host.Tap("Canvas/CreditsPanel/Window/CloseButton");
        // Closing a panel that is already closed must leave it closed.
        url.returnCreditPanel();
        Assert.False(host.IsShown("Canvas/CreditsPanel"));

        // Eight link taps give seven addresses, because the share tap opened nothing. WebSite
        // comes twice, from its own button and from MakerButton in the credits.
        Assert.Equal([LinkTable.WebSite, LinkTable.TwitterAccount, LinkTable.LineAccount, LinkTable.DovraStore, LinkTable.KestelStore,
            LinkTable.PersonalSite, LinkTable.WebSite], opened.Addresses);
        Assert.All(opened.Addresses, a => Assert.Contains(a, LinkTable.All));

        host.Runtime.Save.SetBool("game_complete_flag", true);
        // The settings are closed and opened again after the flag is set, so the check holds
        // whether the flag is read on opening or on the tap.
        host.Tap(Settings + "CloseButton");
        host.Tap("Canvas/SettingButton");
        host.Tap(Settings + "LinksButton");
        host.Tap(Links + "ShareButton");
        Assert.Equal(ExpectedShare, opened.Addresses[^1]);
    }

    [Fact]
    public void The_titles_other_games_dialog_opens_the_same_store_pages()
    {
        var opened = new RecordingOpener();
        using var host = new Engine.Hosting.HeadlessHost(RepoPaths.Assets, Directory.CreateTempSubdirectory("mirufon-links-").FullName, rt =>
        {
            rt.Services.Register<IUrlOpener>(opened);
            GameSetup.Start(rt);
        });
        host.FramesUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Title);
        host.Frames(2);
        // The login bonus panel is up when a new player reaches the title, and is closed before
        // the other buttons are used.
        host.Tap("Canvas/LoginBonusConfPanel/Window/OkButton");

        host.Tap("Canvas/OtherGameButton");
        host.Tap("Canvas/ConfirmPanel/Window/DovraButton");
        host.Tap("Canvas/ConfirmPanel/Window/KestelButton");

        Assert.Equal([LinkTable.DovraStore, LinkTable.KestelStore], opened.Addresses);
    }

    [Theory]
    [InlineData("JP")]
    [InlineData("EN")]
    [InlineData("TW")]
    [InlineData("KR")]
    public void The_settings_its_links_credits_and_start_over_and_both_prompts_fit_in_each_language(string code)
    {
        using var host = new Engine.Hosting.HeadlessHost(RepoPaths.Assets, Directory.CreateTempSubdirectory("mirufon-fit-").FullName, rt =>
        {
            // The real prompts are registered, so that the two requests below put their windows on
            // screen to be measured.
            rt.Services.Register<ITrackingConsent>(new TrackingConsentPrompt(rt));
            rt.Services.Register<IStoreReview>(new StoreReviewPrompt(rt, LinkTable.WebSite));
            GameSetup.Start(rt);
        });
        host.FramesUntil(() => host.Runtime.Scenes.ActiveSceneName == SceneNames.Title);
        host.Frames(2);
        // The language is chosen before the windows are shown and the prompts requested, so the
        // measured texts are in the language under test.
        host.Find("TitleManager").GetRequiredComponent<Manager_Title>().SelectLanguage(code);
        host.Runtime.Build(() =>
        {
            // Switched on directly instead of by taps, so that all five are shown at the same
            // time.
            foreach (var panel in Windows) host.Find(panel).SetActive(true);
        });
        // The answer is ignored, as only the prompt's texts matter here.
        host.Runtime.Services.GetRequired<ITrackingConsent>().RequestAuthorization(_ => { });
        host.Runtime.Services.GetRequired<IStoreReview>().RequestReview();
        host.Frames();
        // Lays out the newly shown panels, so the labels have their sizes before they are
        // measured.
        host.Runtime.Ui.Layout();

        var measure = Typesetting.TextMeasure.ForAssets(RepoPaths.Assets);
        var labels = new List<Text>();
        foreach (var root in Windows.Append(TrackingConsentPrompt.PromptName).Append(StoreReviewPrompt.PromptName))
            host.Find(root).GetComponentsInChildren(labels, includeInactive: false);
        // Guards the search itself: a window that failed to show would leave its labels unmeasured
        // and the fit check would pass without them. Adding or removing a label in these windows
        // means changing this count.
        Assert.Equal(54, labels.Count(l => l.Value.Length > 0));
        Assert.DoesNotContain(labels, l => l.Value.Contains('_', StringComparison.Ordinal)); // every key found its text
        var cut = labels.Where(l => !measure.Fits(l)).Select(l => l.GameObject.Path + " '" + l.PlainValue + "'").ToList();
        // Puts the language and each cut label's path and text in the failure message.
        Assert.True(cut.Count == 0, "cut in " + code + ": " + string.Join("; ", cut));
    }

    private static readonly string[] Windows =
        ["Canvas/SettingPanel", "Canvas/LinksPanel", "Canvas/CreditsPanel", "Canvas/StartOverAskPanel", "Canvas/StartOverFinalPanel"];

    /// <summary>
    /// Searches on from i + 1, so overlapping matches count too: "aa" in "aaa" gives 0 and 1. The
    /// part must not be empty, or the search would step past the end of the text and throw.
    /// </summary>
    private static IEnumerable<int> Occurrences(string text, string part)
    {
        for (var i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal))
            yield return i;
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Addresses { get; } = [];

        /// <summary>
        /// Reports success without opening anything, so the game carries on as if a browser had
        /// answered.
        /// </summary>
        public bool OpenURL(string url)
        {
            Addresses.Add(url);
            return true;
        }
    }
}
