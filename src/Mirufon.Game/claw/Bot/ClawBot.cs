using System.Numerics;
using Mirufon.Engine;
using Mirufon.Engine.Hosting;

namespace Mirufon.Game.Claw.Bot;

/// <summary>
/// Plays the real claw machine scene like a player: takes the coin grant when short, buys a play with the start
/// button, holds claw button 1 and then button 2 for times it chooses, waits for the play to end and closes any
/// prize panel. Every other play is aimed at the centre of a ball the claw can reach; the rest go to random
/// points. It watches every ball, so one that leaves the machine, or passes through a finger or a wall, is counted.
/// </summary>
public sealed class ClawBot
{
    public const string Root = Manager_ClawMovement.ObjectName;
    public const float SettleSpeed = 0.05f;
    private const int PlayFrameLimit = 60 * 60;

    // Where a ball may be and still count as inside the machine.
    private static readonly Vector3 InsideMin = new(1.9f, 0.9f, -0.7f);
    private static readonly Vector3 InsideMax = new(4.0f, 4.5f, 1.6f);

    private readonly HeadlessHost _host;
    private readonly Random _choices;
    private readonly HashSet<GameObject> _lost = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameObject> _balls = [];
    private readonly HashSet<GameObject> _shown = new(ReferenceEqualityComparer.Instance);
    private int _prizesShown;
    private int _granted;
    private int _dropsSeen = -1;

    /// <summary>After each play: its number from 0 and whether a ball reached the chute during it.</summary>
    public event Action<int, bool>? PlayFinished;

    /// <summary>
    /// Each change the game has saved by the time it is raised: "granted N" (a coin grant), "bought" (a play paid
    /// for) and "prize NAME" (a caught ball's prize, saved before its panel shows).
    /// </summary>
    public event Action<string>? Saved;

    /// <param name="watchBalls">Whether to watch for balls passing through a finger or a wall; a benchmark timing the
    /// scene's own frames leaves it out.</param>
    public ClawBot(HeadlessHost host, int seed, bool watchBalls = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        _choices = new Random(seed);
        if (watchBalls) Watch = host.Find(Root).AddComponent<PassThroughWatch>();
    }

    /// <summary>Watches every ball for passing through a finger or a wall, from the bot's first frame on.</summary>
    public PassThroughWatch? Watch { get; }

    public Manager_ClawMovement Manager => _host.Find(Root).GetRequiredComponent<Manager_ClawMovement>();

    /// <summary>How long the heap took to come to rest after the scene started, in seconds.</summary>
    public float SettleHeap(float limitSeconds = 10f)
    {
        var frames = 0;
        var limit = (int)(limitSeconds / HeadlessHost.FrameTime);
        while (frames < limit)
        {
            _host.Frames();
            frames++;
            CheckBalls();
            if (frames > 5 && FastestBall() < SettleSpeed) break;
        }
        return frames * HeadlessHost.FrameTime;
    }

    public ClawBotReport Run(int plays)
    {
        var manager = Manager;
        var startCoins = manager.playerCoins;
        var startDrops = manager.itemDropNum;
        var startCopies = PrizeCopies(manager);
        var squeeze = _host.Find(Root).GetRequiredComponent<SqueezeGuard>();
        var settle = SettleHeap();
        int aimed = 0, aimedCaught = 0, random = 0, randomCaught = 0;
        for (var play = 0; play < plays; play++)
        {
            var aim = play % 2 == 0;
            var caught = Play(aim);
            if (aim) { aimed++; if (caught) aimedCaught++; }
            else { random++; if (caught) randomCaught++; }
            PlayFinished?.Invoke(play, caught);
        }
        var delivered = manager.itemDropNum - startDrops;
        return new ClawBotReport
        {
            Plays = plays,
            AimedPlays = aimed,
            AimedCatches = aimedCaught,
            RandomPlays = random,
            RandomCatches = randomCaught,
            BallsDelivered = delivered,
            BallsLost = _lost.Count,
            PassedThroughFingers = Watch?.ThroughFingers ?? 0,
            PassedThroughWalls = Watch?.ThroughWalls ?? 0,
            SqueezeCorrections = squeeze.Corrections,
            HeapSettleSeconds = settle,
            CoinsGranted = _granted,
            CoinsSpent = plays * Manager_ClawMovement.PlayPrice,
            PrizesShown = _prizesShown,
            SavedCoins = _host.Runtime.Save.GetInt("playerCoins", -1),
            ExpectedCoins = startCoins + _granted - plays * Manager_ClawMovement.PlayPrice,
            SavedPrizeCopies = SavedPrizeCopies(),
            ExpectedPrizeCopies = startCopies + delivered,
        };
    }

