using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>
/// Keeps exactly one reminder pending: at every focus change, clears the game's notifications and
/// schedules one for noon of the next day, when the login bonus renews, in the chosen language.
/// </summary>
public sealed class LocalPushLogin : Component
{
    public const string ChannelId = "channelId";
    public const int TitleRow = 14;
    public const int TextRow = 7;

    protected override void OnApplicationFocus(bool hasFocus) => SettingPush();

    internal void SettingPush()
    {
        LocalPushNotification.RegisterChannel(Runtime, ChannelId, "Push", "Push通知");
        LocalPushNotification.AllClear(Runtime);
        var language = GameObject.GetRequiredComponent<LanguageSetting>();
        language.LoadData();
        var delay = DelaySeconds(Runtime.Clock.Now);
        LocalPushNotification.AddSchedule(Runtime, language.ViewTextMsg(TitleRow), language.ViewTextMsg(TextRow), 1, delay, ChannelId);
    }

    /// <summary>Whole seconds from <paramref name="now"/> to 12:00 of the next calendar day, cut toward zero.</summary>
    public static int DelaySeconds(DateTime now)
    {
        var fireTime = now.Date.AddDays(1).AddHours(12);
        return (int)(fireTime - now).TotalSeconds;
    }
}
