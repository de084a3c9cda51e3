using System.Globalization;
using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>
/// The bonus judge: one bonus per period from noon to the next day's 11:59, on the local clock.
/// Dates are kept as year × 10000 + month × 100 + day.
/// </summary>
public sealed class LoginBonus : Component
{
    public const int Noon = 12;

    public enum LOGIN_TYPE
    {
        FIRST_USER_LOGIN = 0,
        TODAY_LOGIN = 1,
        ALREADY_LOGIN = 2,
        ERROR_LOGIN = 3,
    }

    public Manager_Title managerTitle = null!;
    public int todayDate;
    public int todayHour;
    public int lastDate;
    public int lastHour;
    public LOGIN_TYPE judge_type;

    /// <summary>Runs once per title start, after the labels are written.</summary>
    public void CheckLoginBonus()
    {
        var now = Runtime.Clock.Now;
        todayDate = DateNumber(now);
        todayHour = now.Hour;
        lastDate = Save.GetInt("LastGetDate", 0);
        lastHour = Save.GetInt("LastGetHour", 0);
        judge_type = Judge(lastDate, lastHour, todayDate, todayHour);
        switch (judge_type)
        {
            case LOGIN_TYPE.TODAY_LOGIN:
                managerTitle.LoginBonus();
                SaveDate();
                break;
            case LOGIN_TYPE.ERROR_LOGIN:
                // The clock went back after a bonus: the balance goes and today becomes the new start.
                managerTitle.LoginBonusError();
                SaveDate();
                break;
        }
    }

    public void SaveDate()
    {
        Save.Batch(() =>
        {
            Save.SetInt("LastGetDate", todayDate);
            Save.SetInt("LastGetHour", todayHour);
        });
    }

    public static int DateNumber(DateTime time) => time.Year * 10000 + time.Month * 100 + time.Day;

    /// <summary>
    /// The day after <paramref name="lastDate"/> is the calendar's next day, so the last of a month is followed
    /// by the first of the next and a bonus taken at 15:00 on the 31st still covers the 1st until noon.
    /// </summary>
    public static LOGIN_TYPE Judge(int lastDate, int lastHour, int todayDate, int todayHour)
    {
        if (lastDate > todayDate) return LOGIN_TYPE.ERROR_LOGIN;
        if (lastDate == todayDate)
            return lastHour < Noon && todayHour >= Noon ? LOGIN_TYPE.TODAY_LOGIN : LOGIN_TYPE.ALREADY_LOGIN;
        if (NextDay(lastDate) != todayDate) return LOGIN_TYPE.TODAY_LOGIN;
        return lastHour >= Noon && todayHour < Noon ? LOGIN_TYPE.ALREADY_LOGIN : LOGIN_TYPE.TODAY_LOGIN;
    }

    // A number that is no real date (0 on a first start) has no next day, so any later day grants.
    private static int NextDay(int dateNumber) =>
        DateOnly.TryParseExact(dateNumber.ToString(CultureInfo.InvariantCulture), "yyyyMMdd", CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var day) && day < DateOnly.MaxValue
            ? DateNumber(day.AddDays(1).ToDateTime(TimeOnly.MinValue))
            : -1;
}
