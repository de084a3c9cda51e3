using System.Globalization;
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The select screen: the stage banner with the character, the three panel grids and the stage buttons.</summary>
internal static class MainSceneSelectScreen
{
    private const float BannerY = 1605f;
    private const float GridCenterY = 755f;

    /// <summary>The canvas height the tutorial pointer measures from: the 8-grid's top row sits 720 above it.</summary>
    public const float PointerOriginY = GridCenterY + 540f - 720f;
    private const string MarkerText = "パネルを えらんで なぞを とこう!";

    // charaAndStatusId shown by each of the ten stage pictures, in the order the controller picks them.
    private static readonly int[] StagePictureForms = [11, 12, 13, 14, 15, 21, 22, 23, 24, 25];

    public static void Build(GameObject root, QuizManager quiz)
    {
        var screen = UiBuilder.Fill(root, "SelectPanel");
        quiz.selectPanel = screen;

        var banner = At(screen, "StageBanner", 540, BannerY, 1000, 250);
        UiBuilder.RoundedImage(banner, Palette.Card, 44);
        quiz.charaImagePanels = new GameObject[QuizManager.NewCharaPanelIndex + 1];
        for (var i = 0; i < StagePictureForms.Length; i++) quiz.charaImagePanels[i] = StagePicture(banner, quiz, i);
        quiz.solvedCountText = LabelIn(banner, "SolvedCount", "", 390, 78, 200, 60, 40, Palette.Grape, bold: true);

        // Eight panels in two columns and four rows, 360 apart: the tutorial's pointer steps by the same amounts.
        quiz.QuizPanels8 = Grid(screen, "QuizPanels8", 8, 320, [315, 765], 360);
        quiz.QuizPanels10 = Grid(screen, "QuizPanels10", 10, 262, [370, 710], 278);
        quiz.QuizPanels15 = Grid(screen, "QuizPanels15", 15, 262, [240, 540, 840], 278);

        quiz.charaImagePanels[QuizManager.NewCharaPanelIndex] = NewCharaPanel(screen, quiz);
        var open = UiBuilder.PictureButton(screen, quiz.Runtime, "NewCharaOpenButton", "あいにいく",
            Center, new Vector2(0, GridCenterY - 960 - 330), new Vector2(560, 180));
        open.OnClick.AddPersistentListener(quiz.OpenNewCharaEnd);
        quiz.newCharaOpenButton = open.GameObject;
        open.GameObject.SetActive(false);

        quiz.highLevelButton = StageButton(screen, quiz, "HighLevelButton", "むずかしい なぞに ちょうせん!", "ぜんぶの パネルを といたね!",
            "Art/question");
        quiz.evolutionButton = StageButton(screen, quiz, "EvolutionButton", "しんかさせる!", "おや…? ようすが へんだぞ!",
            "Art/Character/chara_00");
        screen.SetActive(false);
    }

    private static GameObject StagePicture(GameObject banner, QuizManager quiz, int index)
    {
        var form = StagePictureForms[index];
        var element = UiBuilder.Fill(banner, "CharaImage" + index.ToString(CultureInfo.InvariantCulture));
        UiBuilder.Picture(In(element, "Picture", -370, 14, 270, 270), quiz.Runtime, "Art/Character/chara_" + form.ToString(CultureInfo.InvariantCulture));
        var stage = $"ステージ {form / 10}-{form % 10}";
        LabelIn(element, "Stage", stage, 110, 78, 640, 60, 42, Palette.AccentDeep, bold: true);
        var name = quiz.bookTable.bookTables.LastOrDefault(r => r.charaAndStatusId == form)?.charaName ?? "";
        LabelIn(element, "Name", name, 110, 4, 640, 90, 66, Palette.Ink, bold: true);
        element.SetActive(false);
        return element;
    }

