/*
 * Checks the credits window of the title: its text, and closing it by button or by Escape. The
 * credits open on top of the settings, so the two close one after the other, credits first. Both
 * tests get the login bonus out of the way before they tap anything.
 */
namespace Mirufon.Game.Tests.Scenes;

public class CreditsTests
{
    [Fact]
    public void The_title_credits_the_font_and_its_licence_and_closes_again()
    {
        using var game = GameHost.Fresh();
        GameHost.CloseBonus(game.Host);
        Assert.False(game.Host.IsShown("Canvas/SettingPanel"));
        game.Host.Tap("Canvas/SettingButton");
        game.Host.Tap("Canvas/SettingPanel/Window/CreditButton");
        Assert.Contains("SIL Open Font License 1.1", game.Host.TextOf("Canvas/CreditsPanel/Window/Message/Text"));
        Assert.Contains("Noto Sans CJK JP", game.Host.TextOf("Canvas/CreditsPanel/Window/Message/Text"));
        // The version must stand on a line of its own, as three numbers, at the very end of the
        // message.
        Assert.Matches(@"\nバージョン \d+\.\d+\.\d+$", game.Host.TextOf("Canvas/CreditsPanel/Window/Message/Text"));
        game.Host.Tap("Canvas/CreditsPanel/Window/CloseButton");
        Assert.False(game.Host.IsShown("Canvas/CreditsPanel"));
        game.Host.Tap("Canvas/SettingPanel/Window/CloseButton");
        Assert.False(game.Host.IsShown("Canvas/SettingPanel"));
        // The tap is itself the check, since Tap throws when something covers its target.
        game.Host.Tap("Canvas/LoadButton"); // nothing is left covering the title
    }

    [Fact]
    public void Esc_closes_the_credits_then_the_settings_and_stays_on_the_title()
    {
        using var game = GameHost.Fresh();
        GameHost.CloseBonus(game.Host);
        game.Host.Tap("Canvas/SettingButton");
        game.Host.Tap("Canvas/SettingPanel/Window/CreditButton");
        game.Host.PressKey(Engine.Key.Escape);
        Assert.False(game.Host.IsShown("Canvas/CreditsPanel"));
        // One Escape may close only the top panel, so the settings must still be there for the
        // second.
        Assert.True(game.Host.IsShown("Canvas/SettingPanel"));
        game.Host.PressKey(Engine.Key.Escape);
        Assert.False(game.Host.IsShown("Canvas/SettingPanel"));
        Assert.True(game.Host.IsShown("Canvas/SettingButton"));
    }
}
