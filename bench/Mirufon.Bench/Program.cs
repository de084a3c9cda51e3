using Mirufon.Bench;

// Benchmarks, not tests: prints figures, asserts nothing. Usage: dotnet run -c Release --project bench/Mirufon.Bench [ui|layout|quiz|store|physics|claw|all] | claw-soak [minutes]
var which = args.FirstOrDefault() ?? "all";
var output = Console.Out;
if (which is "all" or "ui") UiFrameBenchmark.Run(output);
if (which is "all" or "layout") LayoutBenchmark.Run(output);
if (which is "all" or "quiz") QuizScreenBenchmark.Run(output);
if (which is "all" or "store") StoreBenchmark.Run(output);
if (which is "all" or "physics") PhysicsBenchmark.Run(output);
if (which is "all" or "claw") ClawBenchmark.Run(output);
// An hour of play as fast as it runs: a command of its own, not part of "all".
if (which == "claw-soak") ClawSoak.Run(output, args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60);