    /// <summary>A grid: child 0 holds the panels in panel order, child 1 is the marker shown while panels remain.</summary>
    private static GameObject Grid(GameObject screen, string name, int count, float size, float[] columns, float rowPitch)
    {
        var grid = UiBuilder.Fill(screen, name);
        var container = UiBuilder.Fill(grid, "Panels");
        var rows = (count + columns.Length - 1) / columns.Length;
        var topRow = GridCenterY + (rows - 1) * rowPitch / 2;
        for (var k = 0; k < count; k++)
        {
            var n = (k + 1).ToString(CultureInfo.InvariantCulture);
            var panel = At(container, "Panel" + n, columns[k % columns.Length], topRow - k / columns.Length * rowPitch, size, size);
            UiBuilder.RoundedImage(panel, Color.White, 34).RaycastTarget = false;
            var picture = UiBuilder.Fill(panel, "Question");
            picture.RectTransform.Stretch(12, 12, 12, 12);
            UiBuilder.Picture(picture, screen.Runtime, "Art/question");
            picture.AddComponent<Button>();
            // The number sits on the frame's corner, clear of the riddle's own words.
            var badge = UiBuilder.Card(picture, "Number", new Vector2(0, 1), new Vector2(-34, 34), new Vector2(60, 60), Palette.Accent, 30);
            badge.GetRequiredComponent<Image>().RaycastTarget = false;
            UiBuilder.Label(badge, "Text", n, 36, Contrast.LabelOn(Palette.Accent), bold: true);
            SolvedMark(panel, n);
        }
        var marker = At(grid, "Marker", 650, BannerY - 78, 640, 60);
        UiBuilder.Label(marker, "Text", MarkerText, 40, Palette.InkSoft);
        grid.SetActive(false);
        return grid;
    }

    // A solved panel keeps its place in the grid: a pale card with its number and a stamp, never a hole.
    private static void SolvedMark(GameObject panel, string number)
    {
        var mark = UiBuilder.Fill(panel, "Solved");
        mark.RectTransform.Stretch(12, 12, 12, 12);
        UiBuilder.RoundedImage(mark, Palette.Cream, 28).RaycastTarget = false;
        var stamp = In(mark, "Stamp", 0, 10, 170, 170);
        UiBuilder.RoundedImage(stamp, Palette.Accent, 85).RaycastTarget = false;
        UiBuilder.Label(stamp, "Text", "とけた", 44, Contrast.LabelOn(Palette.Accent), bold: true);
        var badge = UiBuilder.Card(mark, "Number", new Vector2(0, 1), new Vector2(-34, 34), new Vector2(60, 60), Palette.InkSoft, 30);
        badge.GetRequiredComponent<Image>().RaycastTarget = false;
        UiBuilder.Label(badge, "Text", number, 36, Color.White, bold: true);
        mark.SetActive(false);
    }

    // Covers the banner too: while the newcomer waits there is no stage to name.
    private static GameObject NewCharaPanel(GameObject screen, QuizManager quiz)
    {
        var card = At(screen, "NewCharaPanel", 540, 1010, 1000, 1440);
        UiBuilder.RoundedImage(card, Palette.Card, 48);
        LabelIn(card, "Title", "あたらしい なかまが やってきた!", 0, 590, 900, 110, 62, Palette.Accent, bold: true);
        var glow = In(card, "Glow", 0, 90, 680, 680);
        UiBuilder.RoundedImage(glow, Palette.Cream, 340).RaycastTarget = false;
        var picture = UiBuilder.Picture(In(glow, "Picture", 0, 0, 600, 600), quiz.Runtime, "Art/Character/chara_21");
        picture.Color = Color.Black;
        LabelIn(card, "Message", "だれかが そらから おりてきたみたい…!", 0, -330, 900, 90, 46, Palette.InkSoft);
        card.SetActive(false);
        return card;
    }

    /// <summary>A big button in the middle of the emptied grid, with a cheer and a teasing picture above it.</summary>
    private static GameObject StageButton(GameObject screen, QuizManager quiz, string name, string label, string cheer, string teaser)
    {
        var button = UiBuilder.PictureButton(screen, quiz.Runtime, name, label,
            Center, new Vector2(0, GridCenterY - 960 - 120), new Vector2(880, 210), fontSize: 56);
        UiBuilder.Picture(In(button.GameObject, "Teaser", 0, 500, 400, 400), quiz.Runtime, teaser);
        var cheerBox = In(button.GameObject, "Cheer", 0, 210, 900, 100);
        UiBuilder.Label(cheerBox, "Text", cheer, 56, Palette.Ink, bold: true);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
