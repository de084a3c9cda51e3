using Mirufon.Engine;

namespace Mirufon.Game.Scenes;

/// <summary>The share post says every character has grown up, so it can be sent only once that is true.</summary>
public sealed class ShareButtonGate : Component
{
    public Button? shareButton;

    protected override void OnEnable()
    {
        if (shareButton is not null) shareButton.Interactable = Save.GetBool("game_complete_flag", false);
    }
}
