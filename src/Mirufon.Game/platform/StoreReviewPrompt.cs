using Mirufon.Engine;
using Mirufon.Game.UI;

namespace Mirufon.Game.Platform;

/// <summary>
/// A desktop has no store prompt, so the game asks in its own window; "review" opens the game's page
/// through the link opener. Like a store's prompt it stays quiet while one is already up.
/// </summary>
public sealed class StoreReviewPrompt : IStoreReview
{
    public const string PromptName = "StoreReviewPrompt";
    public const string TitleKey = "rate_title";
    public const string MessageKey = "rate_message";

    private readonly Runtime _runtime;
    private readonly string _reviewAddress;
    private GameObject? _shown;

    public StoreReviewPrompt(Runtime runtime, string reviewAddress)
    {
        _runtime = runtime;
        _reviewAddress = reviewAddress;
    }

    public void RequestReview()
    {
        if (_shown is not null && !_shown.IsDestroyed) return;
        _shown = PromptWindow.Show(_runtime, PromptName, TitleKey, MessageKey,
            new PromptWindow.Answer("rate_ok", Palette.Accent, () => _runtime.Services.Get<IUrlOpener>()?.OpenURL(_reviewAddress)),
            new PromptWindow.Answer("review_later", Palette.InkSoft, () => { }));
    }
}
