/*
 * Lets the bot buy six plays in the real scene, at 100 coins each and so 600 in all, then checks
 * its report on coins, save, lost balls, settling time and prizes shown.
 */
using Mirufon.Game.Claw.Bot;

namespace Mirufon.Game.Tests.Claw;

public sealed class ClawBotTests
{
    [Fact]
    public void Bought_plays_through_the_real_scene_agree_with_the_save_and_keep_every_ball_inside()
    {
        using var play = ClawPlay.Start();
        var report = new ClawBot(play.Host, seed: 2).Run(6);

        Assert.Equal(6, report.Plays);
        Assert.Equal(600, report.CoinsSpent);
        Assert.True(report.SaveAgrees, report.ToString());
        Assert.Equal(0, report.BallsLost);
        Assert.True(report.HeapSettleSeconds < 3f, report.ToString());
        Assert.Equal(report.BallsDelivered, report.PrizesShown);
    }
}
