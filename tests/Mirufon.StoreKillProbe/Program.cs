using Mirufon.Engine.Persistence;
using Mirufon.StoreKillProbe;

// Writes save-shaped batches until it is killed, printing each counter once its batch has committed.
// It carries on from the counter it finds, so it can be killed and restarted on the same file.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Mirufon.StoreKillProbe <data-dir>");
    return 2;
}

const int MaxBatches = 100_000;

using var data = PlayerData.Open(args[0]);
int counter = data.Save.GetInt(ProbeBatch.CounterKey, 0);
for (int i = 0; i < MaxBatches; i++)
{
    ProbeBatch.Write(data.Save, ++counter);
    Console.WriteLine(counter);
}
return 0;
