/*
 * Builds the screen on which a riddle is played and stores its parts where QuizManager and
 * QuizKeyboard can reach them. Build lays the screen out roughly from top to bottom, with helpers
 * for the point box, hint offers, answer slots and tiles, and leaves it hidden. It has to run
 * before the memo pad and the hint script are made, since MainSceneBuilder hangs both on
 * quiz.gamePanel.
 */
using System.Globalization;
using System.Numerics;
using Mirufon.Engine;
using Mirufon.Game.Quiz;
using Mirufon.Game.UI;
using static Mirufon.Game.Scenes.MainSceneLayout;

namespace Mirufon.Game.Scenes;

/// <summary>The game screen: the riddle picture, the hint offers, the answer slots, the echo, ten tiles and the controls.</summary>
internal static class MainSceneGameScreen
{
    private const int TileCount = 10;
    private const int SlotCount = 10;
    private const string TilePicture = "Art/ui/letter_tile";

    public static void Build(GameObject root, QuizManager quiz, QuizKeyboard keyboard)
    {
        var screen = UiBuilder.Fill(root, "GamePanel");
        quiz.gamePanel = screen;

        // Positions are written as canvas coordinates minus the centre (540, 960): 150 and 1695
        // become -390 and 735. The point box has the same height, but At takes its canvas
        // coordinates directly.
        var back = UiBuilder.ColorButton(screen, "BackButton", "もどる", Center, new Vector2(150 - 540, 1695 - 960),
            new Vector2(220, 100), Palette.Sky);
        back.OnClick.AddPersistentListener(quiz.ReturnQuestionPanels);
        keyboard.backButton = back;
        BuildPointBox(screen, quiz);

        var card = At(screen, "QuestionCard", 540, 1305, 660, 640);
        UiBuilder.RoundedImage(card, Palette.Card, 44);
        var picture = UiBuilder.Fill(card, "QuestionImage");
        picture.RectTransform.Stretch(20, 20, 20, 20);
        quiz.questionImage = UiBuilder.Picture(picture, quiz.Runtime, "Art/question");

        BuildHintOffers(screen, quiz);
        BuildSlots(screen, quiz);

        // The field takes its name from InputFieldManager.FieldName, so the two must stay tied. It
        // is read-only: it shows text but accepts no typing.
        var echo = InputField.Create(screen, InputFieldManager.FieldName, "タイルを えらんでね", 640, 84, 42);
        echo.RectTransform.AnchoredPosition = new Vector2(0, 680 - 960);
        echo.ReadOnly = true;
        keyboard.romajiLabel = LabelIn(screen, "RomajiPending", "", 945, 680, 190, 84, 42, Palette.Grape, bold: true);

        BuildTiles(screen, quiz, keyboard);

        var resetLast = UiBuilder.ColorButton(screen, "ResetLastButton", "1もじ けす", Center, new Vector2(175 - 540, 150 - 960),
            new Vector2(290, 130), Palette.Sun, 44, Palette.Ink);
        resetLast.OnClick.AddPersistentListener(quiz.ResetLastWord);
        var reset = UiBuilder.ColorButton(screen, "ResetButton", "ぜんぶ けす", Center, new Vector2(485 - 540, 150 - 960),
            new Vector2(290, 130), Palette.Sky, 44);
        reset.OnClick.AddPersistentListener(quiz.ResetQuestion);
        var judge = UiBuilder.PictureButton(screen, quiz.Runtime, "JudgeButton", "こたえる", Center, new Vector2(830 - 540, 150 - 960),
            new Vector2(380, 150), fontSize: 56);
        judge.OnClick.AddPersistentListener(quiz.SelectAnswer);
        quiz.judgeButton = judge;
        (keyboard.resetLastButton, keyboard.resetButton, keyboard.judgeButton) = (resetLast, reset, judge);
        screen.SetActive(false);
    }

    private static void BuildPointBox(GameObject screen, QuizManager quiz)
    {
        var box = At(screen, "PointBox", 870, 1695, 340, 100);
        UiBuilder.RoundedImage(box, Palette.Card, 50);
        LabelIn(box, "Caption", "ヒント", -85, 0, 130, 80, 40, Palette.InkSoft, bold: true);
        quiz.pointText = LabelIn(box, "PointText", QuizManager.PointLabel, 55, 0, 180, 80, 46, Palette.AccentDeep, bold: true);
        var plus = UiBuilder.ColorButton(box, "DiaPlusButton", "+", new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(70, 70), Palette.Mint);
        quiz.diaPlusButton = plus.GameObject;
    }

