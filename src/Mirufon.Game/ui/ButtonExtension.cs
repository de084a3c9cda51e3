using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>Binds a click to a one-argument handler with a value fixed at binding time (the quiz's panels and book cells).</summary>
public static class ButtonExtension
{
    /// <summary>Adds one more run-time click listener; callers that refill a button remove the old ones first.</summary>
    public static void AddEventListener<T>(Button button, T param, Action<T> OnClick)
    {
        var binding = new ClickBinding<T>(param, OnClick);
        button.OnClick.AddListener(binding.Invoke);
    }
}
