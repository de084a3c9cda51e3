/*
 * Exercises the language choice end to end: which code is picked from the system locale or a saved
 * value, how rows and prize names are read under it, and how a stored cell becomes shown text.
 * Tests that need a running game boot a HeadlessHost and attach a LanguageSetting through Lookup,
 * usually calling LoadData before reading. The cell-format tests call static functions of
 * LanguageTexts and LanguageSetting without a host.
 */
using Mirufon.Engine;
using Mirufon.Engine.Hosting;
using Mirufon.Game.Claw;
using Mirufon.Game.Title;

namespace Mirufon.Game.Tests.Title;

public sealed class LanguageSettingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no save leaks from one case to another,
    /// while hosts opened in turn within one test share this folder.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("mirufon-test-").FullName;

    /// <summary>
    /// Runs after the test body, when hosts declared with using are already disposed and no longer
    /// hold files in the folder.
    /// </summary>
    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    private HeadlessHost Host(string systemLocale, Action<Runtime>? before = null) =>
        new(RepoPaths.Assets, _dataDir, rt =>
        {
            // Set before Register, so the outcome depends on the test's locale and not on the
            // machine running it.
            rt.Language.SystemLocale = systemLocale;
            before?.Invoke(rt);
            GameSetup.Register(rt);
        });

    /// <summary>
    /// Passing texts replaces only the language table; prizes still come from the game's content.
    /// Loading is left to the caller, so a test can also read a lookup that was never loaded.
    /// </summary>
    private static LanguageSetting Lookup(Runtime runtime, LanguageData? texts = null)
    {
        var content = GameSetup.ContentFor(runtime);
        // Build has to run the callback before it returns, otherwise this null would be handed to
        // the test.
        LanguageSetting setting = null!;
        runtime.Build(() =>
        {
            setting = new GameObject(runtime, "Lookup").AddComponent<LanguageSetting>();
            setting.LanguageDataScriptable = texts ?? content.LanguageTable;
            setting.DataScriptable = content.PrizeTable;
        });
        return setting;
    }

    [Theory]
    [InlineData("ja_JP.UTF-8", "JP")]
    [InlineData("ko_KR.UTF-8", "KR")]
    [InlineData("zh_TW.UTF-8", "TW")]
    [InlineData("zh_HK.UTF-8", "TW")]
    [InlineData("zh-Hant", "TW")]
    [InlineData("zh_CN.UTF-8", "EN")]
    [InlineData("zh-Hans-CN", "EN")]
    [InlineData("zh_SG", "EN")]
    [InlineData("en_GB.UTF-8", "EN")]
    [InlineData("fr_FR@euro", "EN")]
    [InlineData("C", "EN")]
    [InlineData("", "EN")]
    public void A_first_start_takes_its_language_from_the_system_and_saves_nothing(string locale, string expected)
    {
        using var host = Host(locale);
        var setting = Lookup(host.Runtime);
        setting.LoadData();

        Assert.Equal(expected, setting.language);
        Assert.Equal(expected, host.Runtime.Language.Code);
        // Nothing is stored, so a later start would again follow the system.
        Assert.False(host.Runtime.Save.HasKey("language"));
    }

    [Fact]
    public void A_saved_language_wins_over_the_system_and_a_choice_reaches_every_label()
    {
        using (var first = Host("ja_JP.UTF-8"))
        {
            var setting = Lookup(first.Runtime);
            setting.LoadData();
            Assert.Equal("スタート", setting.ViewTextMsg(3));
            setting.language = "KR";
            setting.SaveData();
            // SaveData has also switched the runtime, so text resolved by key is Korean without
            // another load.
            Assert.Equal("KR", first.Runtime.Language.Code);
            Assert.Equal("시작", first.Runtime.Language.Resolve(LanguageKeys.Row(3)));
        }

        using var again = Host("ja_JP.UTF-8");
        Assert.Equal("KR", again.Runtime.Language.Code); // the game starts in it before any lookup loads
        var lookup = Lookup(again.Runtime);
        lookup.LoadData();
        Assert.Equal("KR", lookup.language);
        // The lookup and the key-based labels are two routes to one name and must agree.
        Assert.Equal(lookup.ViewPrizeName(0), again.Runtime.Language.Resolve(LanguageKeys.Prize(0)));
    }

    [Fact]
    public void An_unknown_code_reads_the_English_columns()
    {
        using var host = Host("ja_JP.UTF-8");
        var setting = Lookup(host.Runtime);
        // Set on a Japanese system, so an English answer can come only from the fallback for
        // unknown codes.
        setting.language = "XX";
        var content = GameSetup.ContentFor(host.Runtime);
        Assert.Equal(content.LanguageTable.text[3].text_en, setting.ViewTextMsg(3));
        Assert.Equal(content.PrizeTable.param[0].chara_name_en, setting.ViewPrizeName(0));
    }

    [Fact]
    public void Row_46_of_a_47_row_table_is_found_and_row_47_fails()
    {
        using var host = Host("ja_JP.UTF-8");
        var table = new LanguageData();
        // Ids run from 0 to 46, and both columns hold the same text, so the language in force does
        // not affect the result.
        for (var i = 0; i < 47; i++) table.text.Add(new LanguageData.LanguageText { id = i, text_en = $"t{i}", text_jp = $"t{i}" });
        var setting = Lookup(host.Runtime, table);
        setting.LoadData();

        Assert.Equal("t46", setting.ViewTextMsg(46));
        Assert.Throws<ArgumentOutOfRangeException>(() => setting.ViewTextMsg(47));
        Assert.Throws<ArgumentOutOfRangeException>(() => setting.ViewPrizeName(40));
    }

    /// <summary>
    /// Outer quotes go first, then escapes, then doubled quotes: """a""""b""" is trimmed to a""""b
    /// and shown as a""b. A cell starting with an escaped quote keeps it, because trimming sees the
    /// backslash at that end.
    /// </summary>
    [Theory]
    [InlineData("\"一行目\\n二行目\"", "一行目\n二行目")]
    [InlineData("言う\"\"こんにちは\"\"と", "言う\"こんにちは\"と")]
    [InlineData("\"\"", "")]
    [InlineData("\"\"\"\"\"", "")]
    [InlineData("\\\"quoted", "\"quoted")]
    [InlineData("a\\\\b", "a\\b")]
    [InlineData("\\t\\x41\\u3042\\101\\cA", "\tAあA\u0001")]
    [InlineData("100%\\!", "100%!")]
    [InlineData("\"\"\"a\"\"\"\"b\"\"\"", "a\"\"b")]
    public void A_cell_shows_with_its_quotes_trimmed_escapes_resolved_and_doubled_quotes_made_one(string cell, string shown)
    {
        Assert.Equal(shown, LanguageTexts.Shown(cell));
    }

    /// <summary>
    /// In the third case trimming takes both closing quotes and leaves a lone backslash at the end.
    /// The others are an unknown letter or digit after the backslash, or too few or wrong hex
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("改行は\\q")]
    [InlineData("終わりに\\")]
    [InlineData("\"末尾に\\\"\"")]
    [InlineData("\\x4")]
    [InlineData("\\8")]
    [InlineData("\\_")]
    [InlineData("\\uZZZZ")]
    public void A_malformed_escape_fails_the_lookup(string cell)
    {
        Assert.ThrowsAny<ArgumentException>(() => LanguageTexts.Shown(cell));
        // The same failure must come out through a prize name, not be swallowed there.
        var table = new Data();
        table.param.Add(new Data.Param { chara_name = cell });
        Assert.ThrowsAny<ArgumentException>(() => LanguageTexts.PrizeName(table, 0, "JP"));
    }

    /// <summary>
    /// Trimming alone leaves inner doubled quotes doubled; a value made of nothing but quotes
    /// becomes empty.
    /// </summary>
    [Theory]
    [InlineData("\"a\"\"b\"", "a\"\"b")]
    [InlineData("\"\"\"", "")]
    [InlineData("中\"身", "中\"身")]
    public void Trimming_removes_every_quote_at_either_end_and_keeps_inner_ones(string stored, string trimmed)
    {
        Assert.Equal(trimmed, LanguageSetting.TrimDoubleQuotationMarks(stored));
    }

    [Fact]
    public void A_damaged_save_is_told_in_the_players_language()
    {
        // Written before the host exists, so the first attempt to open the save meets a file that
        // is no database.
        File.WriteAllText(Path.Combine(_dataDir, "save.db"), "not a database");
        using var host = new HeadlessHost(RepoPaths.Assets, _dataDir, rt =>
        {
            rt.Language.SystemLocale = "ko_KR.UTF-8";
            GameSetup.Start(rt);
        });
        host.Frames(2);

        var shown = host.TextOf("NoticeToast/Box/Label");
        // No language can be read from the damaged save, so Korean here comes from the system
        // locale.
        Assert.StartsWith("저장 데이터를 읽을 수 없어", shown, StringComparison.Ordinal);
        Assert.Contains("save.db", shown, StringComparison.Ordinal);
    }
}
