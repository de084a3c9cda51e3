/*
 * Damages a real save file in many ways and checks what the game does on the next start. Each row
 * plays three riddles in a separate folder, copies the closed save into its own folder and then
 * alters it through Damage or makes it unusable through Block. Damaged saves must start, leave one
 * exact copy of the damaged file and still allow the stage to be finished; blocked ones must throw
 * and work again once the block is undone. The game must be closed whenever the file is changed or
 * compared, so the order of the steps and the using scopes matter.
 */
using System.Text;
using Mirufon.Engine;
using Mirufon.Engine.Persistence;
using Mirufon.Game.Quiz;
using Mirufon.Game.Tests.Growth;
using Mirufon.Game.Tests.Quiz;

namespace Mirufon.Game.Tests.Saves;

/// <summary>
/// A player with three riddles solved, then their save damaged one way per row. The game either starts, keeps what read,
/// keeps the file as found byte for byte and lets the stage be played to its end, or stops with one line and leaves the
/// file alone until the player has sorted it out.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Riddle ids of stage 1: 1100 plus the panel number.
    /// </summary>
    private static readonly int[] Solved = [1101, 1102, 1103];

    /// <summary>
    /// xUnit builds a new instance for each row, so each has its own folder, deleted in Dispose.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("mirufon-damaged-").FullName;

    private string SaveFile => Path.Combine(_dir, PlayerData.FileName);

    /// <summary>
    /// These names must match the cases in Damage exactly; its default branch takes any other name
    /// as the last row, so a misspelt one would test the wrong damage.
    /// </summary>
    public static TheoryData<string> Kinds() =>
    [
        "list cut by one byte", "list cut in a record", "flipped byte in a record", "null record", "books [null]",
        "empty list", "short list", "every list empty", "wrong kind of value", "wrong storage of a value",
        "number beyond 32 bits", "setting of 2^40", "out-of-range numbers", "mode 3 with unsolved panels", "mode 2 with unsolved panels",
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_save_starts_keeps_what_read_and_the_file_as_found_and_plays_on(string kind)
    {
        PlayThreeRiddles();
        // The damage comes before the bytes are read, so the copy is compared with the damaged
        // file and not with the healthy one.
        var expectNotice = Damage(kind);
        var original = File.ReadAllBytes(SaveFile);

        using (var play = QuizPlay.On(_dir))
        {
            // One copy is expected; a -wal file beside it is a database side file and is not
            // counted.
            var copy = Assert.Single(Directory.GetFiles(_dir, "save.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
            Assert.Equal(original, File.ReadAllBytes(copy));
            play.Host.Frames(2);
            Assert.Equal(expectNotice, play.Host.ShownTexts().Any(t => t.Contains(NoticeOpening(play), StringComparison.Ordinal)));
            // With all lists emptied the solved riddles cannot be recovered, so that row only has
            // to start and be playable.
            if (kind is not ("every list empty"))
                Assert.All(Solved, id => Assert.True(play.Quiz.CheckQuestion(QuizManager.NormalMode, "CLEAR", id), $"riddle {id} lost"));
            // Holds even for the row that stored character 7: the game must come back to stage 1.
            Assert.Equal((1, 1), (play.Quiz.nowCharaId, play.Quiz.nowCharaStatusId));
            FinishStage(play);
            Assert.True(play.Host.IsShown(GrowthPlay.EvolutionButton));
        }

        // A second start, after the first run has closed, proves that the repaired state was
        // saved: progress is complete, no further copy is made and the notice does not return.
        using var again = QuizPlay.On(_dir);
        Assert.True(again.Quiz.CheckQuestion(QuizManager.HighMode, "CLEAR", 11));
        Assert.All(Enumerable.Range(1101, 8), id => Assert.True(again.Quiz.CheckQuestion(QuizManager.NormalMode, "CLEAR", id)));
        Assert.Single(Directory.GetFiles(_dir, "save.db.damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal));
        again.Host.Frames(2);
        Assert.DoesNotContain(again.Host.ShownTexts(), t => t.Contains(NoticeOpening(again), StringComparison.Ordinal));
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    [Theory]
    [InlineData("read-only file")]
    [InlineData("read-only folder")]
    [InlineData("save.db a folder")]
    [InlineData("save.db a link to nothing")]
    public void A_save_that_cannot_be_used_stops_with_one_line_and_is_left_alone(string kind)
    {
        PlayThreeRiddles();
        var original = File.ReadAllBytes(SaveFile);
        // Block hands back the action that lifts it, and it runs in the finally block because the
        // folder must be usable again for the checks below and for Dispose.
        var undo = Block(kind);
        try
        {
            var error = Assert.Throws<SaveFolderException>(() => QuizPlay.On(_dir));
            Assert.DoesNotContain('\n', error.Message);
            Assert.Contains(_dir, error.Message, StringComparison.Ordinal);
        }
        finally
        {
            undo();
        }
        // Read after the undo, when the real file is back in place; the failed start must not have
        // changed a byte.
        Assert.Equal(original, File.ReadAllBytes(SaveFile));

        using var play = QuizPlay.On(_dir);
        Assert.All(Solved, id => Assert.True(play.Quiz.CheckQuestion(QuizManager.NormalMode, "CLEAR", id)));
        FinishStage(play);
        Assert.True(play.Host.IsShown(GrowthPlay.EvolutionButton));
    }

    private void PlayThreeRiddles()
    {
        // QuizPlay.On does not own the folder it is given, so this one is deleted by hand below.
        var played = Directory.CreateTempSubdirectory("mirufon-quiz-").FullName;
        using (var play = QuizPlay.On(played))
        {
            foreach (var id in Solved) play.Solve(id - 1100);
        }
        // The closed game left one file holding everything; each row damages its own copy.
        File.Copy(Path.Combine(played, PlayerData.FileName), SaveFile);
        Directory.Delete(played, recursive: true);
    }

    /// <summary>Damages the closed save; true when the damage is one the player must be told about.</summary>
    private bool Damage(string kind)
    {
        var normal = SaveFileSurgery.Text(SaveFile, "QHistorys")!;
        switch (kind)
        {
            case "list cut by one byte":
                // Drops just the last character, the list's closing bracket.
                SaveFileSurgery.SetText(SaveFile, "QHistorys", "list", normal[..^1]);
                return true;
            case "list cut in a record":
                SaveFileSurgery.SetText(SaveFile, "QHistorys", "list", normal[..(normal.Length * 2 / 3)]);
                return true;
            case "flipped byte in a record":
                // Counting from 0 this is the sixth record, beyond the three solved ones, so their
                // loss would not be excused by the damage. The character position serves as a byte
                // index, which holds while the text before it is ASCII.
                var at = NthRecord(normal, 5) + 3;
                var bytes = Encoding.UTF8.GetBytes(normal);
                bytes[at] ^= 0x01;
                SaveFileSurgery.SetText(SaveFile, "QHistorys", "list", Encoding.UTF8.GetString(bytes));
                return true;
            case "null record":
                var start = NthRecord(normal, 5);
                // The first closing brace ends the record, which relies on records having no
                // nested objects.
                var end = normal.IndexOf('}', start) + 1;
                SaveFileSurgery.SetText(SaveFile, "QHistorys", "list", normal[..start] + "null" + normal[end..]);
                return true;
            case "books [null]":
                SaveFileSurgery.SetText(SaveFile, "Books", "list", "[null]");
                return true;
            case "empty list":
                SaveFileSurgery.SetText(SaveFile, "HQHistorys", "list", "[]");
                return true;
            case "short list":
                // Cuts before the comma ahead of the sixth record and closes the list again: valid
                // JSON with five records where the stage has eight.
                SaveFileSurgery.SetText(SaveFile, "QHistorys", "list", normal[..(NthRecord(normal, 5) - 1)] + "]");
                return true;
            case "every list empty":
                foreach (var key in new[] { "QHistorys", "HQHistorys", "Books" }) SaveFileSurgery.SetText(SaveFile, key, "list", "[]");
                return true;
            case "wrong kind of value":
                SaveFileSurgery.SetText(SaveFile, "dia_point", "string", "lots");
                // The key normally holds a list; here it becomes a number under another type.
                SaveFileSurgery.SetNumber(SaveFile, "HQHistorys", "int", 5);
                return true;
            case "wrong storage of a value":
                // The declared type stays int while the stored value is text, so the type column
                // alone looks right.
                SaveFileSurgery.SetText(SaveFile, "question_mode", "int", "two");
                return true;
            case "number beyond 32 bits":
                // 2^40 is 1,099,511,627,776, far above the largest 32-bit int.
                SaveFileSurgery.SetNumber(SaveFile, "q_clear_num", "int", 1L << 40);
                return true;
            case "setting of 2^40":
                SaveFileSurgery.SetSetting(SaveFile, "hint_num", 1L << 40);
                return true;
            // These values have the right type and only make no sense together with the game's
            // ranges, so a copy is still kept but the player gets no notice.
            case "out-of-range numbers":
                SaveFileSurgery.SetNumber(SaveFile, "question_mode", "int", 99);
                SaveFileSurgery.SetNumber(SaveFile, "page_num", "int", 0);
                SaveFileSurgery.SetNumber(SaveFile, "now_chara_id", "int", 7);
                SaveFileSurgery.SetNumber(SaveFile, "stage_index", "int", -3);
                // One below the largest int, so adding 2 or more points while finishing the stage
                // would overflow.
                SaveFileSurgery.SetNumber(SaveFile, "dia_point", "int", int.MaxValue - 1);
                return false;
            case "mode 3 with unsolved panels":
                SaveFileSurgery.SetNumber(SaveFile, "question_mode", "int", 3);
                return false;
            default:
                SaveFileSurgery.SetNumber(SaveFile, "question_mode", "int", 2);
                return false;
        }
    }

    /// <summary>
    /// Puts one obstacle in the way of the save and returns the action that removes it; the
    /// original file is either kept in place or moved aside, never rewritten.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private Action Block(string kind)
    {
        switch (kind)
        {
            case "read-only file":
                SaveFileSurgery.ReadOnly(SaveFile, on: true);
                return () => SaveFileSurgery.ReadOnly(SaveFile, on: false);
            case "read-only folder":
                SaveFileSurgery.ReadOnly(_dir, on: true);
                return () => SaveFileSurgery.ReadOnly(_dir, on: false);
            case "save.db a folder":
                File.Move(SaveFile, SaveFile + ".away");
                Directory.CreateDirectory(SaveFile);
                return () =>
                {
                    // A plain delete fails on a folder with content, so the undo also shows that
                    // the game wrote nothing into it.
                    Directory.Delete(SaveFile);
                    File.Move(SaveFile + ".away", SaveFile);
                };
            default:
                File.Move(SaveFile, SaveFile + ".away");
                // The target's parent folder does not exist, so the link is there but opening it
                // finds nothing.
                File.CreateSymbolicLink(SaveFile, Path.Combine(_dir, "unplugged-drive", "save.db"));
                return () =>
                {
                    File.Delete(SaveFile);
                    File.Move(SaveFile + ".away", SaveFile);
                };
        }
    }

    // The notice in the player's language, up to where it names the copy.
    private static string NoticeOpening(QuizPlay play) =>
        play.Host.Runtime.Language.Resolve(EngineTextKeys.SaveValueDamaged).Split("{0}")[0];

    /// <summary>
    /// Position of the opening brace of record n, counted from 0. The search starts at index 1,
    /// past the list's bracket, so in "[{..},{..}]" record 0 is at 1. The list must hold more than
    /// n records, as a failed search would start over from the front.
    /// </summary>
    private static int NthRecord(string json, int n)
    {
        var at = 0;
        for (var i = 0; i <= n; i++) at = json.IndexOf('{', at + 1);
        return at;
    }

    // The rest of stage 1: every panel still open, then its high-level riddle.
    private static void FinishStage(QuizPlay play)
    {
        for (var n = 1; n <= 8; n++)
        {
            // Solved panels can no longer be opened, and which ones remain depends on what the
            // damage destroyed.
            if (!play.Quiz.CheckQuestion(QuizManager.NormalMode, "CLEAR", 1100 + n)) play.Solve(n);
        }
        // The button is only offered once all eight panels are solved, so this tap has to follow
        // the loop.
        play.Host.Tap(GrowthPlay.HighLevelButton);
        play.Enter(play.Quiz.HQuestions!.answer);
        play.Host.Tap(QuizPlay.Judge);
        play.Host.Tap(QuizPlay.ClearPanel + "/Window/ResultButton");
    }

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }
}
