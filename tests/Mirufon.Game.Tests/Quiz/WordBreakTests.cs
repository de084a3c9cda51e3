/*
 * Collects the quiz's texts together with the label each is shown in, lays them out with the real
 * measurements and reports line breaks that fall inside a word. The cases come from riddle hints
 * and explanations, scenario lines and the tutorial cards. SplitWord walks the laid-out lines
 * along the plain text to find where each break falls. Failures are gathered and reported
 * together, so one run lists all the texts to correct.
 */
using Mirufon.Engine;
using Mirufon.Typesetting;

namespace Mirufon.Game.Tests.Quiz;

/// <summary>
/// The quiz's texts are written with spaces between words. Laid out in the real labels at their real width,
/// every line must start and end at a space, a line feed or after 。、!? — never inside a word.
/// </summary>
public sealed class WordBreakTests
{
    /// <summary>
    /// A break right after one of these is allowed without a space; both the ASCII and the
    /// full-width forms of ! and ? count.
    /// </summary>
    private const string WordEnders = "。、!?！？";

    [Fact]
    public void No_line_of_a_dialogue_hint_explanation_or_tutorial_text_starts_or_ends_inside_a_word()
    {
        using var play = QuizPlay.Fresh();
        var runtime = play.Host.Runtime;
        var content = GameSetup.ContentFor(runtime);
        var quiz = play.Quiz;
        var dialogue = runtime.Find("ScenarioRunner/Dialogue/Box/TextArea/Text")?.GetRequiredComponent<Text>()
            ?? throw new InvalidOperationException("no dialogue label");
        var tutorial = runtime.Find("TutorialPanel") ?? throw new InvalidOperationException("no tutorial panel");

        var cases = new List<(string Where, Text Label, string Value)>();
        // The two riddle types are projected to the same tuple so that one loop can handle both.
        foreach (var riddle in content.Questions.Values.Select(q => (q.imageId, q.hint1Message, q.hint2Message, q.answerMessage, q.answer))
            .Concat(content.HighLevelQuestions.Values.Select(q => (q.imageId, q.hint1Message, q.hint2Message, q.answerMessage, q.answer))))
        {
            // Joins answer and explanation into one text, since the heading line and the line feed
            // take part in the layout. The stored messages may carry surrounding quotes, which are
            // trimmed.
            var explanation = "答え:" + riddle.answer + "\n" + riddle.answerMessage.Trim('"');
            cases.Add(($"riddle {riddle.imageId} hint 1", quiz.hintTextAreaMsg, riddle.hint1Message.Trim('"')));
            cases.Add(($"riddle {riddle.imageId} hint 2", quiz.hintTextAreaMsg, riddle.hint2Message.Trim('"')));
            cases.Add(($"riddle {riddle.imageId} answer", quiz.hintTextAreaMsg, explanation));
            cases.Add(($"riddle {riddle.imageId} clear", quiz.clearAnswerMsg, explanation));
        }
        foreach (var block in content.Scenarios.Blocks.Values)
        {
            for (var i = 0; i < block.Lines.Count; i++) cases.Add(($"{block.Message} line {i + 1}", dialogue, block.Lines[i].Text));
        }
        foreach (var step in tutorial.Children)
        {
            var label = step.Find("Card/Text/Text")!.GetRequiredComponent<Text>();
            // The tutorial text is taken from the label itself, so it has to be read here, before
            // the loop below starts overwriting labels.
            cases.Add(($"tutorial {step.Name}", label, label.Value));
        }

        var measure = TextMeasure.ForAssets(RepoPaths.Assets);
        var split = new List<string>();
        foreach (var (where, label, value) in cases)
        {
            label.Value = value;
            // Brings the text into the form the laid-out lines are compared with: no markup, no
            // carriage returns, tabs as spaces.
            var plain = RichText.Strip(value).Replace("\r", "", StringComparison.Ordinal).Replace('\t', ' ');
            // Without spaces the text marks no word boundaries, so there is nothing to check.
            if (!plain.Contains(' ', StringComparison.Ordinal)) continue;
            var lines = measure.Layout(label).Lines;
            if (SplitWord(plain, lines) is { } at) split.Add($"{where}: …{at}… in [{string.Join(" | ", lines)}]");
        }
        // Guards against a pass on missing content: with few or no texts loaded, the split list
        // would be empty too.
        Assert.True(cases.Count > 400, $"only {cases.Count} texts found");
        Assert.True(split.Count == 0, string.Join("\n", split));
    }

    // Where a line ends inside a word of the text, or null when every break sits between words.
    private static string? SplitWord(string text, IReadOnlyList<string> lines)
    {
        // Position in the text just after the lines matched so far. For "あい うえ" laid out as "あい う"
        // and "え" it reaches 4, where え follows directly, so "い うえ" is returned.
        var at = 0;
        foreach (var line in lines)
        {
            while (at < text.Length && text[at] is ' ' or '\n' && !text.AsSpan(at).StartsWith(line, StringComparison.Ordinal)) at++;
            // The line is not the next piece of the text, so positions can no longer be trusted;
            // this is reported as a failure rather than skipped.
            if (!text.AsSpan(at).StartsWith(line, StringComparison.Ordinal)) return $"line '{line}' not found";
            at += line.Length;
            if (at >= text.Length || text[at] is ' ' or '\n' || (line.Length > 0 && WordEnders.Contains(line[^1], StringComparison.Ordinal))) continue;
            // Up to three characters on either side of the break, clamped to the ends of the text.
            return text[Math.Max(0, at - 3)..Math.Min(text.Length, at + 3)];
        }
        return null;
    }
}
