using System.Globalization;

namespace Mirufon.Game.Content;

/// <summary>Resource paths under which content is registered, and the picture paths content implies.</summary>
public static class ContentPaths
{
    public const string StageTables = "Database/StageTables";
    public const string BookTable = "Database/BookTable";
    public const string PrizeTable = "Database/PrizeTable";
    public const string LanguageTable = "Database/LanguageTable";
    public const string Scenarios = "Database/Scenarios";

    /// <summary>Unpadded; every question id has four digits anyway.</summary>
    public static string Question(int id) => "Database/QuestionDate/questionData_" + Decimal(id);

    public static string HighLevelQuestion(int id) => "Database/HighLevelQuestionDate/highLevelQuestionData_00" + Decimal(id);

    public static string QuestionPicture(int id) => "Art/Questions/" + Decimal(id);

    public static string CharacterPicture(int charaAndStatusId) => "Art/Character/chara_" + Decimal(charaAndStatusId);

    /// <summary>Three digits, so prize pictures never clash with the two-digit form pictures.</summary>
    public static string PrizePicture(int prizeId) => "Art/Character/chara_" + prizeId.ToString("000", CultureInfo.InvariantCulture);

    private static string Decimal(int id) => id.ToString(CultureInfo.InvariantCulture);
}
