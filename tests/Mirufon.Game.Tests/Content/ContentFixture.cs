using System.Globalization;
using System.Text;

namespace Mirufon.Game.Tests.Content;

/// <summary>
/// A small content folder that passes every check: the full stage table, the other tables with plain
/// texts, one riddle file (stage 11) and an opening scenario. Tests plant one fault by rewriting a line.
/// </summary>
internal sealed class ContentFixture : IDisposable
{
    // Two letters each, dealt with the eight letters of Dummy; panel 7 is Latin to check case folding.
    private static readonly string[] Answers = ["いぬ", "ねこ", "さる", "とり", "うし", "うま", "cat", "くま"];
    private const string Dummy = "あいうえおかきく";

    private readonly string _root = Directory.CreateTempSubdirectory("mirufon-content-").FullName;

    public ContentFixture()
    {
        Write("tables/stage_table.csv", Lines("charaId,charaStatusId,charaEvoId,panelNum",
            from c in new[] { 1, 2 }
            from s in Enumerable.Range(1, 5)
            select $"{c},{s},{s + 1},{new[] { 8, 10, 10, 15, 15 }[s - 1]}"));
        Write("tables/book_table.csv", Lines("charaAndStatusId,charaName,detail",
            from id in new[] { 11, 12, 13, 14, 15, 16, 21, 22, 23, 24, 25, 26 }
            select $"{id},なまえ{id},\"せつめい{id}\""));
        Write("tables/prize_table.csv", Lines("id,book_id,rare,chara_name,chara_name_en,chara_name_tw,chara_name_kr,rate_green,rate_red,rate_rare,sell_amount",
            from id in Enumerable.Range(1, 40)
            select $"{id},{id},1,なまえ{id},Name {id},名字{id},이름{id},10,10,10,20"));
        Write("tables/language_table.csv", Lines("\"id\",\"text_key\",\"text_jp\",\"text_en\",\"text_tw\",\"text_kr\"",
            (from id in Enumerable.Range(0, 47)
             select $"\"{id}\",\"key{id}\",\"テキスト{id}\",\"Text {id}\",\"文字{id}\",\"텍스트{id}\"")
            .Append("\"47\",\"save_damaged\",\"のこした {0}\",\"kept {0}\",\"保留 {0}\",\"남김 {0}\"")
            .Append("\"48\",\"save_value_damaged\",\"いちぶ {0}\",\"part {0}\",\"部分 {0}\",\"일부 {0}\"")
            .Append("\"49\",\"save_write_failed\",\"かけない\",\"not written\",\"無法\",\"못함\"")
            .Append("\"50\",\"save_folder_in_use\",\"つかいちゅう {0}\",\"in use {0}\",\"使用中 {0}\",\"사용 중 {0}\"")));
        Write("riddles/stage_11.yaml", RiddleFile());
        Write("scenarios/opening.yaml", """
            Opening:
              - speaker: ナレーション
                text: はじまり
              - speaker: ポルたま
                text: よろしくね
                commands: [OpenExitButton, QuizOpen]

            """);
    }

    public string ContentDir => Path.Combine(_root, "content");

    /// <summary>An assets folder beside the content holding the repository's character and prize pictures but no riddle cards.</summary>
    public string AssetsWithoutRiddleCards()
    {
        var source = Path.Combine(RepoPaths.Assets, "Art", "Character");
        var target = Directory.CreateDirectory(Path.Combine(_root, "assets", "Art", "Character")).FullName;
        foreach (var file in Directory.GetFiles(source, "*.png")) File.Copy(file, Path.Combine(target, Path.GetFileName(file)));
        return Path.Combine(_root, "assets");
    }

    /// <summary>Replaces line <paramref name="line"/> (from 1) of a file, or removes it when <paramref name="text"/> is null.</summary>
    public void SetLine(string file, int line, string? text)
    {
        var path = Path.Combine(ContentDir, file);
        var lines = File.ReadAllLines(path).ToList();
        if (text is null) lines.RemoveAt(line - 1);
        else lines[line - 1] = text;
        File.WriteAllLines(path, lines);
    }

    public void Write(string file, string text)
    {
        var path = Path.Combine(ContentDir, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static string Lines(string header, IEnumerable<string> rows) => string.Join("\n", rows.Prepend(header)) + "\n";

    // Each riddle takes 11 lines: question k (from 0) starts at line 2 + 11k.
    private static string RiddleFile()
    {
        var yaml = new StringBuilder("questions:\n");
        for (var panel = 1; panel <= Answers.Length; panel++)
        {
            var answer = Answers[panel - 1];
            yaml.Append(CultureInfo.InvariantCulture, $"""
                  - imageId: {1100 + panel}
                    charaStatusId: 1
                    panelId: {panel}
                    selectAnswer: {answer}
                    answer: {answer.ToUpperInvariant()}
                    answer2: ""
                    dummy: {Dummy}
                    hint1Message: ひんと1
                    hint2Message: ひんと2
                    answerMessage: せつめい
                    picture: {"{elements: []}"}

                """);
        }
        yaml.Append("""
            highLevel:
              imageId: 11
              charaStatusId: 1
              selectAnswer: りす
              answer: りす
              dummy: あいうえおかきく
              hint1Message: ひんと1
              hint2Message: ひんと2
              answerMessage: せつめい
              picture: {elements: []}

            """);
        return yaml.ToString();
    }
}
