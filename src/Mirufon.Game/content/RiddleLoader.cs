/*
 * Parses stage riddle files into RiddleFile objects, collecting problems in a ContentReport
 * instead of stopping at the first. LoadAll reads the whole folder into content.Riddles, while the
 * public Read handles a single file and throws if anything was reported. Both go through the
 * private Read, which checks the file's shape and passes each riddle to ReadQuestion or
 * ReadHighLevel. Whether the riddles fit their stage is left to RiddleCheck, which needs the stage
 * table.
 */
using System.Globalization;
using Mirufon.Game.Quiz;
using YamlDotNet.RepresentationModel;

namespace Mirufon.Game.Content;

/// <summary>
/// Reads riddles/stage_&lt;charaAndStatusId&gt;.yaml: the stage's normal riddles under <c>questions:</c> and its
/// high-level riddle under <c>highLevel:</c>. The one reader of the riddle format, for the game and the art
/// tool alike. The <c>picture:</c> of each riddle belongs to the card renderer; here it only has to be there.
/// </summary>
public static class RiddleLoader
{
    public const string FilePattern = FilePrefix + "*.yaml";

    private const string FilePrefix = "stage_";

    private static readonly string[] FileKeys = ["questions", "highLevel"];

    private static readonly string[] QuestionKeys =
    [
        "imageId", "charaStatusId", "panelId", "selectAnswer", "answer", "answer2", "dummy",
        "hint1Message", "hint2Message", "answerMessage", "picture",
    ];

    private static readonly string[] HighLevelKeys =
    [
        "imageId", "charaStatusId", "selectAnswer", "answer", "answer2", "dummy",
        "hint1Message", "hint2Message", "answerMessage", "scenarioId", "picture",
    ];

    /// <summary>One stage file on its own, as the art tool reads it; broken riddles throw with every problem listed.</summary>
    public static RiddleFile Read(string path, string display)
    {
        var report = new ContentReport();
        // The sources are dropped after this call, so the caller gets only the riddles, while any
        // error positions are already in the report.
        var file = Read(path, display, new ContentSources(), report);
        if (report.HasErrors) throw new ContentException([.. report.Errors]);
        return file;
    }

    internal static void LoadAll(LoadedContent content, ContentReport report)
    {
        var dir = content.Folder.Riddles;
        if (!Directory.Exists(dir))
        {
            report.Error(content.Folder.Display(dir), 0, "folder", "not found");
            return;
        }
        // Ordinal sorting makes the order independent of the file system. RiddleCheck depends on
        // it when two files claim one stage: stage_012.yaml sorts before stage_12.yaml and wins.
        foreach (var path in Directory.GetFiles(dir, FilePattern).Order(StringComparer.Ordinal))
            content.Riddles.Add(Read(path, content.Folder.Display(path), content.Sources, report));
    }

    /// <summary>
    /// Returns a RiddleFile even when the content is broken, holding whatever could be read, so
    /// LoadAll can add it and RiddleCheck still sees that the stage has a file.
    /// </summary>
    private static RiddleFile Read(string path, string display, ContentSources sources, ContentReport report)
    {
        var file = new RiddleFile(display, StageIdOf(path));
        // A bad name does not end the reading, so faults inside the file are reported in the same
        // run. RiddleCheck later skips a file without a stage id.
        if (file.StageId is null)
            report.Error(display, 0, "file", "the name must be stage_<charaAndStatusId>.yaml, e.g. stage_12.yaml");

        if (YamlFile.Load(path, display, report) is not { } root) return file;
        if (root is not YamlMappingNode map)
        {
            report.Error(display, YamlFile.LineOf(root), "file", "expected the fields questions: and highLevel:");
            return file;
        }
        var fields = new YamlFields(map, display, "", report);
        fields.RejectUnknown(FileKeys);
        file.QuestionsLine = fields.Source.LineOf("questions");

        if (fields.Node("questions") is YamlSequenceNode list)
        {
            for (var i = 0; i < list.Children.Count; i++)
            {
                // A broken item is reported and left out, which moves the later riddles up. If
                // questions[1] is not a mapping, the riddle for panel 3 lands in place 2 and
                // RiddleCheck reports its position as well.
                if (Item(list.Children[i], display, $"questions[{i}]", report) is { } item)
                    file.Questions.Add(ReadQuestion(item, sources));
            }
        }
        else
        {
            // Has tells a key with the wrong kind of value from a key that is absent.
            fields.Source.Error(report, "questions", fields.Has("questions") ? "expected a list of riddles" : "missing");
        }

        if (fields.Node("highLevel") is YamlMappingNode high)
            file.HighLevel = ReadHighLevel(new YamlFields(high, display, "highLevel", report), sources);
        else
            fields.Source.Error(report, "highLevel", fields.Has("highLevel") ? "expected one riddle" : "missing");
        return file;
    }

    private static int? StageIdOf(string path)
    {
        // Cuts off the prefix by length without comparing it; for LoadAll, FilePattern has already
        // matched it.
        var name = Path.GetFileNameWithoutExtension(path)[FilePrefix.Length..];
        // NumberStyles.None accepts digits only, so "12" gives 12, while "+12", "1a", an empty
        // rest or a number too large for int gives null.
        return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;
    }

    /// <summary>
    /// Wraps a list item as fields whose errors carry itemPath, such as questions[0]; null means
    /// the item was reported and must be skipped.
    /// </summary>
    private static YamlFields? Item(YamlNode node, string display, string itemPath, ContentReport report)
    {
        if (node is YamlMappingNode map) return new YamlFields(map, display, itemPath, report);
        report.Error(display, YamlFile.LineOf(node), itemPath, "expected a riddle (imageId:, selectAnswer:, ...)");
        return null;
    }

    private static QuestionData ReadQuestion(YamlFields f, ContentSources sources)
    {
        f.RejectUnknown(QuestionKeys);
        // Both answer2 and dummy may be empty, but only answer2 is given a fallback.
        var question = new QuestionData
        {
            imageId = f.Int("imageId"),
            charaStatusId = f.Int("charaStatusId"),
            panelId = f.Int("panelId"),
            selectAnswer = f.Text("selectAnswer"),
            answer = f.Text("answer"),
            answer2 = f.Text("answer2", allowEmpty: true, fallback: ""),
            dummy = f.Text("dummy", allowEmpty: true),
            hint1Message = f.Text("hint1Message"),
            hint2Message = f.Text("hint2Message"),
            answerMessage = f.Text("answerMessage"),
        };
        f.Require("picture");
        // RiddleCheck and PictureCheck look up the riddle's position by this object, so it must be
        // registered before they run.
        sources.Add(question, f.Source);
        return question;
    }

    private static HighLevelQuestionData ReadHighLevel(YamlFields f, ContentSources sources)
    {
        f.RejectUnknown(HighLevelKeys);
        var question = new HighLevelQuestionData
        {
            imageId = f.Int("imageId"),
            charaStatusId = f.Int("charaStatusId"),
            selectAnswer = f.Text("selectAnswer"),
            answer = f.Text("answer"),
            answer2 = f.Text("answer2", allowEmpty: true, fallback: ""),
            dummy = f.Text("dummy", allowEmpty: true),
            hint1Message = f.Text("hint1Message"),
            hint2Message = f.Text("hint2Message"),
            answerMessage = f.Text("answerMessage"),
            scenarioId = f.Text("scenarioId", allowEmpty: true, fallback: ""),
        };
        f.Require("picture");
        // Registered like the normal riddles, because the same checks look up its position too.
        sources.Add(question, f.Source);
        return question;
    }
}