    /// <summary>One bought play from start to end; true when a ball reached the chute during it.</summary>
    public bool Play(bool aimed)
    {
        var manager = Manager;
        // A ball that rolled in late may have brought up its prize panel over the start button.
        ClearItemPanels();
        if (manager.playerCoins < Manager_ClawMovement.PlayPrice) TakeCoinGrant();
        var dropsBefore = manager.itemDropNum;
        _host.Tap("Canvas/StartButton");
        if (!manager.IsPlaying) throw new InvalidOperationException("The start button did not start a play.");
        Saved?.Invoke("bought");

        var home = manager.clawHomePosition;
        var target = aimed && AimPoint(manager) is { } ball ? ball : RandomPoint(manager);
        HoldFor("Canvas/PlayButtonArea/ClawButton1", (target.X - home.X) / manager.movementSpeed);
        HoldFor("Canvas/PlayButtonArea/ClawButton2", (target.Z - home.Z) / manager.movementSpeed);

        for (var i = 0; i < PlayFrameLimit && (manager.IsPlaying || ItemPanelShown()); i++)
        {
            _host.Frames();
            CheckBalls();
            CloseItemPanels();
        }
        if (manager.IsPlaying) throw new TimeoutException("A play did not end within a minute.");
        // A ball that slipped out on the way home may still be rolling towards the chute.
        for (var i = 0; i < 60; i++)
        {
            _host.Frames();
            CheckBalls();
            CloseItemPanels();
        }
        return manager.itemDropNum > dropsBefore;
    }

    private void HoldFor(string path, float seconds)
    {
        // A ball still rolling from the last play may reach the chute now; its panel comes first.
        ClearItemPanels();
        var frames = Math.Max(1, (int)MathF.Round(seconds / HeadlessHost.FrameTime));
        _host.Hold(path, frames);
        CheckBalls();
    }

    private void TakeCoinGrant()
    {
        var manager = Manager;
        var before = manager.playerCoins;
        _host.Tap("Canvas/CoinPlusButton1");
        _host.Tap("Canvas/CoinPlusConfPanel/Window/OkButton");
        _host.FramesUntil(() => manager.playerCoins > before, 10);
        _granted += manager.playerCoins - before;
        Saved?.Invoke(FormattableString.Invariant($"granted {manager.playerCoins - before}"));
        _host.Tap("Canvas/CoinPlusEndPanel/Window/OkButton");
    }

    /// <summary>The centre of the highest ball the claw can come down on without its sensor touching a wall.</summary>
    private Vector3? AimPoint(Manager_ClawMovement manager)
    {
        // Inside the bin's walls, by the claw sensor's half width and a little more.
        var machine = manager.GameObject;
        var margin = machine.Find("ClawHolder/WallSensor")!.GetRequiredComponent<BoxCollider>().Size.X / 2 + 0.01f;
        var left = Face(machine, "BinWallLeft", +1, 0) + margin;
        var right = MathF.Min(Face(machine, "BinWallRight", -1, 0) - margin, manager.boundaryX_Right);
        var front = Face(machine, "BinWallFront", +1, 2) + margin;
        var back = MathF.Min(Face(machine, "BinWallBack", -1, 2) - margin, manager.boundaryZ_Back);
        var min = new Vector2(left, front);
        var max = new Vector2(right, back);
        var candidates = new List<Vector3>();
        foreach (var ball in LiveBalls())
        {
            var p = ball.Transform.Position;
            if (p.X >= min.X && p.X <= max.X && p.Z >= min.Y && p.Z <= max.Y) candidates.Add(p);
        }
        if (candidates.Count == 0) return null;
        candidates.Sort((a, b) => b.Y.CompareTo(a.Y));
        // One of the top few, so the bot does not hammer the same ball.
        return candidates[_choices.Next(Math.Min(8, candidates.Count))];
    }

