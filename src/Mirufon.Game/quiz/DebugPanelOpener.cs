using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>
/// Opens the tester's debug panel on Ctrl+Shift+D, or when its hidden header corner is held for a while;
/// a plain tap on the corner does nothing, so players never land there by chance.
/// </summary>
public sealed class DebugPanelOpener : Component
{
    public const float HoldSeconds = 1.5f;

    public QuizManager quiz = null!;
    public Button? corner;

    private float _pressedAt = -1;

    protected override void Start()
    {
        if (corner is null) return;
        corner.OnPress.AddPersistentListener(() => _pressedAt = Time.TimeSinceStart);
        corner.OnRelease.AddPersistentListener(() => _pressedAt = -1);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.D) && Input.Control && Input.Shift) Open();
        if (_pressedAt >= 0 && Time.TimeSinceStart - _pressedAt >= HoldSeconds)
        {
            _pressedAt = -1;
            Open();
        }
    }

    private void Open()
    {
        if (!quiz.debugPanel.ActiveSelf) quiz.DebugPanelOpen();
    }
}
