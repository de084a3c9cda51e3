using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>A letter tile: a pickable tile on the game screen, or an answer slot.</summary>
public sealed class WordData : Component
{
    public Text? wordText;
    public char wordValue;
    public Button? buttonComponent;

    protected override void Awake()
    {
        buttonComponent = GameObject.GetComponent<Button>();
        buttonComponent?.OnClick.AddListener(() => QuizManager.instance?.SelectedOption(this));
    }

    public void SetWord(char value)
    {
        wordValue = value;
        if (wordText is not null) wordText.Value = value.ToString();
    }
}
