using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Platform;

/// <summary>
/// The game's own look for the questions a phone would ask through its system: a dimmed layer over
/// whatever scene is up, a window with a title, a message and two answers. It outlives scene changes
/// until it is answered, and sits under the scene fader and the notices.
/// </summary>
public static class PromptWindow
{
    public const int SortOrder = SceneFader.SortOrder - 10;

    /// <summary>An answer button: its text key, its colour and what choosing it does.</summary>
    public sealed record Answer(string LabelKey, Color Color, Action Chosen);

    /// <summary>Shows the window; <paramref name="titleKey"/> and <paramref name="messageKey"/> are text keys, read in the current language.</summary>
    public static GameObject Show(Runtime runtime, string name, string titleKey, string messageKey, Answer yes, Answer no)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        GameObject? root = null;
        runtime.Build(() =>
        {
            root = UiBuilder.Canvas(runtime, name, SortOrder);
            var modal = UiBuilder.Modal(root, "Modal");
            var window = UiBuilder.Window(modal, new Vector2(900, 820), yes.Color);
            var titleBox = UiBuilder.Box(window, "Title", new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(800, 120));
            Localize(UiBuilder.Label(titleBox, "Text", "", 56, yes.Color, bold: true), titleKey);
            var messageBox = UiBuilder.Box(window, "Message", new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(800, 380));
            Localize(UiBuilder.Label(messageBox, "Text", "", 40, Palette.Ink), messageKey);
            var shown = root;
            AddAnswer(window, "YesButton", yes, new Vector2(200, 70), shown);
            AddAnswer(window, "NoButton", no, new Vector2(-200, 70), shown);
            runtime.DontDestroyOnLoad(root);
        });
        return root!;
    }

    private static void AddAnswer(GameObject window, string name, Answer answer, Vector2 position, GameObject root)
    {
        var button = UiBuilder.ColorButton(window, name, "", new Vector2(0.5f, 0f), position, new Vector2(360, 120), answer.Color);
        Localize(button.GameObject.Find("Text")!.GetRequiredComponent<Text>(), answer.LabelKey);
        button.OnClick.AddPersistentListener(() =>
        {
            Component.Destroy(root);
            answer.Chosen();
        });
    }

    private static void Localize(Text text, string key) => text.GameObject.AddComponent<LocalizedText>().Key = key;
}
