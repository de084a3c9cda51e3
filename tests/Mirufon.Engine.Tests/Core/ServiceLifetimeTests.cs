/*
 * Checks how long registered services live and where the runtime reads its time. Scene services
 * are dropped when another scene loads, while those on the runtime itself stay.
 */
using Mirufon.Engine;

namespace Mirufon.Engine.Tests.Core;

public class ServiceLifetimeTests
{
    private sealed class Runner;

    [Fact]
    public void A_scene_service_is_gone_after_the_scene_changes_and_an_application_service_stays()
    {
        var rt = new TestRuntime();
        var clock = new ManualClock();
        rt.Runtime.Services.Register<IClock>(clock);
        // The builder makes a new Runner each time the scene loads, which is why the second visit
        // to A must give a different instance.
        rt.Runtime.Scenes.Register("A", r => r.SceneServices.Register(new Runner()));
        rt.Runtime.Scenes.Register("B", _ => { });

        rt.Runtime.Scenes.LoadScene("A");
        rt.Frames();
        var fromA = rt.Runtime.SceneServices.Get<Runner>();
        Assert.NotNull(fromA);

        rt.Runtime.Scenes.LoadScene("B");
        rt.Frames();
        Assert.Null(rt.Runtime.SceneServices.Get<Runner>());
        Assert.Same(clock, rt.Runtime.Services.Get<IClock>());

        rt.Runtime.Scenes.LoadScene("A");
        rt.Frames();
        Assert.NotSame(fromA, rt.Runtime.SceneServices.Get<Runner>());
    }

    [Fact]
    public void The_runtime_reads_the_clock_its_host_gives_it()
    {
        var rt = new TestRuntime().Runtime;
        var start = DateTime.Now;
        // Before a host sets a clock the runtime follows system time; the minute either way allows
        // for a slow run.
        Assert.InRange(rt.Clock.Now, start.AddMinutes(-1), start.AddMinutes(1));

        var clock = new ManualClock(new DateTime(2026, 3, 1, 23, 59, 0));
        rt.Clock = clock;
        // From 23:59 two minutes lead past midnight, so the day must change as well.
        clock.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(new DateTime(2026, 3, 2, 0, 1, 0), rt.Clock.Now);
    }
}
