namespace Mirufon.ArtGen;

/// <summary>Synthesises every sound effect and music loop into assets/Audio, the same bytes on every run.</summary>
internal static class SoundGenerator
{
    public static IReadOnlyList<SoundAsset> Catalog { get; } =
    [
        new("se/ok.wav", QuizEffects.Ok),
        new("se/ng.wav", QuizEffects.Ng),
        new("se/kamihiraku.wav", QuizEffects.PageTurn),
        new("se/coin.wav", ClawEffects.Coin),
        new("se/move.wav", ClawEffects.MotorLoop),
        new("se/fall.wav", ClawEffects.RattleLoop),
        new("se/arm_open.wav", ClawEffects.ArmOpen),
        new("se/item_get0.wav", () => PrizeFanfares.Render(0)),
        new("se/item_get1.wav", () => PrizeFanfares.Render(1)),
        new("se/item_get2.wav", () => PrizeFanfares.Render(2)),
        new("se/item_get3.wav", () => PrizeFanfares.Render(3)),
        new("se/system_ok.wav", UiEffects.SystemOk),
        new("bgm/title_op.wav", TitleTheme.Render),
        new("bgm/main.wav", QuizTheme.Render),
        new("bgm/Cyber_Field.wav", ClawTheme.Render),
    ];

    public static void GenerateAll(string assetsDir)
    {
        // Files render side by side; each one's arithmetic stays on one thread in a fixed order, so the bytes do not change.
        Parallel.ForEach(Catalog, asset =>
        {
            var path = Path.Combine(assetsDir, "Audio", asset.RelativePath);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, WavWriter.Encode(asset.Render()));
        });
        Console.WriteLine($"sounds: {Catalog.Count} files in {Path.Combine(assetsDir, "Audio")}");
    }
}
