namespace Mirufon.Engine;

/// <summary>
/// A control that ← and → change while its button has the keyboard's focus, instead of moving the focus
/// (a slider, a choice of a few values). Put it on the same object as the button.
/// </summary>
public interface IFocusAdjustable
{
    /// <summary>One step down (-1) or up (+1); true when the key was used, so focus stays.</summary>
    bool Adjust(int step);
}
