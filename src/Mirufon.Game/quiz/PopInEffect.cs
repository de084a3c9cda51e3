/*
 * Drives alpha and position together through Place, where 0 is transparent and lowered and 1 is
 * opaque at home. OnEnable applies 0 before Play starts, so the object stays unseen during Delay.
 * OnDisable applies 1, so hiding it midway leaves no half-finished state.
 */
using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>Fades an object in and lifts it into place each time it is shown, after an optional pause.</summary>
public sealed class PopInEffect : Component
{
    public float Delay;
    public float Duration = 0.22f;
    public float Rise = 60f;

    private CanvasGroup? _group;
    private Vector2 _home;

    protected override void Awake()
    {
        _group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        _home = RectTransform.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        Place(0);
        StartCoroutine(Play());
    }

    protected override void OnDisable() => Place(1);

    private IEnumerator<Wait> Play()
    {
        for (var waited = 0f; waited < Delay; waited += Time.DeltaTime) yield return Wait.Frame;
        for (var t = 0f; t < Duration; t += Time.DeltaTime)
        {
            Place(t / Duration);
            yield return Wait.Frame;
        }
        Place(1);
    }

    private void Place(float progress)
    {
        // Fast start, slow finish: progress 0.5 gives 0.75, which with Rise 60 is 15 below home.
        var eased = 1 - (1 - progress) * (1 - progress);
        if (_group is not null) _group.Alpha = eased;
        RectTransform.AnchoredPosition = _home - new Vector2(0, (1 - eased) * Rise);
    }
}
