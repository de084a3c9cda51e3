using Mirufon.Engine.Persistence;

namespace Mirufon.StoreKillProbe;

/// <summary>
/// A batch shaped like the quiz's save: 15 plain keys and three lists of 130 records.
/// Every value of batch n is derived from n, so a reader can tell whether the file holds one whole batch.
/// </summary>
public static class ProbeBatch
{
    public const string CounterKey = "counter";
    public const int IntKeyCount = 11;
    public const int RecordsPerList = 130;

    public static IReadOnlyList<string> ListKeys { get; } = ["QHistorys", "HQHistorys", "Books"];

    public static void Write(SaveStore save, int n)
    {
        ArgumentNullException.ThrowIfNull(save);
        save.Batch(() =>
        {
            save.SetInt(CounterKey, n);
            for (int k = 0; k < IntKeyCount; k++)
                save.SetInt($"int_{k}", n + k);
            save.SetBool("even", n % 2 == 0);
            save.SetBool("odd", n % 2 == 1);
            save.SetString("label", $"batch-{n}");
            foreach (string listKey in ListKeys)
                save.SetList(listKey, Records(listKey, n));
        });
    }

    public static List<ProbeRecord> Records(string listKey, int n) =>
        Enumerable.Range(0, RecordsPerList).Select(r => new ProbeRecord
        {
            chara_id = n,
            question_id = r,
            clear_flag = (n + r) % 2 == 0,
            note = $"{listKey}-{n}-{r}",
        }).ToList();
}
