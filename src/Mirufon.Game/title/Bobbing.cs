using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Title;

/// <summary>Lets a picture float gently up and down, so the title's prize friends look alive.</summary>
public sealed class Bobbing : Component
{
    public float height = 14f;
    public float periodSeconds = 2.4f;
    public float phase;

    private Vector2 _rest;

    protected override void Start() => _rest = RectTransform.AnchoredPosition;

    protected override void Update()
    {
        var t = Time.TimeSinceStart / periodSeconds * MathF.Tau + phase;
        RectTransform.AnchoredPosition = _rest + new Vector2(0, MathF.Sin(t) * height);
    }
}
