namespace Mirufon.Engine;

/// <summary>Fades a whole subtree and can stop it from taking input.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool BlocksRaycasts { get; set; } = true;
}