    /// <summary>A wall's face on one axis (0 x, 2 z): its + side for sign +1, its - side for -1.</summary>
    private static float Face(GameObject machine, string wall, int sign, int axis)
    {
        var go = machine.Find(wall)!;
        var centre = axis == 0 ? go.Transform.Position.X : go.Transform.Position.Z;
        var size = go.GetRequiredComponent<BoxCollider>().Size;
        return centre + sign * (axis == 0 ? size.X : size.Z) / 2;
    }

    private Vector3 RandomPoint(Manager_ClawMovement manager)
    {
        var home = manager.clawHomePosition;
        var x = home.X + (float)_choices.NextDouble() * (manager.boundaryX_Right - home.X);
        var z = home.Z + (float)_choices.NextDouble() * (manager.boundaryZ_Back - home.Z);
        return new Vector3(x, home.Y, z);
    }

    /// <summary>Waits for any prize panel to offer its close button and closes it, so nothing covers the controls.</summary>
    private void ClearItemPanels()
    {
        for (var i = 0; i < PlayFrameLimit; i++)
        {
            CloseItemPanels();
            if (!ItemPanelShown()) return;
            _host.Frames();
            CheckBalls();
        }
        throw new TimeoutException("A prize panel did not close within a minute.");
    }

    private bool ItemPanelShown() => Manager.createParent.GameObject.Children.Any(c => c.ActiveInHierarchy);

    /// <summary>Closes the prize panels and answers the review request, as a player would between plays.</summary>
    public void CloseItemPanels()
    {
        // The review request may come over the prize: the bot answers "later", which leaves the coins as they are.
        var manager = Manager;
        if (manager.popupStoreReview.ActiveInHierarchy) _host.Tap("Canvas/PopupStoreReview/Window/CancelButton");
        if (manager.popupStoreReviewEnd.ActiveInHierarchy) _host.Tap("Canvas/PopupStoreReviewEnd/Window/OkButton");
        // Only panels still shown are remembered, so a long run holds on to none of the closed ones.
        _shown.RemoveWhere(p => p.IsDestroyed);
        foreach (var panel in Manager.createParent.GameObject.Children.ToArray())
        {
            if (!panel.ActiveInHierarchy || panel.GetComponent<ItemGetPanel>() is null) continue;
            if (_shown.Add(panel)) _prizesShown++;
            var close = panel.GetChild(0).GetChild(ItemGetPanel.CloseButton);
            if (close.ActiveInHierarchy) _host.Tap(close.Path);
        }
    }

    private IEnumerable<GameObject> LiveBalls()
    {
        _balls.Clear();
        foreach (var root in _host.Runtime.Roots)
        {
            if (!root.IsDestroyed && root.GetComponent<Item_ClawMachine>() is not null) _balls.Add(root);
        }
        return _balls;
    }

    private void CheckBalls()
    {
        var drops = Manager.itemDropNum;
        if (_dropsSeen >= 0 && drops > _dropsSeen) Saved?.Invoke($"prize {drops - _dropsSeen}");
        _dropsSeen = drops;
        foreach (var ball in LiveBalls())
        {
            var p = ball.Transform.Position;
            var inside = p.X > InsideMin.X && p.X < InsideMax.X && p.Y > InsideMin.Y && p.Y < InsideMax.Y && p.Z > InsideMin.Z && p.Z < InsideMax.Z;
            if (!inside) _lost.Add(ball);
        }
    }

    private float FastestBall()
    {
        var fastest = 0f;
        foreach (var ball in LiveBalls()) fastest = MathF.Max(fastest, ball.GetRequiredComponent<Rigidbody>().Velocity.Length());
        return fastest;
    }

    private static int PrizeCopies(Manager_ClawMovement manager) =>
        manager.PrizeSaveDatas.Prizes.Sum(p => (p.get_flag ? 1 : 0) + p.surplus_num);

    private int SavedPrizeCopies() =>
        _host.Runtime.Save.GetList("PrizeSaveDatas", new List<PrizeSaveData>()).Sum(p => (p.get_flag ? 1 : 0) + p.surplus_num);
}
