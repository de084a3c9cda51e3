namespace Mirufon.Game.Quiz;

/// <summary>The harder riddle that closes a status; its id is the status's charaAndStatusId.</summary>
public sealed class HighLevelQuestionData
{
    public int imageId;
    public int charaStatusId;
    public string selectAnswer = "";
    public string answer = "";
    public string answer2 = "";
    public string dummy = "";
    public string hint1Message = "";
    public string hint2Message = "";
    public string answerMessage = "";
    public string scenarioId = "";
}
