using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Platform;

/// <summary>
/// Asks once whether play may be recorded, in the game's own window. As on a phone, the answer is
/// kept (in the settings store) and later requests get it at once without asking again. The record is
/// the local analytics file only; a "no" stops it.
/// </summary>
public sealed class TrackingConsentPrompt : ITrackingConsent
{
    public const string AnswerKey = "tracking_answer";
    public const string PromptName = "TrackingConsentPrompt";
    public const string TitleKey = "tracking_title";
    public const string MessageKey = "tracking_message";

    private readonly Runtime _runtime;
    private readonly List<Action<TrackingAuthorization>> _waiting = [];

    public TrackingConsentPrompt(Runtime runtime) => _runtime = runtime;

    public TrackingAuthorization Status => (TrackingAuthorization)_runtime.Settings.GetInt(AnswerKey, (int)TrackingAuthorization.NotDetermined);

    public void RequestAuthorization(Action<TrackingAuthorization> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        if (Status != TrackingAuthorization.NotDetermined)
        {
            completion(Status);
            return;
        }
        _waiting.Add(completion);
        if (_waiting.Count > 1) return; // already on screen; one answer serves every request
        PromptWindow.Show(_runtime, PromptName, TitleKey, MessageKey,
            new PromptWindow.Answer("tracking_yes", Palette.Mint, () => Answer(TrackingAuthorization.Authorized)),
            new PromptWindow.Answer("tracking_no", Palette.InkSoft, () => Answer(TrackingAuthorization.Denied)));
    }

    private void Answer(TrackingAuthorization answer)
    {
        _runtime.Settings.SetInt(AnswerKey, (int)answer);
        _runtime.Settings.Flush();
        var waiting = _waiting.ToArray();
        _waiting.Clear();
        foreach (var completion in waiting) completion(answer);
    }
}
