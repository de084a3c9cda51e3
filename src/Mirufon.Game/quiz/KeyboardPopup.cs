using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>A panel over the quiz screens, as its builder declares it: Enter presses the first shown of its confirm buttons, Esc its cancel button.</summary>
public sealed record KeyboardPopup(GameObject Panel, IReadOnlyList<Button> Confirms, Button? Cancel)
{
    public KeyboardPopup(GameObject panel, Button confirm, Button? cancel)
        : this(panel, [confirm], cancel)
    {
    }
}
