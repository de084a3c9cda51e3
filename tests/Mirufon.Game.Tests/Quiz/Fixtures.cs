using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.Quiz;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>Riddles made up for a test and put over (or beside) the shipped ones in one game's resources.</summary>
internal static class Fixtures
{
    public const string Filler = "あいうえおくけこしせそたちつてとにぬねの";

    public static QuestionData Riddle(int id, string answer, string answer2 = "", string? tiles = null, string answerMessage = "せつめい")
    {
        var selectAnswer = tiles ?? answer;
        return new QuestionData
        {
            imageId = id,
            panelId = id % 100,
            charaStatusId = id / 100 % 10,
            selectAnswer = selectAnswer,
            answer = answer,
            answer2 = answer2,
            dummy = Filler[..Math.Max(0, 10 - selectAnswer.Length)],
            hint1Message = "ヒントいち",
            hint2Message = "ヒントに",
            answerMessage = answerMessage,
        };
    }

    public static void Put(Runtime runtime, QuestionData riddle) =>
        runtime.Resources.Register(ContentPaths.Question(riddle.imageId), riddle);

    /// <summary>Every panel of a stage that has no riddles written yet, each answered "す".</summary>
    public static void PutStage(Runtime runtime, int charaId, int statusId, int panels)
    {
        for (var n = 1; n <= panels; n++) Put(runtime, Riddle(charaId * 1000 + statusId * 100 + n, "す"));
        var high = new HighLevelQuestionData { imageId = charaId * 10 + statusId, selectAnswer = "すし", answer = "すし", dummy = Filler[..8] };
        runtime.Resources.Register(ContentPaths.HighLevelQuestion(high.imageId), high);
    }
}
