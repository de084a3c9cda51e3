/*
 * Measures how long the save store takes to open, to write in one batch and to read back. Run
 * fills a fresh temp folder first, so TimeOpen opens a store that already has content; TimeSaves
 * then keeps one store open and alternates SaveAll with LoadAll. What is written is derived from
 * the run number, and LoadAll works that number back out, so a stale or incomplete read stops the
 * benchmark instead of yielding a figure.
 */
using System.Diagnostics;
using Mirufon.Engine.Persistence;

namespace Mirufon.Bench;

/// <summary>Times opening the player's save file and a quiz-sized save (15 keys and three lists of 130 records).</summary>
public static class StoreBenchmark
{
    private const int WarmUpRuns = 20;
    private const int OpenRuns = 200;
    private const int SaveRuns = 400;
    private const int RecordsPerList = 130;
    private const string StringKey = "language";
    private static readonly string[] BoolKeys = ["bgm_flag", "game_complete_flag", "chara_change_mode"];
    private static readonly string[] IntKeys =
    [
        "q_clear_num", "tutorial_num", "tutorial_clear_panel_num", "page_num", "question_mode", "stage_index",
        "now_chara_id", "now_chara_status_id", "dia_point", "playerCoins", "LastGetDate",
    ];
    private static readonly string[] ListKeys = ["QHistorys", "HQHistorys", "Books"];

    public static void Run(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        string directory = Path.Combine(Path.GetTempPath(), "mirufon-store-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Closed again before the timing starts, so TimeOpen does not open the folder while
            // this instance holds it.
            using (var data = PlayerData.Open(directory))
                SaveAll(data.Save, 0);
            output.WriteLine(Stats.Summary("store.open_ms", TimeOpen(directory)));
            TimeSaves(output, directory);
        }
        finally
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    private static List<double> TimeOpen(string directory)
    {
        var samples = new List<double>(OpenRuns);
        for (int run = 0; run < WarmUpRuns + OpenRuns; run++)
        {
            long start = Stopwatch.GetTimestamp();
            var data = PlayerData.Open(directory);
            // Taken before Dispose, so the cost of closing stays out of the figure.
            double elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            data.Dispose();
            // The first 20 opens run but are dropped, which leaves 200 samples.
            if (run >= WarmUpRuns)
                samples.Add(elapsed);
        }
        return samples;
    }

    private static void TimeSaves(TextWriter output, string directory)
    {
        var saves = new List<double>(SaveRuns);
        var loads = new List<double>(SaveRuns);
        var roundTrips = new List<double>(SaveRuns);
        using var data = PlayerData.Open(directory);
        for (int run = 0; run < WarmUpRuns + SaveRuns; run++)
        {
            long start = Stopwatch.GetTimestamp();
            SaveAll(data.Save, run);
            // One timestamp ends the save and starts the load, so the two figures of a run add up
            // to its round trip.
            long saved = Stopwatch.GetTimestamp();
            int loaded = LoadAll(data.Save);
            long end = Stopwatch.GetTimestamp();
            // Checked ahead of the warm-up skip, so warm-up runs are verified too.
            if (loaded != run)
                throw new InvalidOperationException($"Read back {loaded} after saving {run}.");
            if (run < WarmUpRuns)
                continue;
            saves.Add(Stopwatch.GetElapsedTime(start, saved).TotalMilliseconds);
            loads.Add(Stopwatch.GetElapsedTime(saved, end).TotalMilliseconds);
            roundTrips.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
        }
        output.WriteLine(Stats.Summary("store.save_batch_ms", saves));
        output.WriteLine(Stats.Summary("store.load_all_ms", loads));
        output.WriteLine(Stats.Summary("store.roundtrip_ms", roundTrips));
    }

    private static void SaveAll(SaveStore save, int run)
    {
        save.Batch(() =>
        {
            // Run 5 writes the flags false, true, false and the numbers 5 to 15, so neighbouring
            // runs differ in each of these keys.
            for (int i = 0; i < BoolKeys.Length; i++)
                save.SetBool(BoolKeys[i], (run + i) % 2 == 0);
            for (int i = 0; i < IntKeys.Length; i++)
                save.SetInt(IntKeys[i], run + i);
            save.SetString(StringKey, "ja");
            foreach (string listKey in ListKeys)
                save.SetList(listKey, Records(run));
        });
    }

    /// <summary>Reads everything back and returns the run it belongs to, or -1 if any value is off.</summary>
    private static int LoadAll(SaveStore save)
    {
        // The first number is saved as run + 0, so it names the run that the other values are
        // checked against.
        int run = save.GetInt(IntKeys[0], -1);
        bool whole = save.GetString(StringKey, "") == "ja";
        // The fallback is the opposite of the expected value, so a missing key fails the check
        // instead of passing by luck.
        for (int i = 0; i < BoolKeys.Length; i++)
            whole &= save.GetBool(BoolKeys[i], (run + i) % 2 != 0) == ((run + i) % 2 == 0);
        for (int i = 0; i < IntKeys.Length; i++)
            whole &= save.GetInt(IntKeys[i], -1) == run + i;
        foreach (string listKey in ListKeys)
        {
            var records = save.GetList(listKey, new List<BenchRecord>());
            // The count is tested first, so an empty list gives false and the last record is not
            // touched.
            whole &= records.Count == RecordsPerList && records[^1].question_id == run;
        }
        return whole ? run : -1;
    }

    /// <summary>
    /// The last record carries the run number as its question_id, which LoadAll looks for; the
    /// others keep 1101 to 1229. chara_id goes from 1 to 4, in groups of 40 with 10 left for the
    /// last.
    /// </summary>
    private static List<BenchRecord> Records(int run) =>
        Enumerable.Range(0, RecordsPerList).Select(i => new BenchRecord
        {
            chara_id = 1 + i / 40,
            question_id = i == RecordsPerList - 1 ? run : 1101 + i,
            clear_flag = (i + run) % 3 == 0,
            hint1_flag = i % 2 == 0,
            hint2_flag = false,
            answer_flag = i % 5 == 0,
        }).ToList();

    // The shape of a quiz history record.
    private sealed class BenchRecord
    {
        public int chara_id;
        public int question_id;
        public bool clear_flag;
        public bool hint1_flag;
        public bool hint2_flag;
        public bool answer_flag;
    }
}
