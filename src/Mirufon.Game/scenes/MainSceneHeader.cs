/*
 * Builds the band along the top of the quiz scene, whose buttons call QuizManager.
 * MainSceneBuilder makes it after the select, game and book screens, so it lies over them, and
 * before the pop-up panels, which lie over it. QuizManager receives both looks of each tab and the
 * music button, while QuizKeyboard receives the band and its back button.
 */
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The header band: back to the title, the play and book tabs, and the music switch.</summary>
internal static class MainSceneHeader
{
    public static void Build(GameObject root, QuizManager quiz, QuizKeyboard keyboard)
    {
        // At places a box by its centre, so half the header's height is taken off the canvas
        // height to bring the two top edges level.
        var header = At(root, "Header", 540, RectTransform.CanvasHeight - HeaderHeight / 2, RectTransform.CanvasWidth, HeaderHeight);
        UiBuilder.RoundedImage(header, Palette.Accent, 0);
        keyboard.header = header;

        var back = UiBuilder.ColorButton(header, "BackTitleButton", "‹ タイトル", new Vector2(0, 0.5f), new Vector2(28, 0),
            new Vector2(230, 100), Palette.AccentDeep, 40);
        back.OnClick.AddPersistentListener(quiz.OnClickBackTitle);
        keyboard.headerBack = back;

        (quiz.headerPlayButtonOn, quiz.headerPlayButtonOff) = Tab(header, "PlayTab", "あそぶ", -130, quiz.OnClickTabPlay);
        (quiz.headerBookBUttonOn, quiz.headerBookBUttonOff) = Tab(header, "BookTab", "ずかん", 150, quiz.OpenPanelBook);

        var music = UiBuilder.Card(header, "BGMButton", new Vector2(1, 0.5f), new Vector2(-28, 0), new Vector2(120, 120),
            Palette.AccentDeep, 60);
        var icon = UiBuilder.Fill(music, "Icon");
        icon.RectTransform.Stretch(12, 12, 12, 12);
        // The icon ignores the pointer, so presses reach the button on the card behind it.
        UiBuilder.Picture(icon, quiz.Runtime, MusicSwitch.OnIcon).RaycastTarget = false;
        music.AddComponent<Button>().OnClick.AddPersistentListener(quiz.ChangeBGM);
        quiz.BGMButton = music;
    }

    /// <summary>A tab as two looks in one place, lit and unlit; each look is a button of its own.</summary>
    private static (GameObject On, GameObject Off) Tab(GameObject header, string name, string label, float x, Action onClick)
    {
        var tab = In(header, name, x, 0, 250, 110);
        var on = UiBuilder.ColorButton(tab, "On", label, Center, Vector2.Zero, new Vector2(250, 110), Palette.Card, 48, Palette.AccentDeep);
        // Both looks get the handler, unlike the book's own tabs, so a press on the lit tab runs
        // it again.
        on.OnClick.AddPersistentListener(onClick);
        var off = UiBuilder.ColorButton(tab, "Off", label, Center, Vector2.Zero, new Vector2(250, 110), Palette.AccentDeep, 48,
            Palette.Card);
        off.OnClick.AddPersistentListener(onClick);
        return (on.GameObject, off.GameObject);
    }
}
