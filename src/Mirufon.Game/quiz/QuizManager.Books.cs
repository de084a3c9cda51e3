namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    /// <summary>The book tab.</summary>
    public void OpenPanelBook()
    {
        gameMode = 2;
        ChagePanel("book");
    }

    public void ClosePanelBook()
    {
        gameMode = 1;
        bookPanel.SetActive(false);
    }

    /// <summary>Redraws the character book's cells from the unlock list.</summary>
    public void CharaBookUpdate()
    {
    }

    /// <summary>Selects the character tab of the book.</summary>
    public void OnBookVeskButton()
    {
    }
}
