using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>
/// The quiz's own keys, on top of the engine's focus (Tab and arrows move, Space presses, Enter answers,
/// Esc closes the top panel or goes back). On the game screen keys 1-9 and 0 pick the tiles in screen
/// order (when the tiles hold digits, a digit picks the tile showing it), typing a letter picks a shown
/// tile holding it (Latin letters spell kana as romaji), Backspace takes back and Delete clears; on the select screen 1-9 and 0 open that
/// panel. Keys pressed together in one frame are taken in the order they were pressed.
/// </summary>
public sealed class QuizKeyboard : Component
{
    private static readonly Key[] DigitKeys = [Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9, Key.D0];

    public QuizManager quiz = null!;
    public GameObject header = null!;
    public Button headerBack = null!;
    public Button judgeButton = null!;
    public Button backButton = null!;
    public Button resetLastButton = null!;
    public Button resetButton = null!;

    private readonly RomajiReader romaji = new();

    /// <summary>Shows the romaji typed so far that is not a kana yet, beside the echo.</summary>
    public Text? romajiLabel;

    /// <summary>The key numbers in the tiles' corners.</summary>
    public List<GameObject> keyBadges = [];

    /// <summary>Declares the screens to the engine's focus: what each one's keys, Enter and Esc do.</summary>
    public void DeclareScreens()
    {
        header.AddComponent<FocusArea>();

        var game = quiz.gamePanel.AddComponent<FocusArea>();
        game.Default = () => judgeButton;
        game.Back = backButton.Tap;
        game.Keys = OnGameKey;

        foreach (var screen in new[] { quiz.selectPanel, quiz.gameComplete })
        {
            var select = screen.AddComponent<FocusArea>();
            select.StartAt = FirstPanel;
            select.Back = headerBack.Tap;
            select.Keys = OnSelectKey;
        }

        var book = quiz.bookPanel.AddComponent<FocusArea>();
        book.StartAt = FirstPanel;
        book.Back = quiz.OnClickTabPlay;
        book.Keys = OnSelectKey;
    }

    /// <summary>Declares a panel over the screens: Enter presses its first shown confirm button, Esc its cancel.</summary>
    public static void DeclarePopup(KeyboardPopup popup)
    {
        ArgumentNullException.ThrowIfNull(popup);
        var layer = popup.Panel.AddComponent<PopupLayer>();
        layer.Confirms.AddRange(popup.Confirms);
        layer.Cancel = popup.Cancel;
    }

    protected override void Update()
    {
        if (quiz.gamePanel.ActiveInHierarchy)
        {
            var letters = DigitsAreLetters();
            foreach (var badge in keyBadges) badge.SetActive(!letters);
        }
        else
        {
            romaji.Clear();
        }
        if (romajiLabel is not null && romajiLabel.Value != romaji.Pending) romajiLabel.Value = romaji.Pending;
    }

    private bool OnGameKey(InputEvent e)
    {
        var tiles = quiz.optionsWordList;
        // A riddle that deals digits takes them as letters; otherwise digits choose tiles by position.
        var digitsAreLetters = DigitsAreLetters();
        if (e.Kind == InputEventKind.Text)
        {
            // Latin letters spell kana as romaji, unless the riddle deals Latin letters itself.
            var romajiSpells = !tiles.Any(t => char.IsAsciiLetter(t.wordValue));
            foreach (var c in e.Text)
            {
                if (char.IsWhiteSpace(c) || char.IsControl(c) || (char.IsDigit(c) && !digitsAreLetters)) continue;
                if (romajiSpells && RomajiReader.Reads(c))
                {
                    foreach (var kana in romaji.Feed(c)) PickLetter(kana);
                    continue;
                }
                PickLetter(c);
            }
            return true;
        }
        if (e.Kind == InputEventKind.KeyDown && romaji.Pending.Length > 0)
        {
            switch (e.Key)
            {
                case Key.Enter:
                    // A closing n is ん once the player answers (mikan).
                    if (romaji.Pending == "n") PickLetter('ん');
                    romaji.Clear();
                    return false;
                case Key.Backspace:
                case Key.Delete:
                    romaji.Clear();
                    return true;
            }
        }
        var digit = Array.IndexOf(DigitKeys, e.Key);
        if (digit >= 0)
        {
            if (!digitsAreLetters && digit < tiles.Length) PickTile(tiles[digit]);
            return true;
        }
        switch (e.Key)
        {
            case Key.Backspace: resetLastButton.Tap(); return true;
            case Key.Delete: resetButton.Tap(); return true;
            default: return false;
        }
    }

    private bool OnSelectKey(InputEvent e)
    {
        var digit = Array.IndexOf(DigitKeys, e.Key);
        if (e.Kind != InputEventKind.KeyDown || digit < 0) return false;
        PanelButton(digit + 1)?.Tap();
        return true;
    }

    private void PickLetter(char letter)
    {
        var wanted = char.ToUpperInvariant(letter);
        var tile = quiz.optionsWordList.FirstOrDefault(t => t.GameObject.ActiveInHierarchy && char.ToUpperInvariant(t.wordValue) == wanted);
        if (tile is not null) PickTile(tile);
    }

    private bool DigitsAreLetters() => quiz.optionsWordList.Any(t => char.IsDigit(t.wordValue));

    private static void PickTile(WordData tile)
    {
        if (tile.GameObject.ActiveInHierarchy) tile.buttonComponent?.Tap();
    }

    /// <summary>The open-panel button of panel number 1, the high-level button or the evolution button, whichever is shown.</summary>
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
}
