using Mirufon.Engine;

namespace Mirufon.Game.UI;

/// <summary>The prize book's name for <see cref="ButtonExtension.AddEventListener"/>.</summary>
public static class BookButtonExtension
{
    public static void AddEventLis<T>(Button button, T param, Action<T> OnClick) =>
        ButtonExtension.AddEventListener(button, param, OnClick);
}
