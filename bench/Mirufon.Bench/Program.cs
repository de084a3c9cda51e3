using Mirufon.Bench;

// Benchmarks, not tests: prints figures, asserts nothing. Usage: dotnet run -c Release --project bench/Mirufon.Bench [ui|layout|quiz|store|physics|all]
var which = args.FirstOrDefault() ?? "all";
var output = Console.Out;
if (which is "all" or "ui") UiFrameBenchmark.Run(output);
if (which is "all" or "layout") LayoutBenchmark.Run(output);
if (which is "all" or "quiz") QuizScreenBenchmark.Run(output);
if (which is "all" or "store") StoreBenchmark.Run(output);
if (which is "all" or "physics") PhysicsBenchmark.Run(output);
