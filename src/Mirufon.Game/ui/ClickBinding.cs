namespace Mirufon.Game.UI;

/// <summary>A handler and the value it is called with, copied when the button was filled.</summary>
public sealed class ClickBinding<T>(T param, Action<T> onClick)
{
    public void Invoke() => onClick(param);
}
