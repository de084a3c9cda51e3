using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>Hides one panel; bound to a close button's click.</summary>
public sealed class CloseButton : Component
{
    public GameObject? panel;

    public void ClosePanel() => panel?.SetActive(false);
}
