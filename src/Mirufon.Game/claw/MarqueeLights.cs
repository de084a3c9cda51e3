using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>The bulbs round the roof sign chase each other, two lit and one resting, like an arcade marquee.</summary>
public sealed class MarqueeLights : Component
{
    public const float StepSeconds = 0.28f;

    public List<MeshRenderer> bulbs = [];
    public Color lit = Color.White;
    public Color resting = Color.Black;

    private int _step = -1;

    protected override void Update()
    {
        var step = (int)(Time.TimeSinceStart / StepSeconds) % 3;
        if (step == _step) return;
        _step = step;
        for (var i = 0; i < bulbs.Count; i++) bulbs[i].Emission = (i + step) % 3 == 0 ? resting : lit;
    }
}
