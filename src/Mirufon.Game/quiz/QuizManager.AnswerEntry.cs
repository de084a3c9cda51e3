using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    private const char EmptySlot = '_';

    // The answer button (scene data).
    public Button? judgeButton;

    /// <summary>Takes over the open riddle and deals its ten tiles in a random order.</summary>
    public void SetQuestion()
    {
        gameStatus = GameStatus.Playing;
        if (questionMode == 2 && HQuestions is { } high)
            (answerWord, answerWord2, selectAnswerWord, dummyWord) = (high.answer, high.answer2, high.selectAnswer, high.dummy);
        else if (questionMode == 1 && questions is { } normal)
            (answerWord, answerWord2, selectAnswerWord, dummyWord) = (normal.answer, normal.answer2, normal.selectAnswer, normal.dummy);
        ResetQuestion();

        selectedWordsIndex.Clear();
        wordsArray = Blank10();
        for (var i = 0; i < wordsArray.Length; i++)
            wordsArray[i] = i < selectAnswerWord.Length ? selectAnswerWord[i] : dummyWord[i - selectAnswerWord.Length];
        wordsArray = [.. ShuffleList.ShuffleListItems(wordsArray.ToList(), Runtime.Random)];
        for (var k = 0; k < optionsWordList.Length; k++) optionsWordList[k].SetWord(wordsArray[k]);
    }

    /// <summary>A tile's button: its letter goes into the next empty slot.</summary>
    public void SelectedOption(WordData value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (gameStatus == GameStatus.Next) return;
        selectedWordsIndex.Add(value.GameObject.SiblingIndex);
        answerWordList[currentAnswerIndex].SetWord(value.wordValue);
        currentAnswerIndex++;
        ShowEntry();
    }

    /// <summary>Judges the letters in the slots against both accepted answers, Latin letters in either case.</summary>
    public void SelectAnswer()
    {
        if (currentAnswerIndex == 0) return; // nothing picked is no answer, so no miss either
        TutorialActionDone(2, 3);
        var entry = new char[currentAnswerIndex];
        for (var i = 0; i < currentAnswerIndex; i++) entry[i] = answerWordList[i].wordValue;
        correctAnswer = Matches(entry, answerWord) || (answerWord2.Length > 0 && Matches(entry, answerWord2));
        if (correctAnswer) StageClear();
        else MissPanelOn();
    }

    /// <summary>Clears the entry: every slot empty and every tile back, while input is open; the echo always.</summary>
    public void ResetQuestion()
    {
        if (FindInputField() is { } echo) echo.Text = "";
        if (gameStatus != GameStatus.Playing) return;
        foreach (var slot in answerWordList) slot.SetWord(EmptySlot);
        foreach (var tile in optionsWordList) tile.GameObject.SetActive(true);
        selectedWordsIndex.Clear();
        currentAnswerIndex = 0;
        ShowEntry();
    }

    /// <summary>Takes back the last letter and shows its tile again.</summary>
    public void ResetLastWord()
    {
        if (selectedWordsIndex.Count == 0) return;
        var last = selectedWordsIndex[^1];
        optionsWordList[last].GameObject.SetActive(true);
        selectedWordsIndex.RemoveAt(selectedWordsIndex.Count - 1);
        currentAnswerIndex--;
        answerWordList[currentAnswerIndex].SetWord(EmptySlot);
        ShowEntry();
    }

    // The echo always reads what the slots hold, and the judge button waits for a first letter.
    private void ShowEntry()
    {
        if (FindInputField() is { } echo)
        {
            var letters = new char[currentAnswerIndex];
            for (var i = 0; i < letters.Length; i++) letters[i] = answerWordList[i].wordValue;
            echo.Text = new string(letters);
        }
        if (judgeButton is not null) judgeButton.Interactable = currentAnswerIndex > 0;
    }

    public void MissPanelOn()
    {
        gameStatus = GameStatus.Next;
        missCount++;
        PlaySE("ng");
        missPanel.SetActive(true);
    }

    public void MissPanelOff()
    {
        gameStatus = GameStatus.Playing;
        ResetQuestion();
        missPanel.SetActive(false);
    }

    public void ErrorPanelOn() => errorPanel.SetActive(true);

    public void ErrorPanelOff() => errorPanel.SetActive(false);

    /// <summary>The quiz's sound effects follow the music switch.</summary>
    public void PlaySE(string _seFile)
    {
        if (BGM_Flag) Audio.PlaySE(_seFile);
    }

    /// <summary>A stored text without the double quotes around it (inner ones stay).</summary>
    public static string TrimDoubleQuotationMarks(string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Trim('"');
    }

    private static bool Matches(char[] entry, string answer)
    {
        if (entry.Length != answer.Length) return false;
        for (var i = 0; i < entry.Length; i++)
        {
            if (char.ToUpperInvariant(entry[i]) != char.ToUpperInvariant(answer[i])) return false;
        }
        return true;
    }
}
