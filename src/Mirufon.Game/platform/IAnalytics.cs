namespace Mirufon.Game.Platform;

/// <summary>Custom analytics events with a name and a dictionary of values; failures are ignored.</summary>
public interface IAnalytics
{
    void SendEvent(string name, IReadOnlyDictionary<string, object> values);
}
