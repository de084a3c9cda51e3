using System.Diagnostics;
using Raylib_cs;

// Prints bare.first_frame_ms: process start to the end of the first drawn frame of a plain window that
// loads the game's regular Japanese face (the file the game reads) and draws the game's name with it.
var font = args.Length > 0 ? args[0] : throw new ArgumentException("usage: Mirufon.BareWindow FONT.otf");
const string Name = "ミルフォン";
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, Name);
var codepoints = Name.EnumerateRunes().Select(r => r.Value).Concat(Enumerable.Range(0x20, 0x5F)).Distinct().ToArray();
var face = Raylib.LoadFontEx(font, 48, codepoints, codepoints.Length);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
Raylib.DrawTextEx(face, Name, new System.Numerics.Vector2(40, 40), 48, 0, Color.DarkGray);
Raylib.EndDrawing();
using (var self = Process.GetCurrentProcess())
    Console.WriteLine($"bare.first_frame_ms={(long)(DateTime.Now - self.StartTime).TotalMilliseconds}");
Raylib.UnloadFont(face);
Raylib.CloseWindow();
