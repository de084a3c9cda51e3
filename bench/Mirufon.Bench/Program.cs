using System.Globalization;
using Mirufon.Bench;

// Benchmarks, not tests: prints figures, asserts nothing. Usage: dotnet run -c Release --project bench/Mirufon.Bench
// [ui|layout|quiz|store|physics|claw|all] | claw-soak [minutes] | window-startup [runs] | window [runs] [title|select|game|riddle-tools|books|claw]
var which = args.FirstOrDefault() ?? "all";
var output = Console.Out;
int Number(int at, int fallback) => args.Length > at ? int.Parse(args[at], CultureInfo.InvariantCulture) : fallback;
if (which is "all" or "ui") UiFrameBenchmark.Run(output);
if (which is "all" or "layout") LayoutBenchmark.Run(output);
if (which is "all" or "quiz") QuizScreenBenchmark.Run(output);
if (which is "all" or "store") StoreBenchmark.Run(output);
if (which is "all" or "physics") PhysicsBenchmark.Run(output);
if (which is "all" or "claw") ClawBenchmark.Run(output);
// Commands of their own, not part of "all": an hour of play as fast as it runs, and the game in a real window.
if (which == "claw-soak") ClawSoak.Run(output, Number(1, 60));
if (which == "window-startup") WindowBenchmark.Startup(output, Number(1, 7));
if (which == "window") WindowBenchmark.RunScreens(output, Number(1, 3), args.Length > 2 ? args[2] : null);
