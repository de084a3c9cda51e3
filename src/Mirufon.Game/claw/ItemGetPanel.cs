using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// The panel that shows a prize just won. Its first child is the window: 0 the title bar (label first), 2 the
/// message, 3 the picture frame (picture first), 4 the close button, 5 to 7 the rarity marks for ranks 1 to 3.
/// </summary>
public sealed class ItemGetPanel : Component
{
    public const int TitleBar = 0;
    public const int Message = 2;
    public const int PictureFrame = 3;
    public const int CloseButton = 4;
    public const int FirstRarityMark = 5;

    public GameObject mainManager = null!;
    public Manager_ClawMovement script = null!;

    protected override void Start() => FindManager();

    /// <summary>Fills the panel and starts its reveal.</summary>
    public void Show(string title, string message, Sprite? picture, int rank, string closeLabel)
    {
        var window = GameObject.GetChild(0);
        window.GetChild(TitleBar).GetChild(0).GetRequiredComponent<Text>().Value = title;
        window.GetChild(Message).GetRequiredComponent<Text>().Value = message;
        window.GetChild(PictureFrame).GetChild(0).GetRequiredComponent<Image>().Sprite = picture;
        window.GetChild(CloseButton).GetChild(0).GetRequiredComponent<Text>().Value = closeLabel;
        for (var r = 1; r <= 3; r++) window.GetChild(FirstRarityMark + r - 1).SetActive(rank == r);
        GameObject.GetComponent<ItemGetReveal>()?.Play(rank);
    }

    /// <summary>The close button: the panel goes, and the machine gets the ball it owes.</summary>
    public void DeleteItemGetPanel()
    {
        Destroy(GameObject);
        // A tap in the panel's first frame comes before its start-up.
        if (script is null) FindManager();
        script?.CreateNewPrize();
    }

    private void FindManager()
    {
        if (Runtime.Find(Manager_ClawMovement.ObjectName) is not { } manager) return;
        mainManager = manager;
        script = manager.GetComponent<Manager_ClawMovement>()!;
    }
}