    private static void BuildHintOffers(GameObject screen, QuizManager quiz)
    {
        var row = At(screen, "HintButtons", 540, 920, 1020, 100);
        (GameObject Check, GameObject Open) Offer(string name, string openLabel, float x, int type)
        {
            // Each offer is two buttons in one place, with the check button shown and the open
            // button hidden; QuizManager gets the pair so it can swap them. The type tells its
            // handlers which offer was pressed: 1 and 2 for the hints, 3 for the answer.
            var check = UiBuilder.ColorButton(row, name + "CheckButton", "", Center, new Vector2(x, 0), new Vector2(320, 100), Palette.Grape, 40);
            check.OnClick.AddPersistentListener(() => quiz.HintCheckButton(type));
            var open = UiBuilder.ColorButton(row, name + "OpenButton", openLabel, Center, new Vector2(x, 0), new Vector2(320, 100), Palette.Mint, 44);
            open.OnClick.AddPersistentListener(() => quiz.OnClickOpenHintPanel(type));
            open.GameObject.SetActive(false);
            return (check.GameObject, open.GameObject);
        }
        (quiz.hint1CheckButton, quiz.hint1OpenButton) = Offer("Hint1", "ヒント1", -340, 1);
        (quiz.hint2CheckButton, quiz.hint2OpenButton) = Offer("Hint2", "ヒント2", 0, 2);
        (quiz.answerCheckButton, quiz.answerOpenButton) = Offer("Answer", "答え", 340, 3);
    }

    private static void BuildSlots(GameObject screen, QuizManager quiz)
    {
        var row = At(screen, "Answers", 540, 795, 1010, 108);
        row.AddComponent<ShakeEffect>();
        quiz.answerWordList = new WordData[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            // Steps of 101 from -454.5 put slot 9 at 454.5, so the ten slots are centred; each is
            // 92 wide, which leaves gaps of 9. Another SlotCount needs a new start and step.
            var slot = In(row, "Answer" + i.ToString(CultureInfo.InvariantCulture), -454.5f + i * 101, 0, 92, 108);
            UiBuilder.RoundedImage(slot, Palette.Card, 20);
            var word = slot.AddComponent<WordData>();
            word.wordText = UiBuilder.Label(slot, "Text", "_", 60, Palette.Ink, bold: true);
            // The underscore is both the shown text and the stored value, so the two have to
            // change together.
            word.wordValue = '_';
            quiz.answerWordList[i] = word;
        }
    }

    /// <summary>Ten tiles in two rows of five; the number in the corner is the key that picks it.</summary>
    private static void BuildTiles(GameObject screen, QuizManager quiz, QuizKeyboard keyboard)
    {
        var parent = At(screen, "Options", 540, 440, 960, 360);
        quiz.optionsWordList = new WordData[TileCount];
        for (var i = 0; i < TileCount; i++)
        {
            // Tiles 0 to 4 take the upper row and 5 to 9 the lower. Tile 7 is in column 7 % 5 = 2,
            // so x = -384 + 2 * 192 = 0 and y = -90.
            var tile = In(parent, "Word" + i.ToString(CultureInfo.InvariantCulture), -384 + i % 5 * 192, i < 5 ? 90 : -90, 170, 170);
            UiBuilder.Picture(tile, quiz.Runtime, TilePicture, preserveAspect: false);
            var button = tile.AddComponent<Button>();
            var word = tile.AddComponent<WordData>();
            word.wordText = UiBuilder.Label(tile, "Text", "", 84, Palette.Ink, bold: true);
            word.wordText.GameObject.RectTransform.Stretch(10, 22, 10, 8);
            // The remainder makes the last key 0: tile 0 shows 1, tile 8 shows 9, and tile 9 shows
            // (9 + 1) % 10 = 0.
            var key = ((i + 1) % 10).ToString(CultureInfo.InvariantCulture);
            // Badges are added in tile order, and each entry is the parent of the label's object,
            // not the label itself.
            keyboard.keyBadges.Add(LabelIn(tile, "Key", key, -56, 54, 40, 40, 28, Palette.Ink, bold: true).GameObject.Parent!);
            // A picked tile leaves the row; take-back and clear-entry bring it back.
            button.OnClick.AddPersistentListener(() =>
            {
                // The status is read at the press, so a tile pressed outside play stays in its
                // row. The tile variable is declared inside the loop, so each handler hides its
                // own tile.
                if (quiz.gameStatus == GameStatus.Playing) tile.SetActive(false);
            });
            quiz.optionsWordList[i] = word;
        }
    }
}
