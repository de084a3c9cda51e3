namespace Mirufon.Game.Quiz;

/// <summary>The shown texts of a riddle, whichever kind it is.</summary>
internal readonly record struct RiddleText(int ImageId, string Answer, string Answer2, string Hint1Message, string Hint2Message,
    string AnswerMessage);
