namespace Mirufon.Game.Platform;

/// <summary>Hands an address to the browser. Hosts open only the game's own http(s) addresses and refuse the rest.</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was handed on; false when it was refused or could not be opened.</summary>
    bool OpenURL(string url);
}
