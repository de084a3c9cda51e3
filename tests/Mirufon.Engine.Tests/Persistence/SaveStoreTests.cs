/*
 * Covers the everyday contract of the save store: values come back as written, missing or
 * differently typed keys give the caller's default, and deletions last. Most tests write through
 * one PlayerData, dispose it and read through a second, so that the answers come from the file and
 * not from memory. The first must be disposed before the second opens, because the folder admits
 * one opener at a time.
 */
using Mirufon.Engine.Persistence;

namespace Mirufon.Engine.Tests.Persistence;

public sealed class SaveStoreTests : IDisposable
{
    private readonly TempDataDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void EveryKindOfValueSurvivesReopening()
    {
        // The records hold the awkward cases: both ends of the int range, non-Latin text,
        // quotation marks, a line break and an empty memo.
        var records = new List<HistoryRecord>
        {
            new() { chara_id = 1, question_id = 1101, clear_flag = true, hint1_flag = false, memo = "ひらがな \"引用\"\n改行" },
            new() { chara_id = int.MinValue, question_id = int.MaxValue, clear_flag = false, hint1_flag = true, memo = "" },
        };
        using (var data = PlayerData.Open(directory.Path))
        {
            data.Save.SetBool("bgm_flag", false);
            data.Save.SetBool("comp_flag", true);
            data.Save.SetInt("dia_point", -7);
            data.Save.SetInt("big", int.MaxValue);
            data.Save.SetInt("small", int.MinValue);
            data.Save.SetString("language", "日本語");
            data.Save.SetString("empty", "");
            data.Save.SetList("QHistorys", records);
        }

        using var reopened = PlayerData.Open(directory.Path);
        var save = reopened.Save;
        Assert.Null(reopened.Notice);
        // The default passed is the opposite of the stored value, so a lost key would fail the
        // test instead of passing by chance.
        Assert.False(save.GetBool("bgm_flag", true));
        Assert.True(save.GetBool("comp_flag", false));
        Assert.Equal(-7, save.GetInt("dia_point", 50));
        Assert.Equal(int.MaxValue, save.GetInt("big", 0));
        Assert.Equal(int.MinValue, save.GetInt("small", 0));
        Assert.Equal("日本語", save.GetString("language", "?"));
        Assert.Equal("", save.GetString("empty", "?"));
        var loaded = save.GetList("QHistorys", new List<HistoryRecord>());
        Assert.Equal(records.Count, loaded.Count);
        // HistoryRecord is a class without its own Equals, so comparing the lists directly would
        // compare references; the fields are checked one by one.
        for (int i = 0; i < records.Count; i++)
        {
            Assert.Equal(records[i].chara_id, loaded[i].chara_id);
            Assert.Equal(records[i].question_id, loaded[i].question_id);
            Assert.Equal(records[i].clear_flag, loaded[i].clear_flag);
            Assert.Equal(records[i].hint1_flag, loaded[i].hint1_flag);
            Assert.Equal(records[i].memo, loaded[i].memo);
        }
    }

    [Fact]
    public void MissingKeysGiveTheirDefaults()
    {
        using var data = PlayerData.Open(directory.Path);
        var fallback = new List<HistoryRecord> { new() { question_id = 0 } };

        Assert.True(data.Save.GetBool("bgm_flag", true));
        Assert.Equal(50, data.Save.GetInt("dia_point", 50));
        Assert.Equal("ja", data.Save.GetString("language", "ja"));
        // The caller gets back the very list it passed in, not a copy.
        Assert.Same(fallback, data.Save.GetList("QHistorys", fallback));
        // Reading with a default must not store that default.
        Assert.False(data.Save.HasKey("dia_point"));
    }

    /// <summary>
    /// Each row writes one kind under a key and reads it as another. No conversion is made, even
    /// where one seems natural: the int 1 is not read as true, and true is not read as 1.
    /// </summary>
    [Theory]
    [InlineData("int", "bool")]
    [InlineData("bool", "int")]
    [InlineData("int", "string")]
    [InlineData("string", "list")]
    [InlineData("list", "string")]
    [InlineData("bool", "list")]
    public void ReadingAKeyAsAnotherTypeGivesTheDefault(string written, string read)
    {
        using var data = PlayerData.Open(directory.Path);
        var save = data.Save;
        switch (written)
        {
            case "bool": save.SetBool("key", true); break;
            case "int": save.SetInt("key", 1); break;
            // The text looks like an empty list, so the string-to-list row shows that the kind
            // written decides, not whether the text could be parsed.
            case "string": save.SetString("key", "[]"); break;
            default: save.SetList("key", [new HistoryRecord()]); break;
        }

        // An empty list read back would equal this one in content, so the list case checks for the
        // same object.
        var fallback = new List<HistoryRecord>();
        switch (read)
        {
            case "bool": Assert.False(save.GetBool("key", false)); break;
            case "int": Assert.Equal(-1, save.GetInt("key", -1)); break;
            case "string": Assert.Equal("default", save.GetString("key", "default")); break;
            default: Assert.Same(fallback, save.GetList("key", fallback)); break;
        }
    }

    [Fact]
    public void ChangingAReadListDoesNotChangeTheStore()
    {
        using var data = PlayerData.Open(directory.Path);
        data.Save.SetList("Books", [new HistoryRecord { chara_id = 1 }]);

        var first = data.Save.GetList("Books", new List<HistoryRecord>());
        // Changes both a record and the list itself, so a store that shared either one with its
        // callers would be caught.
        first[0].chara_id = 99;
        first.Add(new HistoryRecord());

        var second = data.Save.GetList("Books", new List<HistoryRecord>());
        Assert.Equal(1, Assert.Single(second).chara_id);
    }

    [Fact]
    public void DeletedKeysStayGoneAfterReopening()
    {
        using (var data = PlayerData.Open(directory.Path))
        {
            data.Save.SetInt("dia_point", 10);
            data.Save.SetList("QHistorys", [new HistoryRecord()]);
            data.Save.SetBool("bgm_flag", false);

            data.Save.DeleteKey("dia_point");
            data.Save.DeleteKey("QHistorys");
            // Deleting a key that was never written is allowed and does nothing.
            data.Save.DeleteKey("never_written");

            Assert.False(data.Save.HasKey("dia_point"));
            Assert.Equal(50, data.Save.GetInt("dia_point", 50));
        }

        using var reopened = PlayerData.Open(directory.Path);
        Assert.False(reopened.Save.HasKey("dia_point"));
        Assert.False(reopened.Save.HasKey("QHistorys"));
        // The key that was not deleted keeps its false; the default of true would show up if it
        // had been lost.
        Assert.False(reopened.Save.GetBool("bgm_flag", true));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreButNotTheSettings()
    {
        using (var data = PlayerData.Open(directory.Path))
        {
            data.Save.SetInt("dia_point", 10);
            data.Save.SetString("language", "ko");
            data.Settings.SetInt("hint_num", 3);
            // Puts the setting in the file before DeleteAll runs, so the test shows that stored
            // settings survive, not merely ones still waiting to be written.
            data.Settings.Flush();

            data.Save.DeleteAll();
        }

        using var reopened = PlayerData.Open(directory.Path);
        Assert.False(reopened.Save.HasKey("dia_point"));
        Assert.False(reopened.Save.HasKey("language"));
        Assert.Equal(3, reopened.Settings.GetInt("hint_num", 0));
    }
}
