/*
 * Drives a text label through a small language table to pin down when its text is looked up again.
 * Label builds a test runtime with the resolver and starting language set first, then a label
 * whose Format wraps the result in brackets, and hands back the parts for the tests to switch,
 * hide or destroy. Two further tests need no label: one covers keys without a translation, the
 * other the order in which locale variables are consulted.
 */
using Mirufon.Engine.Tests.Core;

namespace Mirufon.Engine.Tests.Localisation;

public class LocalizedTextTests
{
    private static readonly Dictionary<string, Dictionary<string, string>> Texts = new()
    {
        ["JP"] = new() { ["start"] = "スタート" },
        ["EN"] = new() { ["start"] = "START" },
        ["KR"] = new() { ["start"] = "시작" },
    };

    private static (TestRuntime, Text, LocalizedText) Label()
    {
        var test = new TestRuntime();
        var language = test.Runtime.Language;
        // Gives null when either the language code or the key is missing from Texts, which is what
        // lets Resolve fall back to the key itself.
        language.SetResolver((code, key) => Texts.TryGetValue(code, out var t) && t.TryGetValue(key, out var s) ? s : null);
        language.Set("JP");
        Text text = null!;
        LocalizedText label = null!;
        test.Runtime.Build(() =>
        {
            var go = TestRuntime.Box(test.Canvas(), "Label", 0, 0, 400, 100);
            text = go.AddComponent<Text>();
            label = go.AddComponent<LocalizedText>();
            label.Key = "start";
            label.Format = s => $"[{s}]";
        });
        return (test, text, label);
    }

    [Fact]
    public void A_label_shows_its_key_when_shown_and_relabels_on_every_language_change()
    {
        var (test, text, _) = Label();
        Assert.Equal("[スタート]", text.Value);

        test.Runtime.Language.Set("EN");
        Assert.Equal("[START]", text.Value);
        test.Runtime.Language.Set("KR");
        Assert.Equal("[시작]", text.Value);
    }

    [Fact]
    public void A_hidden_label_catches_up_when_shown_and_a_destroyed_one_stops_listening()
    {
        var (test, text, label) = Label();
        label.GameObject.SetActive(false);
        test.Runtime.Language.Set("EN");
        // While hidden, the label keeps the text of the old language; only SetActive(true) brings
        // it up to date.
        Assert.Equal("[スタート]", text.Value);
        label.GameObject.SetActive(true);
        Assert.Equal("[START]", text.Value);

        Component.Destroy(label.GameObject);
        test.Frames();
        test.Runtime.Language.Set("KR"); // would throw on a destroyed object if the label still listened
        Assert.Equal("[START]", text.Value);
    }

    [Fact]
    public void A_key_nobody_knows_reads_as_itself()
    {
        var (test, _, _) = Label();
        Assert.Equal("missing_key", test.Runtime.Language.Resolve("missing_key"));
        // With no resolver set on this new runtime, the key comes back too, although Texts has an
        // entry for it.
        Assert.Equal("start", new Runtime(Path.GetTempPath()).Language.Resolve("start"));
    }

    [Theory]
    [InlineData("zh_TW.UTF-8", "ko_KR.UTF-8", "en_US.UTF-8", "zh_TW.UTF-8")]
    [InlineData("", "ko_KR.UTF-8", "en_US.UTF-8", "ko_KR.UTF-8")]
    [InlineData(null, null, "ja_JP.UTF-8", "ja_JP.UTF-8")]
    [InlineData(null, null, null, null)]
    public void The_system_locale_comes_from_LC_ALL_then_LC_MESSAGES_then_LANG(string? all, string? messages, string? lang, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // The lookup is passed in as a function, so the test never touches the real process
        // environment.
        Assert.Equal(expected, SystemLocaleReader.FromVariables(name => variables.GetValueOrDefault(name)));
    }
}
