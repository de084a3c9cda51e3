using System.Numerics;
using Mirufon.Engine;

namespace Mirufon.Game.Claw;

/// <summary>
/// Fills the bin when the scene starts: 150 balls, green and red in turn, in rows of ten along x, ten
/// rows along z and a second layer of five rows, packed closer than their size so the physics spreads them
/// into a heap. While the overlapping fill settles, ball speeds are capped so none is flung through a wall.
/// </summary>
public sealed class PrizeCreate : Component
{
    public const int InitialBalls = 150;
    public const float SettleSeconds = 1f;
    public const float SettleSpeedLimit = 1.5f;

    private readonly List<Rigidbody> _settling = [];
    private float _settleUntil;

    protected override void Start() => CreatePrize();

    public void CreatePrize()
    {
        var x = 3.0f;
        var y = 2.4085f;
        var z = 0.1f;
        for (var i = 0; i < InitialBalls; i++)
        {
            if (i % 10 == 0)
            {
                x = 3.0f;
                z += 0.1f;
            }
            else
            {
                x += 0.05f;
            }
            if (i % 100 == 0)
            {
                z = 0.1f;
                y += 0.1f;
            }
            var path = i % 2 == 0 ? BallTemplates.GreenPath : BallTemplates.RedPath;
            _settling.Add(Spawn(path, new Vector3(x, y, z)).GetRequiredComponent<Rigidbody>());
        }
        _settleUntil = Time.TimeSinceStart + SettleSeconds;
    }

    /// <summary>One ball from a template at a world point, unrotated, at the scene's top level.</summary>
    public GameObject Spawn(string templatePath, Vector3 position)
    {
        var template = Resources.Load<Template>(templatePath) ?? throw new InvalidOperationException($"No ball template at '{templatePath}'.");
        var ball = Instantiate(template);
        ball.Transform.Position = position;
        return ball;
    }

    protected override void FixedUpdate()
    {
        if (_settling.Count == 0) return;
        if (Time.TimeSinceStart >= _settleUntil)
        {
            _settling.Clear();
            return;
        }
        foreach (var body in _settling)
        {
            if (body.IsDestroyed) continue;
            var v = body.Velocity;
            if (v.LengthSquared() > SettleSpeedLimit * SettleSpeedLimit) body.Velocity = Vector3.Normalize(v) * SettleSpeedLimit;
        }
    }
}
