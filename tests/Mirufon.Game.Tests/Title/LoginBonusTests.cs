/*
 * Checks when starting the title grants the 550-coin bonus, when it grants nothing, and what a
 * clock earlier than the last bonus costs. Each test starts the title at a fixed time through
 * TitlePlay, with or without a seeded last bonus, then compares the verdict in judge_type with the
 * saved coins and time, and in places the panel and the logged event. Restart carries the save
 * over to another clock.
 */
using Mirufon.Game.Title;
using static Mirufon.Game.Title.LoginBonus;

namespace Mirufon.Game.Tests.Title;

public class LoginBonusTests
{
    /// <summary>
    /// Not zero, so the three outcomes stay apart: 1550 after a grant, 1000 when nothing is due, 0
    /// after an error.
    /// </summary>
    private const int Before = 1000;

    // Last bonus (date number, hour), the clock at this start, and what the judge makes of it.
    [Theory]
    [InlineData(20260115, 9, "2026-01-15 11:30", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20260115, 9, "2026-01-15 12:00", LOGIN_TYPE.TODAY_LOGIN)]
    [InlineData(20260115, 12, "2026-01-15 23:59", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20260115, 15, "2026-01-16 10:00", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20260115, 15, "2026-01-16 11:59", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20260115, 15, "2026-01-16 13:00", LOGIN_TYPE.TODAY_LOGIN)]
    [InlineData(20260115, 9, "2026-01-16 00:00", LOGIN_TYPE.TODAY_LOGIN)]
    [InlineData(20260115, 23, "2026-01-16 00:05", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20260113, 15, "2026-01-15 09:00", LOGIN_TYPE.TODAY_LOGIN)]
    [InlineData(20260131, 15, "2026-02-01 09:00", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20260131, 15, "2026-02-01 12:00", LOGIN_TYPE.TODAY_LOGIN)]
    [InlineData(20260430, 20, "2026-05-01 11:00", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20261231, 15, "2027-01-01 11:00", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20261231, 15, "2027-01-01 12:00", LOGIN_TYPE.TODAY_LOGIN)]
    [InlineData(20240228, 15, "2024-02-29 10:00", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20240229, 15, "2024-03-01 10:00", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20230228, 15, "2023-03-01 10:00", LOGIN_TYPE.ALREADY_LOGIN)]
    [InlineData(20230228, 15, "2023-03-02 10:00", LOGIN_TYPE.TODAY_LOGIN)]
    [InlineData(20260116, 9, "2026-01-15 13:00", LOGIN_TYPE.ERROR_LOGIN)]
    [InlineData(20270101, 0, "2026-12-31 23:00", LOGIN_TYPE.ERROR_LOGIN)]
    public void The_judge_grants_once_per_noon_to_noon_period(int lastDate, int lastHour, string now, LOGIN_TYPE expected)
    {
        // Periods change at 12:00. A bonus at 15 on the 15th still counts at 11:59 on the 16th,
        // while one at 9 on the 15th is spent by noon that same day. The month, year and leap-day
        // rows matter because date numbers are not evenly spaced: 20260131 to 20260201 is one day
        // but a difference of 70.
        var clock = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture);
        using var play = TitlePlay.Start(clock, save =>
        {
            save.SetInt("playerCoins", Before);
            save.SetInt("LastGetDate", lastDate);
            save.SetInt("LastGetHour", lastHour);
        });

        Assert.Equal(expected, play.Bonus.judge_type);
        // A grant and an error both stamp the current clock as the last bonus; a start within the
        // same period leaves the saved time alone.
        var (coins, savedDate, savedHour, shown) = expected switch
        {
            LOGIN_TYPE.TODAY_LOGIN => (Before + 550, DateNumber(clock), clock.Hour, true),
            LOGIN_TYPE.ERROR_LOGIN => (0, DateNumber(clock), clock.Hour, false),
            _ => (Before, lastDate, lastHour, false),
        };
        // The default of -1 keeps a missing key from passing as an emptied purse.
        Assert.Equal(coins, play.Save.GetInt("playerCoins", -1));
        Assert.Equal(coins, play.Title.playerCoins);
        Assert.Equal((savedDate, savedHour), (play.Save.GetInt("LastGetDate", -1), play.Save.GetInt("LastGetHour", -1)));
        Assert.Equal(shown, play.Host.IsShown(TitlePlay.BonusPanel));
        Assert.Equal(shown ? 1 : 0, play.Services.Events.Count(e => e == "login_bonus"));
    }

    [Fact]
    public void A_first_start_grants_550_and_says_so_in_the_bonus_panel()
    {
        // Nothing is seeded, so there is no last bonus to compare with and the grant comes even
        // before noon.
        using var play = TitlePlay.Start(new DateTime(2026, 3, 15, 9, 0, 0));
        Assert.Equal(LOGIN_TYPE.TODAY_LOGIN, play.Bonus.judge_type);
        Assert.Equal(550, play.Save.GetInt("playerCoins", 0));
        Assert.Equal("<size=42>コイン </size>550", play.CoinLabel);
        Assert.Equal("550コインをプレゼント！", play.Label(TitlePlay.BonusPanel + "/Window/Message"));
        Assert.Equal("ログインボーナス", play.Label(TitlePlay.BonusPanel + "/Window/Title/Text"));
        // The hour is saved along with the date because the judge needs it to tell which side of
        // noon the bonus fell on.
        Assert.Equal((20260315, 9), (play.Save.GetInt("LastGetDate", 0), play.Save.GetInt("LastGetHour", 0)));
        Assert.Equal(["login_bonus"], play.Services.Events);
    }

    [Fact]
    public void A_clock_set_back_empties_the_purse_for_good_and_the_next_start_is_judged_from_that_day()
    {
        // Restart returns a new play, so the variable is reassigned; a using variable could not
        // be, hence the finally block.
        var play = TitlePlay.Start(new DateTime(2026, 5, 10, 13, 0, 0));
        play.Title.playerCoins = 5000;
        // Saved before the restart, so there is a real balance to lose.
        play.Title.SaveData();
        try
        {
            play = play.Restart(new DateTime(2026, 5, 9, 13, 0, 0));
            Assert.Equal(LOGIN_TYPE.ERROR_LOGIN, play.Bonus.judge_type);
            Assert.Equal("<size=42>コイン </size>0", play.CoinLabel);
            Assert.False(play.Host.IsShown(TitlePlay.BonusPanel));

            // The error stamped the 9th at 13:00, and 18:00 lies in the same period, so this start
            // is ordinary and the purse stays at 0.
            play = play.Restart(new DateTime(2026, 5, 9, 18, 0, 0));
            Assert.Equal(LOGIN_TYPE.ALREADY_LOGIN, play.Bonus.judge_type);
            Assert.Equal(0, play.Save.GetInt("playerCoins", -1));

            // Noon on the 10th opens the next period. The result is 0 + 550, which shows that the
            // 5000 did not come back.
            play = play.Restart(new DateTime(2026, 5, 10, 12, 0, 0));
            Assert.Equal(LOGIN_TYPE.TODAY_LOGIN, play.Bonus.judge_type);
            Assert.Equal(550, play.Save.GetInt("playerCoins", -1));
        }
        finally
        {
            play.Dispose();
        }
    }
}
