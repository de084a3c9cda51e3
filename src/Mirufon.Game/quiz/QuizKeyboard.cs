using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>
/// Plays the quiz from the keyboard by pressing the same buttons a finger would. On the game screen keys
/// 1-9 and 0 pick the tiles in screen order (when the tiles hold digits, a digit picks the tile showing it),
/// typing a letter picks a shown tile holding it, Backspace takes back, Delete clears, Enter judges and Esc
/// goes back; on the select screen 1-9 and 0 open that panel. Arrows and Tab move a focus ring, Space
/// presses the focused button, and Enter and Esc answer the panel on top.
/// </summary>
public sealed class QuizKeyboard : Component
{
    private static readonly Key[] DigitKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];

    public QuizManager quiz = null!;
    public FocusRing focus = null!;
    public GameObject header = null!;
    public Button headerBack = null!;
    public Button judgeButton = null!;
    public Button backButton = null!;
    public Button resetLastButton = null!;
    public Button resetButton = null!;

    /// <summary>The key numbers in the tiles' corners.</summary>
    public List<GameObject> keyBadges = [];

    /// <summary>Topmost first.</summary>
    public List<KeyboardPopup> popups = [];

    protected override void Update()
    {
        if (Runtime.Ui.InputBlocked) return;
        if (popups.FirstOrDefault(p => p.Panel.ActiveInHierarchy) is { } popup)
        {
            OnPopup(popup);
        }
        else if (quiz.gamePanel.ActiveInHierarchy)
        {
            OnGameScreen();
        }
        else if (quiz.selectPanel.ActiveInHierarchy || quiz.gameComplete.ActiveInHierarchy || quiz.bookPanel.ActiveInHierarchy)
        {
            OnSelectScreen();
        }
    }

    private void OnPopup(KeyboardPopup popup)
    {
        if (Navigate([popup.Panel], popup.Confirm ?? popup.Cancel)) return;
        if (Input.GetKeyDown(Key.Enter)) Press(popup.Confirm ?? popup.Cancel);
        else if (Input.GetKeyDown(Key.Escape)) Press(popup.Cancel ?? popup.Confirm);
    }

    private void OnGameScreen()
    {
        if (Navigate([quiz.gamePanel, header], null)) return;
        var tiles = quiz.optionsWordList;
        // A riddle that deals digits takes them as letters; otherwise digits choose tiles by position.
        var digitsAreLetters = tiles.Any(t => char.IsDigit(t.wordValue));
        foreach (var badge in keyBadges) badge.SetActive(!digitsAreLetters);
        for (var k = 0; k < DigitKeys.Length && k < tiles.Length && !digitsAreLetters; k++)
        {
            if (Input.GetKeyDown(DigitKeys[k])) PickTile(tiles[k]);
        }
        foreach (var c in Input.TypedText)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || (char.IsDigit(c) && !digitsAreLetters)) continue;
            var wanted = char.ToUpperInvariant(c);
            var tile = tiles.FirstOrDefault(t => t.GameObject.ActiveInHierarchy && char.ToUpperInvariant(t.wordValue) == wanted);
            if (tile is not null) PickTile(tile);
        }
        if (Input.GetKeyDown(Key.Backspace)) Press(resetLastButton);
        if (Input.GetKeyDown(Key.Delete)) Press(resetButton);
        if (Input.GetKeyDown(Key.Enter)) Press(judgeButton);
        if (Input.GetKeyDown(Key.Escape)) Press(backButton);
    }

    private void OnSelectScreen()
    {
        var firstPanel = FirstPanel();
        if (Navigate([quiz.selectPanel, quiz.gameComplete, quiz.bookPanel, header], firstPanel)) return;
        for (var n = 0; n < DigitKeys.Length; n++)
        {
            if (Input.GetKeyDown(DigitKeys[n]) && PanelButton(n + 1) is { } panel) Press(panel);
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            if (focus.Focused is { } focused) Press(focused);
            else if (firstPanel is not null) focus.Show(firstPanel);
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            if (quiz.bookPanel.ActiveInHierarchy) quiz.OnClickTabPlay();
            else Press(headerBack);
        }
    }

    /// <summary>Arrows, Tab and Space; true when the key was one of them.</summary>
    private bool Navigate(GameObject[] areas, Button? start)
    {
        Vector2? direction =
            Input.GetKeyDown(Key.Left) ? new Vector2(-1, 0) :
            Input.GetKeyDown(Key.Right) ? new Vector2(1, 0) :
            Input.GetKeyDown(Key.Up) ? new Vector2(0, 1) :
            Input.GetKeyDown(Key.Down) ? new Vector2(0, -1) : null;
        if (direction is { } d)
        {
            focus.Move(focus.Candidates(areas), d, start);
            return true;
        }
        if (Input.GetKeyDown(Key.Tab))
        {
            focus.Step(focus.Candidates(areas), Input.Shift ? -1 : 1, start);
            return true;
        }
        if (Input.GetKeyDown(Key.Space) && focus.Focused is { } focused)
        {
            Press(focused);
            return true;
        }
        return false;
    }

    private void PickTile(WordData tile)
    {
        if (tile.GameObject.ActiveInHierarchy && tile.buttonComponent is { } button) Press(button);
    }

    /// <summary>The open-panel button of panel number n, the high-level button or the evolution button, whichever is shown.</summary>
    private Button? FirstPanel()
    {
        for (var n = 1; n <= 15; n++)
        {
            if (PanelButton(n) is { } b) return b;
        }
        var special = quiz.highLevelButton.ActiveInHierarchy ? quiz.highLevelButton
            : quiz.evolutionButton.ActiveInHierarchy ? quiz.evolutionButton
            : quiz.newCharaOpenButton;
        return special.ActiveInHierarchy ? special.GetComponent<Button>() : null;
    }

    private Button? PanelButton(int n)
    {
        foreach (var grid in new[] { quiz.QuizPanels8, quiz.QuizPanels10, quiz.QuizPanels15 })
        {
            if (!grid.ActiveInHierarchy) continue;
            var container = grid.GetChild(0);
            if (n > container.ChildCount) return null;
            var picture = container.GetChild(n - 1).GetChild(0);
            return picture.ActiveInHierarchy ? picture.GetComponent<Button>() : null;
        }
        return null;
    }

    /// <summary>A key press is a whole tap: the pressed look, its sound and the click.</summary>
    private static void Press(Button? button)
    {
        if (button is not { IsActiveAndEnabled: true, Interactable: true }) return;
        button.OnPress.Invoke();
        button.OnRelease.Invoke();
        button.OnClick.Invoke();
    }
}
