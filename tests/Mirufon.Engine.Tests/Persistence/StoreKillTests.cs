/*
 * Kills a separate writer process in mid-run and checks that the save file holds one complete
 * batch. RunProbeAndKill starts the probe on the test's directory, follows the counters it prints,
 * kills it at a given one and returns the last counter printed in full. The test then opens the
 * same file, compares the stored counter with the printed one, and AssertWholeBatch checks every
 * value against that counter. The store is closed before the next round, as the probe needs the
 * folder.
 */
using System.Diagnostics;
using System.Globalization;
using Mirufon.Engine.Persistence;
using Mirufon.StoreKillProbe;

namespace Mirufon.Engine.Tests.Persistence;

public sealed class StoreKillTests : IDisposable
{
    // Only there so a broken probe fails the test instead of hanging it.
    private static readonly TimeSpan ProbeDeadline = TimeSpan.FromMinutes(1);

    private readonly TempDataDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public async Task AKilledWriterLeavesItsLastCommittedBatchWhole()
    {
        // Several kills on the same file, at different depths into a run, each followed by a check and a restart.
        int lastPrinted = 0;
        // Each number is added to the counter reached so far: if the first round ends with 2
        // stored, the second kills at 27.
        foreach (int commits in new[] { 1, 25, 120 })
        {
            lastPrinted = await RunProbeAndKill(lastPrinted + commits);

            using var data = PlayerData.Open(directory.Path);
            // A file left by a killed writer must open without being treated as damaged.
            Assert.Null(data.Notice);
            int stored = data.Save.GetInt(ProbeBatch.CounterKey, -1);
            // The kill may land between a commit and its line on stdout, never before the commit.
            Assert.InRange(stored, lastPrinted, lastPrinted + 1);
            AssertWholeBatch(data.Save, stored);
            // The stored counter may be one ahead of the printed one, so the next round counts on
            // from what the file holds.
            lastPrinted = stored;
        }
    }

    private async Task<int> RunProbeAndKill(int killAfterCounter)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ProbeBatch).Assembly.Location);
        start.ArgumentList.Add(directory.Path);

        using var probe = Process.Start(start)!;
        // Reading errors in the background keeps a full pipe from blocking the probe, and supplies
        // the text for the failure message.
        var errors = probe.StandardError.ReadToEndAsync();
        while (true)
        {
            // The deadline applies to each line, not to the whole run. A null line means the probe
            // closed its output before reaching the counter.
            string? line = await probe.StandardOutput.ReadLineAsync().WaitAsync(ProbeDeadline);
            if (line is null)
                Assert.Fail($"probe stopped early: {await errors}");
            if (int.Parse(line, CultureInfo.InvariantCulture) >= killAfterCounter)
                break;
        }

        probe.Kill(); // SIGKILL: no chance to close the file
        await probe.WaitForExitAsync();
        // The probe may have printed more between the awaited line and the kill. Only text up to
        // the last line break counts, since the kill can cut a number short: "26\n27\n2" gives 27.
        string rest = await probe.StandardOutput.ReadToEndAsync();
        string lastComplete = rest.Contains('\n', StringComparison.Ordinal)
            ? rest[..rest.LastIndexOf('\n')].Split('\n')[^1]
            : killAfterCounter.ToString(CultureInfo.InvariantCulture);
        return int.Parse(lastComplete, CultureInfo.InvariantCulture);
    }

    private static void AssertWholeBatch(SaveStore save, int n)
    {
        for (int k = 0; k < ProbeBatch.IntKeyCount; k++)
            Assert.Equal(n + k, save.GetInt($"int_{k}", -1));
        // Here too the default is the opposite of what is expected, so a missing key fails.
        Assert.Equal(n % 2 == 0, save.GetBool("even", n % 2 != 0));
        Assert.Equal(n % 2 == 1, save.GetBool("odd", n % 2 != 1));
        Assert.Equal($"batch-{n}", save.GetString("label", ""));
        foreach (string listKey in ProbeBatch.ListKeys)
        {
            var records = save.GetList(listKey, new List<ProbeRecord>());
            Assert.Equal(ProbeBatch.RecordsPerList, records.Count);
            for (int r = 0; r < records.Count; r++)
            {
                // Every record carries the batch number, so a list left over from another batch is
                // noticed. For n = 25 and r = 1 the sum is 26, so clear_flag must be true.
                Assert.Equal(n, records[r].chara_id);
                Assert.Equal(r, records[r].question_id);
                Assert.Equal((n + r) % 2 == 0, records[r].clear_flag);
                Assert.Equal($"{listKey}-{n}-{r}", records[r].note);
            }
        }
    }
}
