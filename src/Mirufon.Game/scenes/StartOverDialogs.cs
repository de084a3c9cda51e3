using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Title;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.TitleSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>
/// The two questions before starting over: a first "start over?", then a final one that says plainly what is
/// lost. The final one starts the keyboard on cancel, and Enter erases only from the erase button itself.
/// </summary>
internal static class StartOverDialogs
{
    public const string AskName = "StartOverAskPanel";
    public const string FinalName = "StartOverFinalPanel";

    public static (GameObject Ask, GameObject Final) Build(GameObject canvas, SettingsScreen screen)
    {
        var (ask, askWindow) = Dialog(canvas, AskName, new Vector2(880, 640), Palette.Rose);
        SettingsPanel.Localize(DialogTitle(askWindow, 120, Palette.Rose), "start_over_title");
        SettingsPanel.Localize(DialogMessage(askWindow, 10, 780, 200, 50), "start_over_ask");
        var cancel = Answer(askWindow, "CancelButton", LanguageKeys.Row(20), -195, Palette.InkSoft, screen.CancelStartOver);
        var next = Answer(askWindow, "NextButton", "start_over_next", 195, Palette.Rose, screen.AskStartOverAgain);
        var askLayer = ask.AddComponent<PopupLayer>();
        askLayer.Cancel = cancel;
        askLayer.Confirms.Add(next);

        var (final, finalWindow) = Dialog(canvas, FinalName, new Vector2(880, 720), Palette.AccentDeep);
        SettingsPanel.Localize(DialogTitle(finalWindow, 120, Palette.AccentDeep), "start_over_final_title");
        SettingsPanel.Localize(DialogMessage(finalWindow, 0, 780, 260, 46), "start_over_final");
        var keep = Answer(finalWindow, "CancelButton", LanguageKeys.Row(20), -195, Palette.InkSoft, screen.CancelStartOver);
        Answer(finalWindow, "EraseButton", "start_over_erase", 195, Palette.AccentDeep, screen.EraseAndStartOver);
        // No confirm: Enter keeps everything unless the player has moved onto the erase button on purpose.
        var finalLayer = final.AddComponent<PopupLayer>();
        finalLayer.Cancel = keep;
        finalLayer.EnterPressesFocus = true;
        return (ask, final);
    }

    private static Button Answer(GameObject window, string name, string key, float x, Color color, Action answer)
    {
        var button = UiBuilder.ColorButton(window, name, "", new Vector2(0.5f, 0f), new Vector2(x, 60), new Vector2(360, 120), color, 46);
        SettingsPanel.LocalizeLabel(button, key);
        button.OnClick.AddPersistentListener(answer);
        return button;
    }
}
