using System.Globalization;
using Mirufon.Game.Platform;

namespace Mirufon.Game.Quiz;

public sealed partial class QuizManager
{
    public void SendStart() => Report("main_start");

    public void SendComplete() => Report("complete");

    public void SendCharaStatus(int _charaAndStatusId) => Report("chara_" + _charaAndStatusId.ToString(CultureInfo.InvariantCulture));

    // Each event carries itself as its one value; the service's answer is not looked at.
    private void Report(string name) =>
        Runtime.Services.Get<IAnalytics>()?.SendEvent(name, new Dictionary<string, object> { [name] = 1 });
}
