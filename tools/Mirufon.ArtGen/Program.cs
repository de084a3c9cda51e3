using Mirufon.ArtGen;
using Mirufon.ArtGen.Fonts;
using Mirufon.ArtGen.Pictures;

// Regenerates assets/ from content/. Usage: artgen [all|pictures|sounds|font|contact-sheet|icons|windows-icon] [--repo DIR] [--out PATH]
// (icons: the app icon in the desktop's sizes for the Linux player build, under --out or out/icons/hicolor;
// windows-icon: the same as one .ico for the Windows program, --out or out/icons/mirufon.ico)
string[] commands = ["all", "pictures", "sounds", "font", "contact-sheet", "icons", "windows-icon"];
string? Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
var what = args.FirstOrDefault(a => !a.StartsWith("--", StringComparison.Ordinal)) ?? "all";
if (!commands.Contains(what))
{
    Console.Error.WriteLine($"usage: artgen [{string.Join('|', commands)}] [--repo DIR] [--out PATH]");
    return 2;
}
var repo = Option("--repo") ?? RepoLocator.Find();
var assets = Path.Combine(repo, "assets");
var content = Path.Combine(repo, "content");

try
{
    if (what is "all" or "font") FontExtractor.ExtractAll(assets, content);
    if (what is "all" or "pictures") PictureGenerator.GenerateAll(content, assets);
    if (what is "all" or "sounds") SoundGenerator.GenerateAll(assets);
    if (what is "contact-sheet") ContactSheet.Write(content, assets, Path.Combine(repo, "out", "contact_sheet.png"));
    if (what is "icons") DesktopIcons.Write(assets, Option("--out") ?? Path.Combine(repo, "out", "icons", "hicolor"), Console.Out);
    if (what is "windows-icon") WindowsIcon.Write(assets, Option("--out") ?? Path.Combine(repo, "out", "icons", "mirufon.ico"), Console.Out);
}
catch (Exception e) when (e is FormatException or InvalidDataException or FileNotFoundException or DirectoryNotFoundException)
{
    // Content and input mistakes: one line naming the file and place is all an author needs.
    Console.Error.WriteLine(e.Message);
    return 1;
}
return 0;
