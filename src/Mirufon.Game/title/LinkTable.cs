namespace Mirufon.Game.Title;

/// <summary>
/// Every outside address the game opens, in one place. The host opens nothing that is not listed here,
/// so a tampered or mistyped address never reaches the browser.
/// </summary>
public static class LinkTable
{
    public const string TwitterAccount = "https://twitter.com/mirufon_team";
    public const string LineAccount = "https://line.me/R/ti/p/@mirufon";
    public const string WebSite = "https://mirufon.example/";
    public const string DovraStore = "https://play.google.com/store/apps/details?id=jp.mirufon.dovra";
    public const string KestelStore = "https://play.google.com/store/apps/details?id=jp.mirufon.kestel";
    public const string PersonalSite = "https://mirufon.example/rul/";
    public const string AppStorePage = "https://apps.apple.com/app/id6740000000";
    public const string TweetComposer = "https://twitter.com/intent/tweet?text=";

    public const string ShareMessage = "【スマホアプリ】ミルフォン\n全てのポルカを立派に育てました！";
    public const string ShareHashtag = "#謎解き";

    public static string ShareIosLine => "iOS\n" + AppStorePage + "\n";

    public static string ShareAndroidLine => "Android\n" + KestelStore;

    /// <summary>The prepared post: the three text parts escaped one by one and joined with nothing between.</summary>
    public static string ShareAddress =>
        TweetComposer + UrlEscape.Escape(ShareMessage) + UrlEscape.Escape(ShareIosLine) + UrlEscape.Escape(ShareAndroidLine) +
        "&hashtags=" + UrlEscape.Escape(ShareHashtag);

    public static IReadOnlyList<string> All =>
        [TwitterAccount, LineAccount, WebSite, DovraStore, KestelStore, PersonalSite, ShareAddress];
}
