/*
 * Carries one riddle's fields, from which QuizManager deals the tiles and judges the entry.
 */
namespace Mirufon.Game.Quiz;

/// <summary>One normal riddle, loaded from "Database/QuestionDate/questionData_" + its id.</summary>
public sealed class QuestionData
{
    public int imageId;
    public int charaStatusId;
    public int panelId;
    public string selectAnswer = "";
    public string answer = "";
    /// <summary>
    /// When empty, only answer is accepted.
    /// </summary>
    public string answer2 = "";
    public string dummy = "";
    public string hint1Message = "";
    public string hint2Message = "";
    public string answerMessage = "";
}
